using Raylib_cs;
using Zorvane.Platform.Art;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// Opens the sound device and hands the audio model a sink on it. Without a device (a machine with no
/// sound card) the model keeps the null sink and one warning line says so.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    readonly Runtime rt;
    readonly ClipBank? bank;
    readonly DeviceAudioSink? sink;

    DesktopAudio(Runtime rt, ClipBank? bank)
    {
        this.rt = rt;
        this.bank = bank;
        if (bank == null) return;
        sink = new DeviceAudioSink(bank);
        rt.Audio.Sink = sink;
    }

    /// <summary>Opens the device and loads the clips onto it, waiting for their rendering only when there is a device to play them.</summary>
    public static DesktopAudio Open(Runtime rt, Task<IReadOnlyList<ClipBank.RenderedClip>> clips)
    {
        QuietNativeErrors.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("no audio device could be opened; the game runs silent");
            rt.Audio.Sink = NullAudioSink.Instance;
            return new DesktopAudio(rt, null);
        }
        var rendered = clips.GetAwaiter().GetResult();
        var bank = new ClipBank(rendered);
        Log.Write("Audio device open: " + Fmt.Int(rendered.Count) + " clips synthesised");
        return new DesktopAudio(rt, bank);
    }

    readonly EngineRevs revs = new();

    /// <summary>Keeps the streams fed and the engine's pitch on the ride's speed; once a frame.</summary>
    public void Update(float deltaSeconds)
    {
        if (sink == null) return;
        sink.EngineRevs = revs.Step(rt.Audio.EngineSpeed, deltaSeconds);
        sink.Pump();
    }

    public void Dispose()
    {
        if (sink == null) return;
        rt.Audio.Sink = NullAudioSink.Instance;
        sink.Dispose();
        bank?.Dispose();
        Raylib.CloseAudioDevice();
    }
}
