using System.Globalization;

namespace Zorvane.Platform.Diagnostics;

/// <summary>
/// The game's single-line log: every message goes to stdout and, when a log file is set, to that file,
/// one line per message. Line breaks inside a message are flattened so one message is always one line.
/// A log file is appended to, never emptied: each run's part begins with the line saying when it started.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static TextWriter? file;
    static readonly List<Action<string>> listeners = new();

    /// <summary>When false, nothing goes to stdout (tests keep their output clean).</summary>
    public static bool ToStdout { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
            // In the file only: the same seed and script still print the same lines to stdout.
            file.WriteLine("Run started " + DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture));
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    /// <summary>Receives every line (tests collect the log this way).</summary>
    public static void AddListener(Action<string> listener) { lock (gate) listeners.Add(listener); }
    public static void RemoveListener(Action<string> listener) { lock (gate) listeners.Remove(listener); }

    public static void Write(string message)
    {
        var line = message.Contains('\n') || message.Contains('\r')
            ? message.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ')
            : message;
        lock (gate)
        {
            if (ToStdout) Console.Out.WriteLine(line);
            file?.WriteLine(line);
            for (int i = 0; i < listeners.Count; i++) listeners[i](line);
        }
    }

    public static void Warn(string message) => Write("WARNING: " + message);

    public static void Write(bool value) => Write(Fmt.Bool(value));
    public static void Write(int value) => Write(value.ToString(CultureInfo.InvariantCulture));
    public static void Write(float value) => Write(Fmt.Float(value));
}
