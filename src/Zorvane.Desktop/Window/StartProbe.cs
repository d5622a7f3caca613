using System.Diagnostics;
using System.Text;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Ui;

namespace Zorvane.Desktop.Window;

/// <summary>
/// Times the start from the moment the process began (so the runtime's own start counts): each step of
/// getting the first picture ready, the first presented frame, and the first frame of a later scene that
/// shows a live button, which is when the title takes taps. It prints both and then ends the run
/// (<c>--start-probe</c>).
/// </summary>
public sealed class StartProbe
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    readonly StringBuilder steps = new(), beside = new();
    string? firstScene;
    double last;
    bool framePresented;

    /// <summary>Starts timing; the first step, the runtime's own start and the command line, ends here.</summary>
    public StartProbe() => Step("runtime");

    /// <summary>The scene the launch started in; the title is interactive once another scene shows a live button.</summary>
    public void Watch(Runtime runtime) => firstScene = runtime.Scenes.ActiveSceneName;

    /// <summary>Seconds since the process started.</summary>
    public double Elapsed => (DateTime.UtcNow - processStart).TotalSeconds;

    /// <summary>Closes one named step of the start at the present moment.</summary>
    public void Step(string name)
    {
        double now = Elapsed;
        steps.Append(steps.Length == 0 ? "" : ", ").Append(name).Append(' ').Append(Seconds(now - last));
        last = now;
    }

    /// <summary>Work that ran on a worker beside the steps, with how long it took (from any thread, before the first frame).</summary>
    public void Beside(string name, double seconds)
    {
        lock (beside) beside.Append(beside.Length == 0 ? "" : ", ").Append(name).Append(' ').Append(Seconds(seconds));
    }

    /// <summary>After each frame; true once the probe has what it came for and the run should end.</summary>
    public bool AfterFrame(Runtime rt)
    {
        if (!framePresented)
        {
            framePresented = true;
            Step("first frame");
            Log.Write("Start probe: first frame presented " + Seconds(Elapsed) + " s after the process started (" + steps
                + (beside.Length > 0 ? "; beside the window: " + beside : "") + "); " + Memory());
        }
        if (rt.Scenes.ActiveSceneName == firstScene || rt.Scenes.FindFirst<Button>() is not { SceneObject.ActiveInHierarchy: true }) return false;
        Log.Write("Start probe: scene \"" + rt.Scenes.ActiveSceneName + "\" interactive " + Seconds(Elapsed) + " s after the process started; " + Memory());
        return true;
    }

    /// <summary>Resident memory now and at its peak, against the managed heap, to tell whose memory it is.</summary>
    public static string Memory()
    {
        using var self = Process.GetCurrentProcess();
        return "resident " + Megabytes(self.WorkingSet64) + " MB (peak " + Megabytes(self.PeakWorkingSet64) + " MB), managed heap "
            + Megabytes(GC.GetTotalMemory(false)) + " MB";
    }

    static string Megabytes(long bytes) => Fmt.Int((int)(bytes / (1024 * 1024)));

    static string Seconds(double s) => s.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
}
