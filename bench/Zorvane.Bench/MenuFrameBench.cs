using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvane.Game;
using Zorvane.Game.Scenes;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scripting;

namespace Zorvane.Bench;

/// <summary>
/// The real menu scene, headless. <see cref="IdleFrame"/> is a frame of the bike selection with nothing
/// touched (the stand turning, every panel polling the pointer); <see cref="BrowseFrames"/> is the two
/// frames of a tap on "next": the press with its ray cast and pressed look, the release with the ray cast,
/// the model swap and the three texts.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    const float Frame = 1f / 60f;

    Runtime rt = null!;
    Vector2 next;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStdout = false;
        rt = new Runtime(seed: 7);
        GameScenes.RegisterAll(rt.Scenes);
        rt.Scenes.LoadNow(MenuScene.Name);
        rt.Step(Frame);
        Tap(Point("Play"));
        next = Point("next");
        // Every bike shown once, so each model and text has been through the frame before measuring.
        for (int i = 0; i < 12; i++) BrowseFrames();
        for (int i = 0; i < 60; i++) rt.Step(Frame);
    }

    Vector2 Point(string name)
    {
        ColliderTap.TryScreenPoint(rt, rt.Scenes.FindByName(name)!, out var at);
        return at;
    }

    void Tap(Vector2 at)
    {
        rt.Input.SetPointer(at, true);
        rt.Step(Frame);
        rt.Input.SetPointer(at, false);
        rt.Step(Frame);
    }

    [Benchmark]
    public void IdleFrame() => rt.Step(Frame);

    [Benchmark]
    public void BrowseFrames() => Tap(next);
}
