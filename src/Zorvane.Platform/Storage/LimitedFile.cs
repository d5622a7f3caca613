using System.Globalization;

namespace Zorvane.Platform.Storage;

/// <summary>
/// Reads an input file whole, but never more than a limit: a device such as /dev/zero, or a file grown by
/// mistake, is refused instead of filling memory. Pipes and devices have no length, so the bytes are counted.
/// </summary>
public static class LimitedFile
{
    public const int ScriptLimit = 16 << 20;
    public const int SettingsLimit = 16 << 20;
    public const int PreferencesLimit = 4 << 20;

    /// <summary>The file's bytes, or null with a reason in a few words ("it is larger than 4 MB").</summary>
    public static byte[]? Read(string path, int limit, out string reason)
    {
        reason = "";
        try
        {
            if (Directory.Exists(path)) { reason = "it is a folder, not a file"; return null; }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + read > limit) { reason = "it is larger than " + Megabytes(limit); return null; }
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = "it cannot be read (" + ex.Message + ")";
            return null;
        }
    }

    static string Megabytes(int bytes) => (bytes >> 20).ToString(CultureInfo.InvariantCulture) + " MB";
}
