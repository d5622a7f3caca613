using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;

namespace Zorvane.Desktop;

/// <summary>
/// The windowed loop: the seam where the window, renderer, audio and input are wired to the runtime.
/// Until the window host lands, a windowed start says so and leaves; headless runs never come here,
/// so they never load the window library.
/// </summary>
static class WindowHost
{
    public static int Run(Launch launch)
    {
        _ = launch;
        Log.Write("This build has no window host yet; run with --headless");
        return 1;
    }
}
