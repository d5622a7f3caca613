using System.Numerics;
using System.Globalization;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services.Ads;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Services;

/// <summary>
/// Draws a shown ad over the game as a full-screen card of a house ad: an interstitial offers its close
/// button after a short countdown; a rewarded one plays a short video on unscaled time (the game is paused
/// under it) and earns its reward when the video ends, so closing it early forfeits the reward. The close
/// button is the object "ad_close". The card lives on a canvas that survives scene loads.
/// </summary>
public sealed class AdCard : Behaviour, IAdPresenter
{
    public const string ObjectName = "Ad Card", CloseButtonName = "ad_close";
    public const float InterstitialCloseDelay = 2f;
    // A viewer who closes the card alone waits this long after the reward or the countdown.
    const float ViewerPause = 0.6f;

    static AdCard? instance;
    static Runtime? instanceRuntime;
    // The countdown texts of the device language, made once per language so the ticks only pick one.
    string[] rewardIn = Array.Empty<string>(), closeIn = Array.Empty<string>();
    string? countdownLanguage;

    internal AdCardParts parts = null!;
    AdShow? current;
    float shownAt, viewerClosesAt;
    int houseIndex = -1, shownSeconds = -1;

    public AdShow? Current => current;

    /// <summary>The card of this process, made on first use and set as the presenter of every network's ads.</summary>
    public static AdCard Install()
    {
        var card = ServiceSingleton.Resolve(ref instance, ref instanceRuntime, ObjectName);
        card.parts ??= AdCardParts.Build(card.SceneObject);
        ShareToast.AttachTo(card.SceneObject);
        Runtime.Current.Services.AdPresenter = card;
        return card;
    }

    public void Present(AdShow show)
    {
        if (current != null)
        {
            var previous = current;
            Hide();
            previous.Close();
        }
        current = show;
        houseIndex = (houseIndex + 1) % HouseAds.All.Length;
        var ad = HouseAds.All[houseIndex];
        var words = CaptionTables.Ads;
        parts.headline.text = words.Say(ad.Headline);
        parts.tagline.text = words.Say(ad.Tagline);
        parts.action.text = words.Say(ad.Action);
        parts.network.text = string.Format(CultureInfo.InvariantCulture, words.Say("Zorvane house ad · network {0}"), show.Network);
        PrepareCountdowns();
        parts.rewardRow.SetActive(show.IsRewarded);
        parts.barFill.fillAmount = 0f;
        parts.close.SetActive(show.IsRewarded);
        parts.countdown.Transform.localPosition = show.IsRewarded ? AdCardParts.VideoCountdownAt : AdCardParts.CountdownAt;
        shownAt = Runtime.Current.Clock.unscaledTime;
        shownSeconds = -1;
        viewerClosesAt = !show.IsRewarded ? InterstitialCloseDelay + ViewerPause
            : show.ViewerWatchesToEnd ? show.VideoSeconds + ViewerPause
            : show.VideoSeconds * 0.5f;
        Animate(0f);
        parts.root.SetActive(true);
    }

    protected override void FrameTick()
    {
        var show = current;
        if (show == null) return;
        float t = Runtime.Current.Clock.unscaledTime - shownAt;
        Animate(t);
        if (show.IsRewarded) TickVideo(show, t);
        else TickInterstitial(t);
        if (show.ViewerActsAlone && t >= viewerClosesAt) CloseClicked();
    }

    void TickVideo(AdShow show, float t)
    {
        parts.barFill.fillAmount = t / show.VideoSeconds;
        if (show.IsRewardEarned) return;
        if (t >= show.VideoSeconds)
        {
            show.EarnReward();
            parts.countdown.text = CaptionTables.Ads.Say("Reward earned! Close to collect");
            return;
        }
        ShowSeconds(rewardIn, show.VideoSeconds - t);
    }

    void TickInterstitial(float t)
    {
        if (parts.close.ActiveSelf) return;
        if (t >= InterstitialCloseDelay)
        {
            parts.close.SetActive(true);
            parts.countdown.text = "";
            return;
        }
        ShowSeconds(closeIn, InterstitialCloseDelay - t);
    }

    void ShowSeconds(string[] texts, float left)
    {
        int seconds = Math.Clamp((int)MathF.Ceiling(left), 0, texts.Length - 1);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        parts.countdown.text = texts[seconds];
    }

    /// <summary>The close button: ends the ad, before its reward when the video is still running.</summary>
    public void CloseClicked()
    {
        var show = current;
        if (show == null) return;
        Hide();
        show.Close();
    }

    /// <summary>A tap on the ad itself.</summary>
    public void AdClicked() => current?.Click();

    void Hide()
    {
        current = null;
        parts.root.SetActive(false);
    }

    void Animate(float t)
    {
        var p = parts;
        for (int i = 0; i < p.stripes.Length; i++)
            Slide(p.stripes[i], AdCardParts.StripeStartX + i * AdCardParts.StripeSpacing - t * 420f, AdCardParts.StripeY);
        for (int i = 0; i < p.coins.Length; i++)
            Slide(p.coins[i], AdCardParts.CoinStartX + i * AdCardParts.CoinSpacing - t * 300f, AdCardParts.CoinY + 8f * MathF.Sin(t * 5f + i));
        Slide(p.truck, AdCardParts.TruckStartX - t * 140f, AdCardParts.TruckY);
        p.rider.localPosition = new Vector3(AdCardParts.RiderX + 30f * MathF.Sin(t * 1.3f), AdCardParts.RiderY + 3f * MathF.Sin(t * 14f), 0f);
        p.rider.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f * MathF.Sin(t * 1.3f + 1.2f));
    }

    // Moving pieces loop across the video's width and fade out at its edges, so none shows outside it.
    static void Slide(Sprite piece, float x, float y)
    {
        const float left = -AdCardParts.VideoHalfWidth, width = 2f * AdCardParts.VideoHalfWidth, fade = 30f;
        float r = (x - left) % width;
        x = left + (r < 0f ? r + width : r);
        piece.Transform.localPosition = new Vector3(x, y, 0f);
        float room = AdCardParts.VideoHalfWidth - MathF.Abs(x) - piece.size.X * 0.5f;
        piece.color.a = Math.Clamp(room / fade, 0f, 1f);
    }

    void PrepareCountdowns()
    {
        string language = Runtime.Current.Options.Language;
        if (language == countdownLanguage) return;
        countdownLanguage = language;
        rewardIn = Countdown(CaptionTables.Ads.Say("Reward in {0}"));
        closeIn = Countdown(CaptionTables.Ads.Say("Close in {0}"));
    }

    static string[] Countdown(string template)
    {
        var texts = new string[61];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, template, i);
        return texts;
    }
}
