using System.Numerics;

namespace Zorvane.Platform.Scripting;

public enum ScriptVerb { Tap, Press, Release, Key, KeyDown, KeyUp, Tilt, Screenshot, Autopilot, Delta, Quit }

/// <summary>One line of an input script: at <see cref="Time"/> seconds of unscaled time, do <see cref="Verb"/>.</summary>
public readonly record struct ScriptCommand(int Line, float Time, ScriptVerb Verb, string Text = "", Vector2 Point = default, float Value = 0f, bool Flag = false);
