using System.Diagnostics;

namespace Zorvane.Desktop.Text;

/// <summary>Finds installed font files through fontconfig; a pattern fontconfig cannot satisfy exactly yields null.</summary>
public static class FontLocator
{
    /// <summary>The file of the best match for <paramref name="pattern"/> whose family contains <paramref name="family"/>.</summary>
    public static string? Find(string pattern, string family)
    {
        var output = Run(pattern);
        if (output == null) return null;
        var parts = output.Split('\t');
        if (parts.Length < 2) return null;
        var file = parts[0].Trim();
        if (!parts[1].Contains(family, StringComparison.OrdinalIgnoreCase) || !File.Exists(file)) return null;
        return file;
    }

    static string? Run(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}\t%{family}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null) return null;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            return p.ExitCode == 0 ? text : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
