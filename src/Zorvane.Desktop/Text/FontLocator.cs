using Zorvane.Platform.Services;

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

    static string? Run(string pattern) =>
        HelperTool.Ask("fc-match", ["-f", "%{file}\t%{family}", pattern], TimeSpan.FromSeconds(5));
}
