namespace Zorvane.Platform.Storage;

/// <summary>
/// One game per save: an exclusive lock on "prefs.json.lock" beside the preferences, held for as long as the
/// game runs. The save itself cannot carry the lock, because every write renames a new file over it. The lock
/// file stays after the game ends; the lock goes with the process, even under kill -9.
/// </summary>
public sealed class PreferencesLock : IDisposable
{
    const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);
    FileStream? held;

    PreferencesLock(FileStream? held) => this.held = held;

    /// <summary>The lock file of a save; a save reached through a link is locked beside the file it leads to.</summary>
    public static string PathFor(string prefsPath)
    {
        var full = Path.GetFullPath(prefsPath);
        try { return (File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full) + ".lock"; }
        catch (IOException) { return full + ".lock"; }
    }

    /// <summary>
    /// Takes the lock, or returns null when another game holds it. Where no lock file can be made (a folder
    /// that cannot be written), the game runs unlocked: no game can save there, so none can undo another's save.
    /// </summary>
    public static PreferencesLock? TryTake(string prefsPath)
    {
        var lockPath = PathFor(prefsPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(lockPath)!);
            return new PreferencesLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (UnauthorizedAccessException) when (File.Exists(lockPath))
        {
            return TakeReadOnly(lockPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new PreferencesLock(null);
        }
    }

    // A lock file made by another user can still be locked by anyone who may read it.
    static PreferencesLock? TakeReadOnly(string lockPath)
    {
        try { return new PreferencesLock(new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None)); }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation) { return null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return new PreferencesLock(null); }
    }

    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }
}
