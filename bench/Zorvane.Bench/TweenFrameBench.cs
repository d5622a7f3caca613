/*
 * Measures what advancing running tweens costs, apart from the rest of a frame. Setup starts one
 * tween on each of 100 objects, picking kind, duration and loop style from the object's index,
 * then runs the benchmark method itself as warm-up and checks that no tween has dropped out.
 * AdvanceFrame drives only the clock and the tweens, so no other frame work enters the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Bench;

/// <summary>
/// One frame of 100 running tweens of every kind (moves, scales, turns, colours, value tweens calling a
/// method by name with each value and at each cycle end, shakes and punches), all looping so the frame
/// stays steady.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    const int Tweens = 100;
    const float Frame = 1f / 60f;

    Runtime rt = null!;

    sealed class Counter : Behaviour
    {
        public float sum;
        public int cycles;
        /// <summary>
        /// Count and Cycle are reached through the strings "onupdate" and "oncomplete" given in
        /// Setup, so a rename here has to be made there too.
        /// </summary>
        void Count(float value) => sum += value;
        void Cycle() => cycles++;
    }

    sealed class Tint : Component, IColorTarget
    {
        public Color TweenColor { get; set; } = Color.white;
    }

    [GlobalSetup]
    public void Setup()
    {
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        rt = new Runtime(seed: 7);
        rt.Scenes.Register("Bench", _ => { });
        rt.Scenes.LoadNow("Bench");
        for (int i = 0; i < Tweens; i++)
        {
            var o = new SceneObject("tweened" + i);
            o.Add<Counter>();
            o.Add<Tint>();
            // The remainder is taken first, so times run from 0.5 s to 2 s in quarter steps: i =
            // 12 gives 0.5 + 5 * 0.25 = 1.75 s.
            float time = 0.5f + i % 7 * 0.25f;
            // Eight is even, so a kind keeps one loop style: the even cases below ping-pong and
            // the odd ones loop.
            string loop = i % 2 == 0 ? "pingPong" : "loop";
            switch (i % 8)
            {
                case 0: Tween.MoveTo(o, new TweenArgs { { "position", new Vector3(i, 2f, 30f) }, { "time", time }, { "easetype", "easeInOutBack" }, { "looptype", loop } }); break;
                case 1: Tween.ScaleTo(o, new TweenArgs { { "x", 2f }, { "y", 2f }, { "time", time }, { "easetype", "easeOutElastic" }, { "looptype", loop } }); break;
                case 2: Tween.RotateTo(o, new TweenArgs { { "rotation", new Vector3(0f, 90f, 0f) }, { "time", time }, { "looptype", loop }, { "islocal", true } }); break;
                case 3: Tween.ColorTo(o, new TweenArgs { { "color", new Color(1f, 0f, 0f, 1f) }, { "time", time }, { "easetype", "easeOutQuad" }, { "looptype", loop } }); break;
                case 4: Tween.ValueTo(o, new TweenArgs { { "from", 0f }, { "to", 37 }, { "time", time }, { "easetype", "easeInOutCubic" }, { "onupdate", "Count" }, { "oncomplete", "Cycle" }, { "looptype", loop } }); break;
                case 5: Tween.ShakePosition(o, new TweenArgs { { "amount", Vector3.One }, { "time", time }, { "looptype", loop } }); break;
                case 6: Tween.PunchScale(o, new TweenArgs { { "amount", new Vector3(1f, 1f, 0f) }, { "time", time }, { "looptype", loop } }); break;
                default: Tween.MoveBy(o, new TweenArgs { { "amount", new Vector3(0f, 0f, 5f) }, { "time", time }, { "easetype", "easeInOutBounce" }, { "looptype", loop }, { "oncomplete", "Cycle" } }); break;
            }
        }
        // 600 frames are ten seconds, five times the longest duration, so the tweens are well into
        // their cycles before measuring.
        for (int i = 0; i < 600; i++) AdvanceFrame();
        // A tween that had ended would make the frame look cheaper than it is, so a wrong count
        // stops the benchmark.
        if (rt.Tweens.RunningCount != Tweens) throw new InvalidOperationException("Expected " + Tweens + " running tweens, found " + rt.Tweens.RunningCount);
    }

    [Benchmark]
    public void AdvanceFrame()
    {
        // Advance takes no time itself; the frame's length goes in through the clock, so this
        // comes first.
        rt.Clock.BeginFrame(Frame);
        rt.Tweens.Advance();
    }
}
