using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Bench;

/// <summary>
/// One physics step of a ride-like world: 280 resting colliders (coin triggers, close-call volumes,
/// road-block volumes, roadside solids) along 600 m of road and 20 bodies riding through them in
/// both directions, entering and leaving triggers as they go.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const int Resting = 280, Moving = 20, StepsPerLeg = 400;
    const float Road = 600f, FixedStep = 0.02f;

    Runtime rt = null!;
    readonly List<Body> movers = new();
    int steps;

    sealed class Counter : Behaviour
    {
        public int hits;
        protected internal override void TriggerEntered(Collider other) => hits++;
        protected internal override void TriggerExited(Collider other) => hits++;
    }

    [GlobalSetup]
    public void Setup()
    {
        rt = new Runtime(seed: 7);
        var random = rt.Random;
        for (int i = 0; i < Resting; i++)
        {
            var o = new SceneObject("resting" + i);
            float z = i * (Road / Resting);
            int kind = i % 4;
            // Roadside solids stand off the lanes so that riders only cross triggers.
            float x = kind == 3 ? 12f : random.Range(-4f, 4f);
            o.Transform.position = new Vector3(x, 0f, z);
            var size = kind switch { 0 => Vector3.One, 1 => new Vector3(3f, 2f, 0.05f), 2 => new Vector3(10f, 4f, 1f), _ => new Vector3(2f, 3f, 2f) };
            o.Add(new BoxCollider { size = size, isTrigger = kind != 3 });
            if (kind == 0) o.Add<Counter>();
        }
        for (int i = 0; i < Moving; i++)
        {
            var o = new SceneObject("rider" + i);
            o.Transform.position = new Vector3(-4f + 8f * i / Moving, 0f, i * (Road / Moving));
            o.Transform.eulerAngles = new Vector3(0f, i % 3 == 0 ? 25f : 0f, 0f);
            movers.Add(o.Add(new Body { velocity = new Vector3(0f, 0f, 20f + i * 5f), constraints = BodyConstraints.FreezeRotation }));
            o.Add(new BoxCollider { size = new Vector3(1f, 1f, 2f) });
            o.Add<Counter>();
        }
        for (int i = 0; i < 2 * StepsPerLeg; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        if (++steps % StepsPerLeg == 0)
            for (int i = 0; i < movers.Count; i++) movers[i].velocity = -movers[i].velocity;
        rt.Physics.Step(FixedStep);
    }
}
