namespace Zorvane.Game.Art;

/// <summary>The words drawn into the localised sprites, one set per language that has its own.</summary>
public sealed record SpriteCaptions(
    string Subtitle, string Start, string Change, string Video, string Settings, string Music, string Sound,
    string Select, string Buy, string Loading, string On, string Off, string Hint)
{
    public static readonly SpriteCaptions English = new(
        "ENDLESS TRAFFIC RIDE", "START", "BIKES", "FREE COINS", "SETTINGS", "MUSIC", "SOUND",
        "SELECT", "BUY", "LOADING...", "ON", "OFF",
        "Tilt your device left or right to steer and collect all the coins!");

    public static readonly SpriteCaptions Japanese = new(
        "エンドレス・トラフィック", "スタート", "バイクを選ぶ", "無料コイン", "設定", "音楽", "効果音",
        "選択", "購入", "読み込み中...", "オン", "オフ",
        "端末を左右に傾けて操作し、コインを全部集めよう！");

    public static readonly SpriteCaptions Turkish = new(
        "SONSUZ TRAFİK SÜRÜŞÜ", "BAŞLA", "MOTORLAR", "BEDAVA ALTIN", "AYARLAR", "MÜZİK", "SES",
        "SEÇ", "SATIN AL", "YÜKLENİYOR...", "AÇIK", "KAPALI",
        Screens.LocalizationTable.TurkishInfoText);

    /// <summary>The captions for a language name; languages without their own read English.</summary>
    public static SpriteCaptions For(string language) => language switch
    {
        "Japanese" => Japanese,
        "Turkish" => Turkish,
        _ => English,
    };
}
