using Raylib_cs;
using Zorvane.Game.Art;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// The audio device and the synthesised clips. Without a device (a machine with no sound card) the
/// game plays into the null sink after one warning line.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    readonly ClipBank? bank;
    readonly List<Music> streams = new();

    DesktopAudio(ClipBank? bank) => this.bank = bank;

    public bool HasDevice => bank != null;

    public static DesktopAudio Open(Runtime rt)
    {
        _ = rt;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("no audio device could be opened; the game runs silent");
            return new DesktopAudio(null);
        }
        return new DesktopAudio(new ClipBank(SoundBook.All));
    }

    /// <summary>Keeps the looping streams fed; once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < streams.Count; i++) Raylib.UpdateMusicStream(streams[i]);
    }

    public void Dispose()
    {
        foreach (var s in streams) Raylib.UnloadMusicStream(s);
        streams.Clear();
        bank?.Dispose();
        if (bank != null) Raylib.CloseAudioDevice();
    }
}
