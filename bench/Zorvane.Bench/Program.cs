/*
 * Hands the command line to BenchmarkDotNet's switcher, unless the first argument is the ride
 * probe's option, which runs that probe (seed 11 by default) instead.
 */
using BenchmarkDotNet.Running;

namespace Zorvane.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == RideFrameProbe.Option)
        {
            RideFrameProbe.Run(args.Length > 1 && int.TryParse(args[1], out int seed) ? seed : 11, 60f,
                args.Length > 2 ? args[2] : Zorvane.Game.Scenes.GameScene.Name);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
