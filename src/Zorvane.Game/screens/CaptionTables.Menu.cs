namespace Zorvane.Game.Screens;

public static partial class CaptionTables
{
    /// <summary>The splash and the 3D menu panels. The bike plate's model, speed and price lines keep their own wording.</summary>
    public static readonly CaptionTable Menu = new("menu",
        new("Tap to start", "タップでスタート", "Dokun ve başla"),
        new("PLAY", "プレイ", "OYNA"),
        new("STORE", "ショップ", "MAĞAZA"),
        new("MORE GAMES", "他のゲーム", "DİĞER OYUNLAR"),
        new("RATE US", "評価する", "BİZİ OYLA"),
        new("QUIT", "終了", "ÇIKIŞ"),
        new("BUY", "購入", "SATIN AL"),
        new("BUY THIS BIKE?", "このバイクを買う？", "SATIN ALINSIN MI?"),
        new("COINS", "コイン", "ALTIN"),
        new("YES", "はい", "EVET"),
        new("NO", "いいえ", "HAYIR"),
        new("FREE COINS", "無料コイン", "BEDAVA ALTIN"),
        new("Get our other game", "別のゲームを入手して", "Diğer oyunumuzu indir"),
        new("and earn 1000 coins", "1000コインをゲット", "1000 altın kazan"),
        new("DOWNLOAD", "ダウンロード", "İNDİR"),
        new("BACK", "戻る", "GERİ"),
        new("SELECT LEVEL", "ステージ選択", "BÖLÜM SEÇ"),
        new("DAYLIGHT", "昼", "GÜNDÜZ"),
        new("SUNNY", "晴れ", "GÜNEŞLİ"),
        new("HIGHWAY", "ハイウェイ", "OTOYOL"),
        new("CITY", "シティ", "ŞEHİR"),
        new("NIGHT CITY", "夜の街", "GECE ŞEHRİ"),
        new("URBAN", "市街地", "KENT"),
        new("LOADING", "読み込み中", "YÜKLENİYOR"),
        new("NITROUS", "ニトロ", "NİTRO"),
        new("charges for your rides", "走行用のチャージ", "sürüşlerin için dolum"),
        new("OWNED", "所持数", "MEVCUT"),
        new("BUY  {0}", "購入  {0}", "AL  {0}"),
        new("MAGNET", "マグネット", "MIKNATIS"),
        new("+1 s of pull per level", "レベルごとに吸引+1秒", "seviye başına +1 sn çekim"),
        new("OK", "OK", "TAMAM"));

    /// <summary>The loading scene's line under the logo.</summary>
    public static readonly CaptionTable Loading = new("loading",
        new CaptionRow("Tilt · Dodge · Collect", "傾けて · よけて · 集めよう", "Eğ · Kaç · Topla"));
}
