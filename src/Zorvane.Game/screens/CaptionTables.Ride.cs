namespace Zorvane.Game.Screens;

public static partial class CaptionTables
{
    /// <summary>The menu rides' countdown and their count-up end screen.</summary>
    public static readonly CaptionTable Ride = new("ride",
        new("GO!", "ゴー！", "HADİ!"),
        new("RUN OVER", "ライド終了", "SÜRÜŞ BİTTİ"),
        new("COINS", "コイン", "ALTIN"),
        new("DISTANCE", "距離", "MESAFE"),
        new("BEST", "ベスト", "EN İYİ"),
        new("NEW!", "新記録！", "YENİ!"));
}
