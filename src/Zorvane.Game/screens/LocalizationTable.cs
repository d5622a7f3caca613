namespace Zorvane.Game.Screens;

/// <summary>The captions and share message of one column of the language table.</summary>
public sealed record LocalizedCaptions(string strScore, string strBestScore, string strBuy, string strSelect, string strShare);

/// <summary>
/// The game's language table. Only "Japanese" and "Turkish" have columns of their own; every other language
/// name reads the English one and keeps the texts and sprites authored in the scene.
/// </summary>
public static class LocalizationTable
{
    public const string Japanese = "Japanese", Turkish = "Turkish";

    public static readonly LocalizedCaptions English = new("SCORE", "BEST SCORE: ", "BUY", "SELECT",
        "I got [POINT] points in Zorvane! [LINK]");

    public static readonly LocalizedCaptions JapaneseCaptions = new("SCORE", "BEST SCORE: ", "購入", "選択",
        "Zorvaneで[POINT]ポイントを獲得しました！ [LINK]");

    public static readonly LocalizedCaptions TurkishCaptions = new("SKOR", "EN IYI SKOR: ", "SATIN AL", "SEÇ",
        "Zorvane oyununda [POINT] puan aldım! [LINK]");

    public const string TurkishInfoText = "Cihazını sağa veya sola eğerek arabanızı kontrol edin ve tüm altınları toplayın!";
    public const int TurkishInfoFontSize = 25;
    public const string JapaneseScoreText = "SCORE", TurkishScoreText = "SKOR";
    public const string JapaneseHighscoreText = "HIGHSCORE !", TurkishHighscoreText = "YUKSEK SKOR !";
    public const string InfoFrame = "frame1", InfoFrameJapanese = "frame1_japanese";
    public const string ShareEnglish = "share_en", ShareTurkish = "share_tr";

    /// <summary>Objects whose sprite is the prefix followed by the language name, in the order they are set.</summary>
    public static readonly (string objectName, string prefix, string suffix)[] SpritesByLanguage =
    {
        ("title", "menu_", ""),
        ("btn_start", "start_", ""),
        ("btn_items", "change_", ""),
        ("btn_video", "video_", ""),
        ("settings_bg", "settings_", "@sprite"),
    };

    /// <summary>The short suffix of the slide-switch sprites for a language name.</summary>
    public static string SwitchSuffix(string language) => language == Japanese ? "ja" : language == Turkish ? "tr" : "en";
}
