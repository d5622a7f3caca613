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

        var launch = Launcher.Prepare(args, GameScenes.RegisterAll, GameScenes.StartScene, Console.Out, Console.Error, out int exitCode);
        if (launch == null) return exitCode;

        // A terminal's Ctrl+C or a service stop ends the loop normally, so unsaved preferences reach the disk.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(launch));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(launch));
        try
        {
            return launch.Options.Headless ? HeadlessRunner.Run(launch) : WindowHost.Run(launch, GameContent.Catalogue());
        }
        finally
        {
            launch.Shutdown();
        }
    }

    static Action<PosixSignalContext> QuitOn(Launch launch) => context =>
    {
        context.Cancel = true;
        launch.Runtime.Quit();
    };
}
