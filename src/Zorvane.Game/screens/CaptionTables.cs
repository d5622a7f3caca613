namespace Zorvane.Game.Screens;

/// <summary>Every screen family's caption table, so the fonts and the tests see all of them.</summary>
public static partial class CaptionTables
{
    public static IReadOnlyList<CaptionTable> All => new[] { Menu, Loading, Fixed, Ride, Ads };
}
