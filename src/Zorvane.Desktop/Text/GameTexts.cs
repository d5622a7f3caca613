using Zorvane.Game.Art;

namespace Zorvane.Desktop.Text;

/// <summary>Every text the game may show, so the fonts are built with exactly the glyphs those need.</summary>
public static class GameTexts
{
    public static IEnumerable<string> All()
    {
        foreach (var c in new[] { SpriteCaptions.English, SpriteCaptions.Japanese, SpriteCaptions.Turkish })
            foreach (var t in new[] { c.Subtitle, c.Start, c.Change, c.Video, c.Settings, c.Music, c.Sound, c.Select, c.Buy, c.Loading, c.On, c.Off, c.Hint })
                yield return t;
    }
}
