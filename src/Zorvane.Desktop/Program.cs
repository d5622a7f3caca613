/*
 * Starts the game from the command line and turns the outcome into the process exit code. Main
 * reads the arguments into a request, then either starts and plays a headless session itself or
 * hands the window host Start and Session as callbacks. Session wraps the play loop it is given,
 * so signal handling and shutdown are the same code in both modes.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Zorvane.Game;
using Zorvane.Platform.Hosting;

namespace Zorvane.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // Numbers in logs and files must not change with a Turkish or Japanese system locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var request = Launcher.Read(args, Console.Out, Console.Error, out int exitCode);
        if (request == null) return exitCode;
        if (request.Options.Headless)
        {
            var (launch, code) = Start(request);
            return launch == null ? code : Session(launch, () => HeadlessRunner.Run(launch));
        }
        return WindowHost.Run(request.Options, () => Start(request), GameContent.Catalogue, Session);
    }

    /// <summary>
    /// The exit code decides the process result only when the launch is null; otherwise Main
    /// returns what Session gives.
    /// </summary>
    static (Launch? Launch, int ExitCode) Start(LaunchRequest request)
    {
        var launch = Launcher.Start(request, GameScenes.RegisterAll, GameScenes.StartScene, Console.Error, out int exitCode);
        return (launch, exitCode);
    }

    static int Session(Launch launch, Func<int> play)
    {
        // A terminal's Ctrl+C or a service stop ends the loop normally, so unsaved preferences reach the disk.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(launch));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(launch));
        try
        {
            return play();
        }
        finally
        {
            // Runs even when play throws. Both signal registrations are disposed only after it, so
            // a second Ctrl+C cannot cut the shutdown short.
            launch.Shutdown();
        }
    }

    static Action<PosixSignalContext> QuitOn(Launch launch) => context =>
    {
        // Without this the default handling would end the process before Session's finally block
        // ran.
        context.Cancel = true;
        launch.Runtime.Quit();
    };
}
