/*
 * Presses the share, leaderboard and more-games buttons and the G key on an AdFixture runtime,
 * then checks what comes out: clipboard text, image files, log lines, opened addresses and the
 * share anchor. The constructor points the runtime at a private pictures folder and a
 * HeadlessDeviceServices before a test builds its objects. Button tests put language, template,
 * score or ad index in place first, then call ButtonWith, which runs one frame and empties the
 * log, so that the lines compared later come from the tap alone.
 */
using System.Numerics;
using Zorvane.Game.Services;
using Zorvane.Game.Shop;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Services;

namespace Zorvane.Tests.Game.Shop;

public sealed class SocialButtonsTests : IDisposable
{
    readonly AdFixture f = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder,
    /// and the exact file lists below can't pick up images from another case.
    /// </summary>
    readonly string pictures = Path.Combine(Path.GetTempPath(), "zorvane-pictures-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessDeviceServices device = new();

    public SocialButtonsTests()
    {
        f.rt.Services.PicturesFolder = pictures;
        f.rt.Services.Device = device;
    }

    public void Dispose()
    {
        f.Dispose();
        // The folder exists only if a case wrote an image, and Directory.Delete throws on a path
        // that isn't there.
        if (Directory.Exists(pictures)) Directory.Delete(pictures, true);
    }

    SceneObject ButtonWith<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        o.Add<Button>();
        o.Add<T>();
        f.rt.Step(AdFixture.Frame);
        f.log.Clear();
        return o;
    }

    [Theory]
    [InlineData("English", "I got [POINT] points in Zorvane! [LINK]", 1234, "I got 1234 points in Zorvane! https://zorvane.game/store", "Picture saved: ")]
    [InlineData("Japanese", "Zorvaneで[POINT]ポイントを獲得しました！ [LINK]", 56, "Zorvaneで56ポイントを獲得しました！ https://zorvane.game/store", "画像を保存しました：")]
    [InlineData("Turkish", "No placeholders here", 7, "No placeholders here", "Resim kaydedildi: ")]
    [InlineData("German", "x", 7, "x", "Picture saved: ")]
    public void Share_PutsTheFilledMessageOnTheClipboard_AndSavesTheScreen(string language, string template, long score, string message, string savedCaption)
    {
        AdCard.Install();
        f.Main.strLang = language;
        f.Main.strShare = template;
        f.Main.iScore = score;
        var share = ButtonWith<ShareClick>("03_play");
        f.rt.Ui.TapObject(share);
        f.rt.Step(AdFixture.Frame);
        Assert.Equal(message, device.GetClipboard());
        Assert.True(File.Exists(Path.Combine(pictures, "Zorvane-share-1.png")));
        Assert.Equal(new[] { "Share Click", "Finished sharing", "Share Result = Closed" }, f.log.Lines);
        var toast = FindToast();
        Assert.True(toast.IsShowing);
        Assert.Equal(savedCaption + "Zorvane-share-1.png", toast.Text);
        // The extra 0.2 seconds carry the clock past the end of the toast's display time, so the
        // check doesn't land on the boundary.
        f.rt.Run(ShareToast.ShowSeconds + 0.2f);
        Assert.False(toast.IsShowing);
    }

    /// <summary>
    /// Inactive children are included so that the toast is found whether or not it is showing at
    /// that moment.
    /// </summary>
    static ShareToast FindToast() => Behaviour.FindByName(AdCard.ObjectName)!.GetInChildren<ShareToast>(includeInactive: true)!;

    [Fact]
    public void SharePopover_AnchorsAtTheLastPointer_OrTheScreenCentre()
    {
        f.Main.strShare = "x";
        var share = ButtonWith<ShareClick>("03_play");
        f.rt.Ui.TapObject(share);
        // No pointer position has been set yet, so the anchor falls back to the centre; 360 is
        // half of the 720 pixel width.
        Assert.Equal(new Vector2(360f, 640f), f.rt.Services.Share.Anchor);
        f.rt.Input.SetPointer(new Vector2(100f, 200f), false);
        f.rt.Step(AdFixture.Frame);
        f.rt.Ui.TapObject(share);
        Assert.Equal(new Vector2(100f, 200f), f.rt.Services.Share.Anchor);
    }

    [Fact]
    public void Leaderboard_ShowsTheNextInterstitialOfTheRotation()
    {
        // Index 1 selects Birch, which proves that the button follows the rotation and does not
        // just show the first network.
        OxAdManager.Instance.adIndex = 1;
        var score = ButtonWith<ScoreClick>("btn_leaderboard");
        f.rt.Ui.TapObject(score);
        Assert.Equal(new[] { "Score Click", "ShowNextInterstitialAd: 1", "Birch ShowInterstitialAd: True" }, f.log.Lines);
    }

    [Theory]
    [InlineData("Japanese", "https://zorvane.game/more/ja")]
    [InlineData("Turkish", "https://zorvane.game/more/tr")]
    [InlineData("English", "https://zorvane.game/more")]
    [InlineData("German", "https://zorvane.game/more")]
    public void MoreGames_OpensThePageOfTheDeviceLanguage(string language, string page)
    {
        f.rt.Options = new HostOptions { Language = language };
        // German has a configured page, yet its row expects the general one: an entry in this
        // table is not enough to make a language use its own page.
        f.rt.Settings.MoreGamesPages["German"] = "https://zorvane.game/more/de";
        var more = ButtonWith<MoreClick>("btn_more");
        f.rt.Ui.TapObject(more);
        Assert.Equal(page, Assert.Single(device.OpenedAddresses).AbsoluteUri.TrimEnd('/'));
    }

    [Theory]
    [InlineData(true, "ScreenShot-640X1136-0.png|ScreenShot-640X1136-1.png|ScreenShot-640X1136-2.png", 3)]
    [InlineData(false, "", 0)]
    public void KeyG_WritesNumberedScreenshots_OnlyForDevelopers(bool developer, string files, int number)
    {
        f.rt.Options = new HostOptions { Developer = developer };
        var shot = new SceneObject("shots").Add<takeScreenShot>();
        f.rt.Step(AdFixture.Frame);
        for (int i = 0; i < 3; i++)
        {
            f.rt.Input.TapKey("G");
            f.rt.Step(AdFixture.Frame);
            // Each press gets two frames before the next, so three presses give three shots,
            // numbered 0 to 2, and the stored "number" ends at 3, the next one to use.
            f.rt.Step(AdFixture.Frame);
        }
        // Without the developer option no folder is created, and GetFiles would throw, so an
        // absent folder counts as an empty list.
        var written = Directory.Exists(pictures) ? Directory.GetFiles(pictures).Select(Path.GetFileName).Order() : Enumerable.Empty<string?>();
        Assert.Equal(files, string.Join("|", written));
        Assert.Equal(number, f.rt.Prefs.GetInt("number"));
        Assert.Equal(developer ? "640X1136" : "", shot.resolution);
        // Taking a shot also leaves the device 640 wide; when the key is ignored, the width stays
        // at 720.
        Assert.Equal(developer ? 640 : 720, device.ScreenWidth);
    }
}
