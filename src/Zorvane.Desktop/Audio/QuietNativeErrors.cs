using System.Runtime.InteropServices;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's standard error sent to /dev/null. Opening the sound device makes the
/// sound library's backends write their own errors there (some thirty lines on a machine without a sound
/// card), before the game can say in one line what that means for the player.
/// </summary>
static class QuietNativeErrors
{
    const int StandardError = 2, WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux()) { call(); return; }
        int saved = -1, sink = -1;
        try
        {
            saved = dup(StandardError);
            sink = open("/dev/null", WriteOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
            return;
        }
        if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
        {
            Close(saved, sink);
            call();
            return;
        }
        try { call(); }
        finally
        {
            dup2(saved, StandardError);
            Close(saved, sink);
        }
    }

    static void Close(int a, int b)
    {
        if (a >= 0) close(a);
        if (b >= 0) close(b);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int fd, int target);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
