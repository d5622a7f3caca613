using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Bench;

/// <summary>
/// The UI's share of a frame with 200 widgets on two canvases (labels, sprites, bars, 40 buttons, panels
/// turned and faded by alpha groups). <see cref="TapFrame"/> is a whole frame with a tap in it: the walk
/// and hit-test at the input step, the click hook, and the drawing walk; <see cref="DrawWalk"/> is the
/// drawing walk alone, what every frame without a tap costs.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    const int Panels = 10, WidgetsPerPanel = 15;
    const float Frame = 1f / 60f;

    Runtime rt = null!;
    readonly List<Widget> drawList = new();
    int frame;

    sealed class Counter : Behaviour
    {
        public int clicks;
        protected internal override void Clicked() => clicks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        rt = new Runtime(seed: 3);
        rt.Ui.Atlas.Register("panel", 300f, 200f);
        rt.Ui.Atlas.Register("icon", 64f, 64f);
        var screen = new SceneObject("screen");
        screen.Add<Canvas>();
        var hud = new SceneObject("hud");
        hud.Add(new Canvas { sortOrder = 1 });
        for (int p = 0; p < Panels; p++)
        {
            var panel = new SceneObject("panel" + p, p % 2 == 0 ? screen : hud);
            panel.Transform.localPosition = new Vector3(-300f + p * 60f, -500f + p * 100f, 0f);
            panel.Transform.localEulerAngles = new Vector3(0f, 0f, p * 3f);
            panel.Add(new AlphaGroup { alpha = 0.5f + p * 0.05f });
            panel.Add(new Sprite { spriteName = "panel" });
            for (int w = 0; w < WidgetsPerPanel; w++)
            {
                var o = new SceneObject("w" + p + "_" + w, panel);
                o.Transform.localPosition = new Vector3(w * 12f - 110f, (w % 5) * 30f - 60f, 0f);
                switch (w % 4)
                {
                    case 0: o.Add(new Label { text = "SCORE: " + w, fontSize = 28, MaxWidth = 200f }); break;
                    case 1:
                        o.Add(new Sprite { spriteName = "icon", depth = w % 3 });
                        o.Add(new Button { pressedScale = 0.9f });
                        o.Add<Counter>();
                        break;
                    case 2:
                        var fill = new SceneObject("fill", o).Add(new Sprite { spriteName = "icon" });
                        o.Add(new ProgressBar { foreground = fill, value = w / (float)WidgetsPerPanel });
                        break;
                    default: o.Add(new Sprite { spriteName = "icon", color = new Zorvane.Platform.Rendering.Color(1f, 1f, 1f, 0.7f) }); break;
                }
            }
        }
        rt.Loop.Render = Draw;
        for (int i = 0; i < 120; i++) TapFrame();
    }

    void Draw() => rt.Ui.CollectDrawList(drawList);

    [Benchmark]
    public int DrawWalk()
    {
        rt.Ui.CollectDrawList(drawList);
        return drawList.Count;
    }

    [Benchmark]
    public int TapFrame()
    {
        var at = new Vector2(-300f + (frame % Panels) * 60f, -500f + (frame % Panels) * 100f);
        rt.Input.SetPointerCanvas(at, true);
        rt.Input.SetPointerCanvas(at, false);
        rt.Step(Frame);
        frame++;
        return drawList.Count;
    }
}
