using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Zorvane.Bench.TweenFrameBench).Assembly).Run(args);
