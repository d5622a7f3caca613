using Zorvane.Platform.Scripting;

namespace Zorvane.Platform.Hosting;

/// <summary>
/// A command line read and checked (a replay's header merged in, the script parsed), before anything is written:
/// the options decide how the host opens, the rest is what the launch then starts from.
/// </summary>
public sealed record LaunchRequest(HostOptions Options, List<ScriptCommand>? Commands, string? StartingPrefs, List<string> OverrideLines);
