using System.Globalization;
using Zorvane.Platform.Scripting;

namespace Zorvane.Platform.Hosting;

/// <summary>Saves the ride that ended last as "Zorvane-replay-N.txt" in a folder, N the first number not taken.</summary>
public static class RideReplayFile
{
    const int MostFiles = 100_000;

    /// <summary>True with the file's path, or false with the reason nothing was saved.</summary>
    public static bool TrySave(InputRecorder? recorder, string folder, out string pathOrReason)
    {
        var text = recorder?.RideRecording();
        if (text == null) { pathOrReason = "no ride has ended yet"; return false; }
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 1; n <= MostFiles; n++)
            {
                var path = Path.Combine(folder, "Zorvane-replay-" + n.ToString(CultureInfo.InvariantCulture) + ".txt");
                if (File.Exists(path)) continue;
                try
                {
                    // CreateNew: another game saving at the same moment cannot overwrite this one, nor this it.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    var bytes = new System.Text.UTF8Encoding(false).GetBytes(text);
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                    pathOrReason = path;
                    return true;
                }
                catch (IOException) when (File.Exists(path)) { }
            }
            pathOrReason = "every file name up to Zorvane-replay-" + MostFiles.ToString(CultureInfo.InvariantCulture) + ".txt is taken in " + folder;
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            pathOrReason = ex.Message;
            return false;
        }
    }
}
