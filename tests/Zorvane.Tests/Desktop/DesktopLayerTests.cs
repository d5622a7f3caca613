using System.Text.RegularExpressions;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// The desktop draws, sounds and binds only what the game's content catalogue hands it, so no desktop file
/// but the entry point may name the game; a file that did would tie the window to one game's internals.
/// </summary>
public sealed partial class DesktopLayerTests
{
    [GeneratedRegex(@"(?<![\w.])(Zorvane\.)?Game\.[A-Z]|\bZorvane\.Game\b")]
    private static partial Regex GameNamespace();

    [Fact]
    public void OnlyTheEntryPoint_NamesTheGame()
    {
        var desktop = Path.Combine(SolutionRoot(), "src", "Zorvane.Desktop");
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(desktop, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(desktop, file);
            if (relative == "Program.cs" || relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (GameNamespace().IsMatch(lines[i])) offenders.Add(relative + ":" + (i + 1) + ": " + lines[i].Trim());
        }
        Assert.True(offenders.Count == 0, "desktop files naming the game (hand it through the content catalogue instead):\n" + string.Join("\n", offenders));
        Assert.Matches(GameNamespace(), File.ReadAllText(Path.Combine(desktop, "Program.cs")));
    }

    internal static string SolutionRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvane.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Zorvane.sln above " + AppContext.BaseDirectory);
    }
}
