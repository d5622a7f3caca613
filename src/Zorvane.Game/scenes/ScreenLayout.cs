using System.Numerics;

namespace Zorvane.Game.Scenes;

/// <summary>
/// Where the screens sit on the 720×1280 canvas (origin at the centre, y up). The title stacks from the logo
/// down to a row of round buttons; the settings and vehicle screens take the place of the title's upper part
/// and stop above the vehicle button, which stays on screen under them. The run's HUD keeps the top edge
/// and the bottom 200 units, so the tutorial and the pause buttons stay between the two.
/// </summary>
public static class ScreenLayout
{
    public static readonly Vector2 Title = new(0, 430), Penguin = new(0, 170), Infopopup = new(0, -60),
        InfoText = new(45, 0), Start = new(0, -230), Items = new(0, -370),
        SettingsButton = new(0, -520);
    /// <summary>The round buttons beside the settings button, placed under the title logo so they leave with it.</summary>
    public static readonly Vector2 Leaderboard = new Vector2(-150, -520) - Title, More = new Vector2(150, -520) - Title;
    public const int InfoTextWidth = 490, InfoTextHeight = 120, InfoTextFontSize = 26;

    public static readonly Vector2 Tutorial = new(0, 190);

    public static readonly Vector2 SettingsPanel = new(0, 180), SettingsClose = new(262, 200);
    public const float SwitchX = 160f;

    public static readonly Vector2 ItemsPanel = new(0, 220), ItemsCoinIcon = new(-60, 260), ItemsCoinLabel = new(-26, 258),
        ItemsClose = new(285, 265), VehicleGrid = new(0, 140), Video = new(0, -210);
    public static readonly float[] VehicleColumns = { -212f, 0f, 212f };
    public static readonly Vector2 CardPicture = new(0, 22), CardPrice = new(0, -12);
    public const float CardPictureScale = 0.27f;
    public const int CardPriceFontSize = 20;

    public static readonly Vector2 Endpopup = new(0, 60), EndScoreCaption = new(0, 205), EndScore = new(0, 115),
        EndEffect = new(0, 115), EndBestLine = new(0, 10), EndRestart = new(-120, -150), EndShare = new(120, -150);

    public static readonly Vector2 Resume = new(0, -140), PauseRestart = new(0, -330);
    /// <summary>Pausing over the end popup puts the pause buttons side by side under it, clear of its own two.</summary>
    public static readonly Vector2 ResumeUnderEnd = new(-120, -340), PauseRestartUnderEnd = new(120, -340);
}
