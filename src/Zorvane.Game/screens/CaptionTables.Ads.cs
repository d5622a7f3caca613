namespace Zorvane.Game.Screens;

public static partial class CaptionTables
{
    /// <summary>The simulated networks' ad card: the house ads and the card's own lines. "{0}" stands for a number.</summary>
    public static readonly CaptionTable Ads = new("ads",
        new("Six rides. One endless road.", "6台のマシン、終わりなき道。", "Altı araç. Sonsuz bir yol."),
        new("Unlock the whole garage of Zorvane", "Zorvaneのガレージをすべて解放", "Zorvane garajının tamamını aç"),
        new("Ride now", "今すぐ走る", "Hemen sür"),
        new("The highway never ends", "ハイウェイは終わらない", "Otoyol hiç bitmiyor"),
        new("Dodge the traffic, chase the horizon", "車をよけて地平線を追え", "Trafikten kaç, ufku kovala"),
        new("Hit the road", "出発しよう", "Yola çık"),
        new("Nitrous on tap", "ニトロはいつでも", "Nitro her an hazır"),
        new("Close calls fill the tank. Burn it!", "ニアミスでタンク満タン。燃やせ！", "Kıl payları depoyu doldurur. Yak!"),
        new("Go faster", "もっと速く", "Daha hızlı"),
        new("Magnets pull the coins in", "マグネットがコインを引き寄せる", "Mıknatıs altınları çeker"),
        new("Grab every coin on the road", "道のコインを全部ゲット", "Yoldaki her altını kap"),
        new("Collect", "集める", "Topla"),
        new("Zorvane house ad · network {0}", "Zorvane自社広告 · ネットワーク{0}", "Zorvane kendi reklamı · ağ {0}"),
        new("Reward in {0}", "報酬まであと{0}秒", "Ödüle {0} sn"),
        new("Close in {0}", "あと{0}秒", "Kapat: {0} sn"),
        new("Reward earned! Close to collect", "報酬獲得！閉じて受け取ろう", "Ödül kazanıldı! Almak için kapat"));
}
