using System.Diagnostics;
using System.Globalization;
using Zorvane.Game;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Bench;

/// <summary>
/// Rides the Game scene (or one of the menu's rides) headless on autopilot for 60 s of game time at 1/60 s
/// and reports the time and the bytes allocated per frame, for frames that spawn nothing and for frames
/// that spawn traffic or coins (and, apart, frames where a coin pickup rewrites the score labels).
/// </summary>
public static class RideFrameProbe
{
    public const string Option = "--ride-probe";
    const float Frame = 1f / 60f;

    /// <summary>Rides <paramref name="sceneName"/>: the Game scene from its start button, a menu ride from its countdown.</summary>
    public static void Run(int seed, float seconds, string sceneName = GameScene.Name)
    {
        Log.ToStdout = false;
        var rt = new Runtime(seed);
        rt.Prefs.SetInt(PrefKeys.Tutorial, 3);
        GameScenes.RegisterAll(rt.Scenes);
        if (!rt.Scenes.IsRegistered(sceneName)) { Console.WriteLine("No scene named \"" + sceneName + "\""); return; }
        rt.Scenes.LoadNow(sceneName);
        rt.Step(Frame);
        rt.Input.AutopilotRequested = true;
        if (sceneName == GameScene.Name)
        {
            rt.Clock.timeScale = 1f;
            MainManager.Instance.StartGame();
        }
        // Warm-up: every code path of the ride runs once before anything is measured.
        for (int i = 0; i < 600; i++) rt.Step(Frame);

        int frames = (int)MathF.Round(seconds / Frame);
        var steady = new List<(double ms, long bytes)>();
        var spawning = new List<(double ms, long bytes)>();
        var pickups = new List<(double ms, long bytes)>();
        var scene = rt.Scenes.ActiveScene;
        var seen = new HashSet<SceneObject>(scene.Objects);
        long ticksPerMs = Stopwatch.Frequency / 1000;
        for (int i = 0; i < frames && !GamePlayController.isGameEnded; i++)
        {
            int coinsBefore = GamePlayController.collectedCoinsCounts;
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            rt.Step(Frame);
            long elapsed = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var sample = ((double)elapsed / ticksPerMs, bytes);
            if (SpawnedAny(scene.Objects, seen)) spawning.Add(sample);
            else if (GamePlayController.collectedCoinsCounts != coinsBefore) pickups.Add(sample);
            else steady.Add(sample);
        }

        Console.WriteLine("Ride frame probe: " + sceneName + ", seed " + seed + ", " + Fmt.Float(seconds) + " s of game time at 1/60 s on autopilot"
            + (GamePlayController.isGameEnded ? " (the run ended early)" : "") + ", "
            + GamePlayController.collectedCoinsCounts + " coins, " + GamePlayController.distanceTravelled + " m");
        Console.WriteLine("| Frames | Count | p50 ms | p99 ms | max ms | bytes/frame mean | bytes/frame max | frames allocating |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        Report("nothing spawned", steady);
        Report("traffic or coins spawned", spawning);
        Report("coin pickup (labels rewritten)", pickups);
    }

    // Spawned objects join the end of the scene's list; anything there not seen before is new this frame.
    static bool SpawnedAny(IReadOnlyList<SceneObject> objects, HashSet<SceneObject> seen)
    {
        bool any = false;
        for (int i = objects.Count - 1; i >= 0 && seen.Add(objects[i]); i--) any = true;
        return any;
    }

    static void Report(string kind, List<(double ms, long bytes)> samples)
    {
        if (samples.Count == 0) { Console.WriteLine("| " + kind + " | 0 | | | | | | |"); return; }
        var times = new double[samples.Count];
        long total = 0, most = 0;
        int allocating = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            times[i] = samples[i].ms;
            total += samples[i].bytes;
            most = Math.Max(most, samples[i].bytes);
            if (samples[i].bytes > 0) allocating++;
        }
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| " + kind + " | " + samples.Count + " | " + Percentile(times, 0.5).ToString("F3", inv) + " | "
            + Percentile(times, 0.99).ToString("F3", inv) + " | " + times[^1].ToString("F3", inv) + " | "
            + (total / samples.Count).ToString(inv) + " | " + most.ToString(inv) + " | " + allocating.ToString(inv) + " |");
    }

    static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
