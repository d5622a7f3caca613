/*
 * Plays one run from the title to a crash for each on/off pairing of the music and sound switches,
 * and checks what reaches the audio output. LoudestSink receives the audio calls and keeps the
 * highest volume sent for each clip. The five expected clips must have been sent whatever the
 * switches say, but above zero only where their switch is on. Preferences and sink are both set
 * before the scene loads.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Game.Screens;

public sealed class SoundSwitchRunTests
{
    /// <summary>The loudest each clip was ever sent, whichever source and voice played it.</summary>
    sealed class LoudestSink : IAudioSink
    {
        /// <summary>
        /// Update calls carry only a voice number, so the clip each voice last started is kept
        /// here. A voice that is used again gets its new clip at the next Start.
        /// </summary>
        readonly Dictionary<int, string> clipOf = new();
        public readonly Dictionary<string, float> Loudest = new();

        public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset)
        {
            clipOf[voice] = clipName;
            Hear(clipName, volume);
        }

        /// <summary>
        /// Needs a Start for the same voice first; the lookup throws for an unknown one.
        /// </summary>
        public void Update(int voice, float volume, float pitch, bool loop) => Hear(clipOf[voice], volume);

        public void Stop(int voice) { }

        /// <summary>
        /// A clip with no entry counts as 0, so even a silent start adds one. That lets the test
        /// tell a muted clip from one that was not played.
        /// </summary>
        void Hear(string clip, float volume) => Loudest[clip] = Math.Max(volume, Loudest.GetValueOrDefault(clip));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void ARun_IsHeardOnlyThroughTheSwitchesThatAreOn(int music, int sound)
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.MUSIC, music);
        prefs.SetInt(PrefKeys.SOUND, sound);
        prefs.SetInt(PrefKeys.Tutorial, 3);
        using var game = new GameFixture("English", prefs);
        var sink = new LoudestSink();
        game.rt.Audio.Sink = sink;
        game.WithGameScene();
        // The popup is opened and closed without touching a knob, so a volume changed by merely
        // showing it would be caught.
        game.Tap("btn_settings");
        game.Tap("btn_settings_close");
        game.Tap("btn_start");
        game.Run(1f);
        var controller = game.Manager.m_GamePlayController!;
        controller.CancelAllCalls();
        var player = controller.playerObj!.Transform.position;
        var line = Array.Find(controller.coinsParent, t => t.Name == "CoinsLine")!;
        // The coins lie 15 ahead and the sedan 120 ahead at the same X, so the coin sound comes
        // before the crash ends the run.
        game.rt.Scenes.Spawn(line, new Vector3(player.X, 3f, player.Z + 15f), line.Transform.rotation, null);
        var sedan = Array.Find(controller.trafficCars, t => t.Name == "Sedan")!;
        game.rt.Scenes.Spawn(sedan, new Vector3(player.X, 0f, player.Z + 120f), sedan.Transform.rotation, null);
        game.Run(12f);
        Assert.True(GamePlayController.isGameEnded, "the run ends in the sedan");

        foreach (var clip in new[] { SoundBook.Music, SoundBook.Engine, SoundBook.Coin, SoundBook.Crash, SoundBook.End })
            Assert.True(sink.Loudest.ContainsKey(clip), clip + " was played");
        foreach (var (clip, loudest) in sink.Loudest)
        {
            // The music clip answers to the music switch and every other clip to the sound switch.
            // With the switch off the peak must be exactly 0, so a single audible frame fails.
            bool on = clip == SoundBook.Music ? music == 1 : sound == 1;
            Assert.True(on ? loudest > 0f : loudest == 0f, clip + " heard at " + loudest);
        }
    }
}
