using System.Diagnostics;
using System.Globalization;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Storage;

/// <summary>
/// The saved state of the game: int, float and string values by key, kept in memory and written to one JSON
/// file at most once a frame (end of frame) and at quit. Every write goes to a temp file in the same folder,
/// is flushed to disk and renamed over the old file (keeping its permissions), so a kill at any moment leaves
/// either the old file or the new one. A file that cannot be read (not JSON, not UTF-8 text, over 4 MB) is
/// moved aside to "prefs.json.bad-&lt;UTC time&gt;" with one warning line, and the store starts from defaults.
/// One game per file is the launcher's business (<see cref="PreferencesLock"/>).
/// </summary>
public sealed class PreferencesStore
{
    const string TempMarker = ".tmp-";
    const double RetryInterval = 1.0;
    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    // Game code runs on the main thread, but a callback arriving on another thread must not break a flush.
    readonly Lock gate = new();
    // Keys read as the wrong kind since the last report; said in one line at the end of the frame.
    readonly List<string> wrongKinds = new();
    bool dirty, writeFailing, readOnly;
    string? keptCopy;
    long changes, changesAtFailure;
    double failedAt;

    PreferencesStore(string? path) => Path = path;

    /// <summary>The file this store lives in; null for a store that is never written (tests).</summary>
    public string? Path { get; }

    public bool HasUnsavedChanges => dirty;

    /// <summary>Seconds of a steady clock; after a failed save the next try waits a second unless something changed.</summary>
    internal Func<double> Seconds { get; set; } = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>How many times a write of the file was begun (tests count the retries of a failing folder).</summary>
    internal int SaveAttempts { get; private set; }

    /// <summary>A store that keeps everything in memory only.</summary>
    public static PreferencesStore InMemory() => new(null);

    /// <summary>Opens the store at this path, reading the file when there is one.</summary>
    public static PreferencesStore Open(string path)
    {
        var store = new PreferencesStore(System.IO.Path.GetFullPath(path));
        store.Load();
        return store;
    }

    /// <summary>
    /// A store that starts from a <see cref="Snapshot"/> rather than from its file (a replay starts where its
    /// recording did); written to <paramref name="path"/> from the first frame on, kept in memory when null.
    /// Null, with the reason, when the snapshot is not a preferences object.
    /// </summary>
    public static PreferencesStore? FromSnapshot(string? path, string snapshot, out string reason)
    {
        var read = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!PrefsFile.TryParse(System.Text.Encoding.UTF8.GetBytes(snapshot), read, out reason)) return null;
        var store = new PreferencesStore(path == null ? null : System.IO.Path.GetFullPath(path));
        foreach (var (k, v) in read) store.values[k] = v;
        store.dirty = path != null;
        return store;
    }

    /// <summary>Every value as one line of JSON, the form <see cref="FromSnapshot"/> reads.</summary>
    public string Snapshot()
    {
        lock (gate) return System.Text.Encoding.UTF8.GetString(PrefsFile.Write(values, oneLine: true));
    }

    /// <summary>$XDG_DATA_HOME/zorvane/prefs.json, else ~/.local/share/zorvane/prefs.json.</summary>
    public static string DefaultPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
            dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(dataHome, "zorvane", "prefs.json");
    }

    // ---- values ----

    public int GetInt(string key, int defaultValue = 0)
    {
        PrefValue v;
        lock (gate) if (!values.TryGetValue(key, out v)) return defaultValue;
        if (v.Kind == PrefKind.Int) return v.Int;
        // A whole number written by hand as "1500.0" is still that integer.
        if (v.TryWhole(out int whole)) return whole;
        return Mismatch(key, v.Kind == PrefKind.Float ? "a number that is not whole" : v.KindName, "an integer", defaultValue);
    }

    /// <summary>A float; an integer written by hand ("Speed": 3) reads as that float.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        PrefValue v;
        lock (gate) if (!values.TryGetValue(key, out v)) return defaultValue;
        if (v.Kind == PrefKind.Float) return v.Float;
        if (v.Kind == PrefKind.Int) return v.Int;
        return Mismatch(key, v.KindName, "a float", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        PrefValue v;
        lock (gate) if (!values.TryGetValue(key, out v)) return defaultValue;
        if (v.Kind == PrefKind.String) return v.Text!;
        return Mismatch(key, v.KindName, "a string", defaultValue);
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores a float; NaN and infinities have no place in the file and are refused with one line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { Log.Warn("Preference \"" + key + "\" not set: " + Fmt.Float(value) + " is not a finite number"); return; }
        Set(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public void DeleteKey(string key) { lock (gate) if (values.Remove(key)) Changed(); }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            Changed();
        }
    }

    void Changed()
    {
        dirty = true;
        changes++;
    }

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            values[key] = value;
            Changed();
        }
    }

    // A value of the wrong kind is treated as damage: the key falls back to its default, and at the end of the
    // frame one line names every such key with one copy of the file as it was (the game reads its keys together).
    T Mismatch<T>(string key, string stored, string wanted, T defaultValue)
    {
        lock (gate)
        {
            values.Remove(key);
            Changed();
            wrongKinds.Add("\"" + key + "\" holds " + stored + " where " + wanted + " belongs");
        }
        return defaultValue;
    }

    void ReportWrongKinds()
    {
        string found;
        lock (gate)
        {
            if (wrongKinds.Count == 0) return;
            found = string.Join("; ", wrongKinds);
            wrongKinds.Clear();
        }
        string where = "";
        try
        {
            if (keptCopy == null && Path != null && File.Exists(Path)) keptCopy = Backup(copy: true);
            if (keptCopy != null) where = "; the file as it was is kept as " + keptCopy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { where = "; could not keep a copy (" + ex.Message + ")"; }
        Log.Warn("Preferences with values of the wrong kind, using their defaults: " + found + where);
    }

    // ---- file ----

    /// <summary>
    /// Writes pending changes (the frame loop calls this at the end of every frame). After a failed write the
    /// next try waits a second, or until something changes, so a folder that cannot be written costs no frame time.
    /// </summary>
    public void Flush()
    {
        ReportWrongKinds();
        if (!dirty || Path == null || readOnly) return;
        if (writeFailing && changes == changesAtFailure && Seconds() - failedAt < RetryInterval) return;
        Write();
    }

    /// <summary>Writes pending changes now, whenever the last try was (the host calls this at quit).</summary>
    public void FlushNow()
    {
        ReportWrongKinds();
        if (!dirty || Path == null || readOnly) return;
        Write();
    }

    void Write()
    {
        SaveAttempts++;
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        var temp = Path + TempMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        byte[] bytes;
        long written;
        lock (gate)
        {
            bytes = PrefsFile.Write(values);
            dirty = false;
            written = changes;
        }
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                KeepMode(temp);
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, Path!, overwrite: true);
            writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            dirty = true;
            // Said once per failing streak, not at every try.
            if (!writeFailing) Log.Warn("Could not save preferences to " + Path + ": " + ex.Message);
            writeFailing = true;
            failedAt = Seconds();
            changesAtFailure = written;
        }
    }

    // Given before a byte is written, so a private save is never readable by others, not even while it is new.
    void KeepMode(string temp)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(Path)) File.SetUnixFileMode(temp, File.GetUnixFileMode(Path!));
    }

    void Load()
    {
        RemoveStaleTemps();
        if (!File.Exists(Path)) return;
        if (SpecialFile.IsSpecial(Path!))
        {
            // Renaming a save over a device or a pipe would replace it, so nothing is written to it.
            readOnly = true;
            Log.Warn("Preferences path " + Path + " is a device or a pipe, not a file; progress will not be saved this session");
            return;
        }
        var bytes = LimitedFile.Read(Path!, LimitedFile.PreferencesLimit, out var unreadable);
        if (bytes == null) { SetAside(unreadable); return; }
        var read = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (PrefsFile.TryParse(bytes, read, out var reason))
        {
            foreach (var (k, v) in read) values[k] = v;
            return;
        }
        SetAside(reason);
    }

    void SetAside(string reason)
    {
        try
        {
            var backup = Backup(copy: false);
            Log.Warn("Preferences file " + Path + " is unusable: " + reason + "; moved it to " + backup + " and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Could not keep a copy, so never write over the only one: this session runs unsaved.
            readOnly = true;
            Log.Warn("Preferences file " + Path + " is unusable: " + reason + "; could not move it aside (" + ex.Message + "), so progress will not be saved this session");
        }
    }

    string Backup(bool copy)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path + ".bad-" + stamp;
        for (int n = 1; File.Exists(target); n++) target = Path + ".bad-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (copy) File.Copy(Path!, target);
        else File.Move(Path!, target);
        return target;
    }

    // Temp files left by a killed instance are garbage; those of a live instance are its write in flight.
    void RemoveStaleTemps()
    {
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        if (!Directory.Exists(dir)) return;
        var prefix = System.IO.Path.GetFileName(Path) + TempMarker;
        foreach (var file in Directory.EnumerateFiles(dir, prefix + "*"))
        {
            var rest = System.IO.Path.GetFileName(file)[prefix.Length..];
            int dash = rest.IndexOf('-');
            if (dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && !IsRunning(pid))
                TryDelete(file);
        }
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
