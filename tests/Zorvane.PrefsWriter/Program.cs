using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Storage;

namespace Zorvane.PrefsWriter;

/// <summary>
/// Writes a counter to a preferences file as fast as it can, for the kill test: "counter" rises by one a
/// write from what the file held, "check" is always seven times it and "pad" makes each write take a while.
/// Prints "ready" once the first write is on disk.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        Log.ToStdout = false;
        var store = PreferencesStore.Open(args[0]);
        int writes = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        int counter = store.GetInt("counter");
        var pad = new string('x', 4096);
        for (int i = 0; i < writes; i++)
        {
            counter++;
            store.SetInt("counter", counter);
            store.SetInt("check", counter * 7);
            store.SetString("pad", pad + counter);
            store.Flush();
            if (i == 0) Console.Out.WriteLine("ready");
        }
        return 0;
    }
}
