/*
 * Checks that saved ride recordings get numbered file names without overwriting an existing file,
 * and that nothing is written before a ride has ended. Session plays a two-frame run into a
 * recorder, and the tests hand that recorder to RideReplayFile.TrySave together with a folder that
 * does not exist yet. The out value is the saved path on success and the reason on refusal.
 */
using Zorvane.Platform;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scripting;

namespace Zorvane.Tests.Platform.Hosting;

public sealed class RideReplayFileTests : IDisposable
{
    /// <summary>
    /// Creates only the temporary parent; "Documents" stays missing so that TrySave has to make it,
    /// and Dispose removes the parent with everything in it.
    /// </summary>
    readonly string dir = Path.Combine(Directory.CreateTempSubdirectory("zorvane-ride-file-").FullName, "Documents");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);

    static InputRecorder Session(bool rideEnded)
    {
        var rt = new Runtime(2);
        var recorder = new InputRecorder(rt.Clock, rt.Input, "# Zorvane recording\n", null, keepSession: true);
        // The observer has to be in place before the tap, or the key lines would be missing from
        // the recording.
        rt.Input.Observer = recorder;
        rt.Input.TapKey("C");
        rt.Step(1f / 60f);
        if (rideEnded) rt.Input.MarkRideEnded();
        rt.Step(1f / 60f);
        return recorder;
    }

    [Fact]
    public void EachSave_TakesTheNextFreeNumber_InAFolderItCreates()
    {
        var recorder = Session(rideEnded: true);

        Assert.True(RideReplayFile.TrySave(recorder, dir, out var first), first);
        // Takes number 3 by hand, so the third save must go from 2 to 4.
        File.WriteAllText(Path.Combine(dir, "Zorvane-replay-3.txt"), "kept");
        Assert.True(RideReplayFile.TrySave(recorder, dir, out var second), second);
        Assert.True(RideReplayFile.TrySave(recorder, dir, out var fourth), fourth);

        Assert.Equal(new[] { "Zorvane-replay-1.txt", "Zorvane-replay-2.txt", "Zorvane-replay-4.txt" }, new[] { first, second, fourth }.Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(dir, "Zorvane-replay-3.txt")));
        Assert.Equal("# Zorvane recording\n0 delta 0.016666668\n0 key C down\n0 key C up\n0.01 quit\n", File.ReadAllText(first));
    }

    [Fact]
    public void BeforeAnyRideHasEnded_NothingIsSaved_AndTheReasonSaysSo()
    {
        Assert.False(RideReplayFile.TrySave(Session(rideEnded: false), dir, out var reason));
        Assert.Equal("no ride has ended yet", reason);
        Assert.False(Directory.Exists(dir));
    }
}
