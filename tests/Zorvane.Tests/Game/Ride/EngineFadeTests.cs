/*
 * Follows the engine sound through a whole run, a crash and a restart, with a recording sink in
 * place of real audio output. The steps build on each other: the run must be under way before the
 * crash is staged, and the end popup must be open before its restart button is tapped.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Ride;

public class EngineFadeTests
{
    static bool EnginePlaying(Zorvane.Tests.Platform.Audio.RecordingSink sink)
    {
        foreach (var v in sink.Playing.Values) if (v.clip == SoundBook.Engine) return true;
        return false;
    }

    [Fact]
    public void TheEngineDiesAwayAfterTheCrash_AndIsBackAtFullLevelOnTheNextRun()
    {
        using var game = new GameFixture("English", PreferencesStore.InMemory());
        var sink = new Zorvane.Tests.Platform.Audio.RecordingSink();
        // Attached before the Game scene is made, so that sounds the scene starts reach it.
        game.rt.Audio.Sink = sink;
        game.WithGameScene();
        game.Tap("btn_start");
        game.Run(5.5f);
        Assert.Equal(GameWorld.EngineVolume, sink.VolumeOf(SoundBook.Engine));

        var controller = game.Manager.m_GamePlayController!;
        var player = controller.playerObj!;
        var traffic = controller.trafficCars[0];
        // The crash is staged by putting a traffic car 12 ahead in the vehicle's path.
        Behaviour.Spawn(traffic, player.Transform.position + new Vector3(0f, 0f, 12f), traffic.Transform.rotation);
        // The limit of 600 steps turns a missed collision into a failed assertion, not an endless
        // loop.
        for (int i = 0; i < 600 && !GamePlayController.isGameEnded; i++) game.Step();
        Assert.True(GamePlayController.isGameEnded, "the vehicle never touched the traffic car");

        game.Run(0.4f);
        float halfway = sink.VolumeOf(SoundBook.Engine);
        // Above zero shows the sound was not cut off at once; below three quarters shows the fade
        // is well under way.
        Assert.True(halfway > 0f && halfway < GameWorld.EngineVolume * 0.75f, "engine at " + halfway + " 0.4 s after the crash");
        game.Run(0.6f);
        Assert.False(EnginePlaying(sink), "the engine still drones a second after the crash");

        game.Run(1.5f);
        Assert.True(game.Shown("Endpopup"));
        Assert.False(EnginePlaying(sink), "the engine came back under the end popup");
        game.Tap("btn_end_restart");
        game.Run(0.5f);
        Assert.Equal(GameWorld.EngineVolume, sink.VolumeOf(SoundBook.Engine));
    }
}
