namespace Zorvane.Desktop; static class Program { static int Main(string[] a) { _ = typeof(Raylib_cs.Raylib); return 0; } }
