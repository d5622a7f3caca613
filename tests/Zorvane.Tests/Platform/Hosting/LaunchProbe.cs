/*
 * Runs the launcher with in-memory writers in place of the console, so tests can compare the exit
 * code and both texts with what they expect. The launch is null when the launcher refuses or only
 * prints help.
 */
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Hosting;

/// <summary>Prepares a launch over two tiny scenes and keeps what the launcher printed.</summary>
internal static class LaunchProbe
{
    public static void Scenes(SceneManager scenes)
    {
        scenes.Register("Loading", _ => new SceneObject("Spinner"));
        scenes.Register("Menu", _ => new SceneObject("PlayButton"));
    }

    public static (Launch? launch, int code, string output, string error) Prepare(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var launch = Launcher.Prepare(args, Scenes, "Loading", output, error, out int code);
        return (launch, code, output.ToString(), error.ToString());
    }
}
