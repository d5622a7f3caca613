/*
 * Exercises AudioSource on a small Runtime whose sound goes to a RecordingSink, which holds the
 * voices now playing and the start and stop calls in order. The constructor loads an empty scene,
 * sets the sink and registers two clips, coin of 0.25 seconds and music of 1 second, whose lengths
 * the timings below depend on. Tests start sounds, advance the clock by frames and compare the
 * source's isPlaying with the sink's voices. Log lines are collected for the calls that are
 * expected to be refused.
 */
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Audio;

public sealed class AudioSourceTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly Runtime rt;
    readonly RecordingSink sink = new();
    readonly List<string> log = new();
    /// <summary>
    /// Held in a field so that Dispose can remove the same delegate that the constructor added; the
    /// listener list is static and would otherwise keep feeding this instance after its test.
    /// </summary>
    readonly Action<string> listen;
    readonly AudioClip coin, music;

    public AudioSourceTests()
    {
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        rt = new Runtime(5);
        rt.Loop.RethrowHookExceptions = true;
        rt.Scenes.Register("Sound", _ => { });
        rt.Scenes.LoadNow("Sound");
        rt.Audio.Sink = sink;
        coin = rt.Audio.RegisterClip("coin", 0.25f);
        music = rt.Audio.RegisterClip("music", 1f);
        listen = log.Add;
        // The listener is attached last, so set-up lines stay out of the log and tests can compare
        // its whole content.
        Zorvane.Platform.Diagnostics.Log.AddListener(listen);
    }

    public void Dispose() => Zorvane.Platform.Diagnostics.Log.RemoveListener(listen);

    AudioSource Source(string name = "SoundController") => new SceneObject(name).Add<AudioSource>();

    /// <summary>
    /// Length over pitch gives the time heard: 0.25 / 2 is 0.125. The row with time scale 0 shows
    /// that a stopped game clock does not hold a sound back.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0.25f)]
    [InlineData(1f, 2f, 0.125f)]
    public void OneShot_EndsAfterItsLengthOverPitch_InUnscaledTime(float timeScale, float pitch, float heardFor)
    {
        var source = Source();
        source.pitch = pitch;
        rt.Clock.timeScale = timeScale;
        rt.Step(Frame);

        source.PlayOneShot(coin);
        // The checks fall two frames before the end and one after it: a 0.25 second sound lasts 15
        // frames, so it must play at frame 13 and be gone at 16.
        rt.Run(heardFor - 2 * Frame, Frame);
        Assert.True(source.isPlaying);
        Assert.Single(sink.Playing);
        rt.Run(3 * Frame, Frame);

        Assert.False(source.isPlaying);
        Assert.Empty(sink.Playing);
    }

    /// <summary>
    /// Starts a one-shot from within a frame's tick; the done flag keeps later frames from starting
    /// it again.
    /// </summary>
    sealed class PlaysOnFirstTick : Behaviour
    {
        public AudioClip clip = null!;
        bool done;
        protected internal override void FrameTick()
        {
            if (done) return;
            done = true;
            Get<AudioSource>()!.PlayOneShot(clip);
        }
    }

    [Fact]
    public void OneShotStartedInsideAFrame_IsHeardForItsWholeLength()
    {
        var o = new SceneObject("player");
        var source = o.Add<AudioSource>();
        o.Add(new PlaysOnFirstTick { clip = rt.Audio.RegisterClip("blip", 0.1f) });
        // The sound starts during this step, so the step's own 0.05 seconds must not count against
        // it. After the second step 0.05 of 0.1 has been heard, and the third uses up the rest.
        rt.Step(0.05f);
        rt.Step(0.05f);
        Assert.True(source.isPlaying);
        rt.Step(0.05f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShots_Overlap_EachOtherAndTheClip()
    {
        var source = Source();
        source.clip = music;
        source.loop = true;
        source.Play();
        source.PlayOneShot(coin);
        rt.Run(0.1f, Frame);
        source.PlayOneShot(coin);
        // Three voices: the looping music and two overlapping coins, as a new one-shot does not
        // cut off the earlier one.
        Assert.Equal(3, sink.Playing.Count);

        rt.Run(0.2f, Frame);

        // At 0.3 seconds the first coin is past its 0.25, while the second has had only 0.2 and
        // still sounds beside the music.
        Assert.Equal(2, sink.Playing.Count);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void MasterVolume_MuteAndOneShotScale_ReachEveryVoiceWithinTheFrame()
    {
        var source = Source();
        source.clip = music;
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(coin, 0.5f);
        Assert.Equal(0.5f, sink.VolumeOf("music"), 5);
        // The one-shot's own scale multiplies the source volume: 0.5 times 0.5 is 0.25.
        Assert.Equal(0.25f, sink.VolumeOf("coin"), 5);

        rt.Audio.masterVolume = 0f;
        rt.Step(Frame);
        Assert.Equal(0f, sink.VolumeOf("music"));
        Assert.Equal(0f, sink.VolumeOf("coin"));

        // Master volume goes up in the same frame as the mute, so the silence that follows can
        // only come from the mute.
        rt.Audio.masterVolume = 0.8f;
        source.mute = true;
        rt.Step(Frame);
        Assert.Equal(0f, sink.VolumeOf("music"));

        source.mute = false;
        rt.Step(Frame);
        // All factors multiply: 0.5 times 0.8 gives 0.4 for the music, and the coin's further 0.5
        // gives 0.2. Only three frames have passed, so the coin is still sounding.
        Assert.Equal(0.4f, sink.VolumeOf("music"), 5);
        Assert.Equal(0.2f, sink.VolumeOf("coin"), 5);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("scene load")]
    public void EverythingTheSourcePlays_Stops_WhenItStopsBeingLive(string how)
    {
        rt.Scenes.Register("Other", _ => { });
        var source = Source();
        source.clip = music;
        source.loop = true;
        source.Play();
        // Neither voice could end by itself within the single frame below, as one loops and the
        // other lasts 0.25 seconds, so an empty sink must come from the change made to the source.
        source.PlayOneShot(coin);

        switch (how)
        {
            case "destroy": Behaviour.Destroy(source.SceneObject); break;
            case "deactivate": source.SceneObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "scene load": rt.Scenes.LoadScene("Other"); break;
        }
        rt.Step(Frame);

        Assert.Empty(sink.Playing);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void LoopingClip_PlaysOnPastItsLength_AndPlayRestartsItFromTheBeginning()
    {
        var source = Source("MusicSource");
        source.clip = music;
        source.loop = true;
        source.Play();
        rt.Run(1.5f, Frame);
        Assert.True(source.isPlaying);
        // After 1.5 seconds of a 1 second loop the position has wrapped round to 0.5.
        Assert.Equal(0.5f, source.time, 2);

        source.Play();

        Assert.Equal(0f, source.time);
        Assert.Single(sink.Playing);
        // Play on a sounding source stops the old voice before starting the new one, so the clip
        // is not doubled.
        Assert.Equal(new[] { "start music", "stop", "start music" }, sink.Calls);
    }

    [Fact]
    public void Pause_HoldsThePosition_AndUnPauseGoesOnFromIt()
    {
        var source = Source();
        source.clip = music;
        source.Play();
        rt.Run(0.5f, Frame);
        source.Pause();
        // The pause outlasts the clip's full second, so a position that kept running would show up
        // in the offset below.
        rt.Run(2f, Frame);
        Assert.False(source.isPlaying);
        Assert.Empty(sink.Playing);

        source.UnPause();

        Assert.True(source.isPlaying);
        // Pausing took the voice out of the sink, so resuming starts one there with the held
        // offset. The 0.6 seconds that follow bring it to 1.1, past the end.
        Assert.Equal(0.5f, sink.Playing.Values.Single().offset, 2);
        rt.Run(0.6f, Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void VoicesAlreadySounding_MoveToANewSink_WhereTheyHaveGot()
    {
        var source = Source();
        source.clip = music;
        source.loop = true;
        source.Play();
        rt.Run(0.5f, Frame);
        var later = new RecordingSink();

        // The move happens on assignment, with no frame in between: the old sink is emptied and
        // the new one gets clip, loop flag and position.
        rt.Audio.Sink = later;

        Assert.Empty(sink.Playing);
        var voice = Assert.Single(later.Playing.Values);
        Assert.Equal(("music", true), (voice.clip, voice.loop));
        Assert.Equal(0.5f, voice.offset, 2);
        // Stopping must reach the new sink, which shows that the source still controls the voice
        // after the move.
        source.Stop();
        Assert.Empty(later.Playing);
    }

    [Fact]
    public void PlayOnStart_PlaysEachTimeTheSourceGoesLive()
    {
        var o = new SceneObject("engine");
        // Inactive before the component is added, so playOnStart has nothing to react to until the
        // object goes live.
        o.SetActive(false);
        o.Add(new AudioSource { clip = music, loop = true, playOnStart = true });
        Assert.Empty(sink.Playing);

        o.SetActive(true);
        Assert.Single(sink.Playing);
        o.SetActive(false);
        o.SetActive(true);

        Assert.Single(sink.Playing);
        Assert.Equal(new[] { "start music", "stop", "start music" }, sink.Calls);
    }

    [Theory]
    [InlineData("inactive", "AudioSource.Play on \"SoundController\" ignored: the source is inactive or disabled.")]
    [InlineData("no clip", "AudioSource.Play on \"SoundController\" ignored: no clip.")]
    public void Play_ThatCannotSound_LogsOneLine_AndStartsNothing(string situation, string line)
    {
        var source = Source();
        // In the other case the source stays active and its clip is left unset, so each refusal
        // has a single cause.
        if (situation == "inactive") { source.clip = music; source.SceneObject.SetActive(false); }

        source.Play();

        Assert.Empty(sink.Playing);
        Assert.Equal(new[] { line }, log);
    }

    [Fact]
    public void UnknownClipName_LogsOneLine_AndGivesNone()
    {
        Assert.Same(coin, rt.Audio.GetClip("coin"));
        Assert.Null(rt.Audio.GetClip("kazoo"));
        // The one line belongs to "kazoo"; looking up a registered name logs nothing.
        Assert.Equal(new[] { "No audio clip named \"kazoo\"." }, log);
    }
}
