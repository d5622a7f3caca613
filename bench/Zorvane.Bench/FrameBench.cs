using BenchmarkDotNet.Attributes;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Bench;

/// <summary>
/// One whole frame of the loop with 500 active behaviours, each with a frame tick, a late frame tick and a
/// pending repeating call (due every half second, so most frames only check it).
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    const int Behaviours = 500;
    const float FrameDelta = 1f / 60f;
    Runtime rt = null!;

    sealed class Ticker : Behaviour
    {
        public float phase;
        public int pulses;
        protected override void Started() => CallRepeating("Pulse", 0.5f, 0.5f);
        protected internal override void FrameTick() => phase += Runtime.Current.Clock.deltaTime;
        protected internal override void LateFrameTick() => phase *= 0.999f;
        void Pulse() => pulses++;
    }

    [GlobalSetup]
    public void Setup()
    {
        rt = new Runtime(seed: 3);
        for (int i = 0; i < Behaviours; i++) new SceneObject("ticker" + i).Add<Ticker>();
        for (int i = 0; i < 120; i++) rt.Step(FrameDelta);
    }

    [Benchmark]
    public void Frame() => rt.Step(FrameDelta);
}
