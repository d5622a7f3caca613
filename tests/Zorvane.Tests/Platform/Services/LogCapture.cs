/*
 * Registers a listener with the static Log on construction and removes it on Dispose, so a test
 * holds it in a using or disposes it itself. The list doubles as the lock for every access to it.
 */
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Tests.Platform.Services;

/// <summary>Collects log lines from every thread for the length of a test.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();
    readonly Action<string> listener;

    public LogCapture()
    {
        Log.ToStdout = false;
        listener = line => { lock (lines) lines.Add(line); };
        Log.AddListener(listener);
    }

    /// <summary>
    /// Hands out a copy, so a test can enumerate it while other threads go on logging.
    /// </summary>
    public List<string> Lines { get { lock (lines) return new List<string>(lines); } }

    public void Clear() { lock (lines) lines.Clear(); }

    public bool Has(string line) { lock (lines) return lines.Contains(line); }

    public int Count(string line) { lock (lines) return lines.FindAll(l => l == line).Count; }

    public void Dispose() => Log.RemoveListener(listener);
}
