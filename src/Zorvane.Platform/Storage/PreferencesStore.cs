using System.Diagnostics;
using System.Globalization;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Storage;

/// <summary>
/// The saved state of the game: int, float and string values by key, kept in memory and written to one JSON
/// file at most once a frame (end of frame) and at quit. Every write goes to a temp file in the same folder,
/// is flushed to disk and renamed over the old file, so a kill at any moment leaves either the old file or
/// the new one, and two instances never tear it (the last writer wins). A file that cannot be read is moved
/// aside to "prefs.json.bad-&lt;UTC time&gt;" with one warning line, and the store starts from defaults.
/// </summary>
public sealed class PreferencesStore
{
    const string TempMarker = ".tmp-";
    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    // Game code runs on the main thread, but a callback arriving on another thread must not break a flush.
    readonly Lock gate = new();
    bool dirty, writeFailing, readOnly;

    PreferencesStore(string? path) => Path = path;

    /// <summary>The file this store lives in; null for a store that is never written (tests).</summary>
    public string? Path { get; }

    public bool HasUnsavedChanges => dirty;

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
        return Mismatch(key, v, "an integer", defaultValue);
    }

    /// <summary>A float; an integer written by hand ("Speed": 3) reads as that float.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        PrefValue v;
        lock (gate) if (!values.TryGetValue(key, out v)) return defaultValue;
        if (v.Kind == PrefKind.Float) return v.Float;
        if (v.Kind == PrefKind.Int) return v.Int;
        return Mismatch(key, v, "a float", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        PrefValue v;
        lock (gate) if (!values.TryGetValue(key, out v)) return defaultValue;
        if (v.Kind == PrefKind.String) return v.Text!;
        return Mismatch(key, v, "a string", defaultValue);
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

    public void DeleteKey(string key) { lock (gate) if (values.Remove(key)) dirty = true; }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            dirty = true;
        }
    }

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            values[key] = value;
            dirty = true;
        }
    }

    // A value of the wrong kind is treated as damage: the file is kept aside, the key falls back to its default.
    T Mismatch<T>(string key, PrefValue stored, string wanted, T defaultValue)
    {
        lock (gate)
        {
            values.Remove(key);
            dirty = true;
        }
        string where = "";
        try { if (Path != null && File.Exists(Path)) where = "; kept the file as " + Backup(copy: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { where = "; could not keep a copy (" + ex.Message + ")"; }
        Log.Warn("Preference \"" + key + "\" holds " + stored.KindName + " where " + wanted + " belongs; using the default" + where);
        return defaultValue;
    }

    // ---- file ----

    /// <summary>Writes pending changes now (the frame loop calls this at the end of every frame, the host at quit).</summary>
    public void Flush()
    {
        if (!dirty || Path == null || readOnly) return;
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        var temp = Path + TempMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        byte[] bytes;
        lock (gate)
        {
            bytes = PrefsFile.Write(values);
            dirty = false;
        }
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            dirty = true;
            // Kept dirty so the next frame retries; said once per failing streak, not every frame.
            if (!writeFailing) Log.Warn("Could not save preferences to " + Path + ": " + ex.Message);
            writeFailing = true;
        }
    }

    void Load()
    {
        RemoveStaleTemps();
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return;
            bytes = File.ReadAllBytes(Path!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside("it cannot be read (" + ex.Message + ")");
            return;
        }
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
