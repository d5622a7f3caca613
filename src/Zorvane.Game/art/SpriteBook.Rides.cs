namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string RideAgain = "btn_ride_again", RideMenu = "btn_ride_menu";

    /// <summary>The count-up end screen's round buttons, one size, so the row of three reads as one set.</summary>
    static IEnumerable<SpriteRecipe> RideButtons()
    {
        yield return Round(RideAgain, 150, Icons.Replay, Palette.Orange, Palette.OrangeDark);
        yield return Round(RideMenu, 150, Icons.More, Palette.PanelBorder, Palette.PanelLight);
    }
}
