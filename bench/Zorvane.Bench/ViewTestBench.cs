/*
 * Measures the dispatch of left-view hooks while one of two cameras travels down a road lined with
 * renderers. Setup builds both cameras and the scenery, keeps the chase camera's transform, and
 * warms up with the benchmark method. Each call moves that camera and then dispatches; the other
 * camera stays where it is.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Bench;

/// <summary>
/// The frame's view test: 300 renderers along 600 m of road against a chase camera and a second camera,
/// with the camera moving forward so renderers keep falling behind and calling their left-view hooks.
/// </summary>
[MemoryDiagnoser]
public class ViewTestBench
{
    const int Renderers = 300;
    const float Road = 600f;

    Runtime rt = null!;
    Transform chase = null!;

    sealed class Passed : Behaviour
    {
        public int calls;
        protected internal override void LeftView() => calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        rt = new Runtime(seed: 7);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.eulerAngles = new Vector3(15f, 0f, 0f);
        cam.Add<Camera>();
        chase = cam.Transform;
        var overview = new SceneObject("overview");
        overview.Transform.position = new Vector3(0f, 40f, 0f);
        overview.Transform.eulerAngles = new Vector3(90f, 0f, 0f);
        overview.Add(new Camera { orthographic = true, orthographicSize = 20f });
        for (int i = 0; i < Renderers; i++)
        {
            var o = new SceneObject("scenery" + i);
            // The spacing is 600 / 300 = 2 m, the same as the camera's stride, so each call along
            // the road passes about one more renderer.
            o.Transform.position = new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i * (Road / Renderers));
            o.Add(new Renderer { meshName = "rock", boundsSize = new Vector3(2f, 2f, 2f), material = new Material("rock") });
            o.Add<Passed>();
        }
        for (int i = 0; i < 100; i++) ViewTest();
    }

    [Benchmark]
    public void ViewTest()
    {
        var p = chase.position;
        // Past 600 m the camera jumps back to -20, which puts the scenery ahead of it again so the
        // hooks can go on firing; a lap from -20 to 602 takes 312 calls.
        chase.position = new Vector3(0f, 5f, p.Z > Road ? -20f : p.Z + 2f);
        rt.Views.DispatchLeftView();
    }
}
