using System.Numerics;

namespace Zorvane.Game.Scenes;

/// <summary>
/// Where the screens sit on the 720×1280 canvas (origin at the centre, y up). The title stacks from the logo
/// down to a row of round buttons; the settings and vehicle screens take the place of the title's upper part
/// and stop above the vehicle button, which stays on screen under them.
/// </summary>
public static class ScreenLayout
{
    public static readonly Vector2 Title = new(0, 430), Penguin = new(0, 170), Infopopup = new(0, -60),
        InfoText = new(50, 0), Start = new(0, -230), Items = new(0, -370),
        Leaderboard = new(-150, -520), SettingsButton = new(0, -520), More = new(150, -520);
    public const int InfoTextWidth = 520, InfoTextHeight = 120, InfoTextFontSize = 26;

    public static readonly Vector2 Tutorial = new(0, 150);

    public static readonly Vector2 SettingsPanel = new(0, 180), SettingsClose = new(265, 245);
    public const float SwitchX = 160f;

    public static readonly Vector2 ItemsPanel = new(0, 220), ItemsCoinIcon = new(-70, 260), ItemsCoinLabel = new(30, 260),
        ItemsClose = new(285, 265), VehicleGrid = new(0, 140), Video = new(0, -210);
    public static readonly float[] VehicleColumns = { -220f, 0f, 220f };
    public static readonly Vector2 CardPicture = new(0, 22), CardPrice = new(0, -12);
    public const float CardPictureScale = 0.27f;
    public const int CardPriceFontSize = 20;

    public static readonly Vector2 Endpopup = new(0, 60), EndScoreCaption = new(0, 240), EndScore = new(0, 140),
        EndEffect = new(0, 150), EndBestLine = new(0, 40), EndRestart = new(-120, -160), EndShare = new(120, -160);

    public static readonly Vector2 Resume = new(0, 110), PauseRestart = new(0, -120);
}
