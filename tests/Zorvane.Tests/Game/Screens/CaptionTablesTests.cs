/*
 * Checks the caption tables from two sides. The first tests read the rows alone: both translations
 * present, number slots kept, captions listed with the game's own, widths close to the English.
 * The later ones run scenes or the ad card headless, gather the text of the labels and 3D texts
 * frame by frame into a set, and look up the expected captions in it. Ride statics are reset
 * before and after the scene tests, because they would carry over into the next test.
 */
using System.Text.RegularExpressions;
using Zorvane.Game.Art;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Game.Services;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Ride;
using Zorvane.Tests.Game.Services;

namespace Zorvane.Tests.Game.Screens;

/// <summary>Our own captions, screen family by screen family, in Japanese and Turkish and English for every other language.</summary>
public sealed class CaptionTablesTests
{
    /// <summary>The scenes that show each family's captions.</summary>
    static readonly Dictionary<string, string[]> ScenesOf = new()
    {
        ["menu"] = new[] { SplashScene.Name, MenuScene.Name },
        ["loading"] = new[] { LoadingScene.Name },
        ["fixed"] = new[] { LoadLevel.Title, LoadLevel.Play, LoadLevel.Stage, LoadLevel.Endpopup, LoadLevel.Animation },
        ["ride"] = new[] { ThemedRide.Highway },
    };

    /// <summary>
    /// Takes the families from the tables themselves, so a new table is tested without an edit
    /// here.
    /// </summary>
    public static TheoryData<string> Families()
    {
        var data = new TheoryData<string>();
        foreach (var table in CaptionTables.All) data.Add(table.Family);
        return data;
    }

    /// <summary>
    /// Pairs the four scene families with three languages, giving 12 cases. German stands for the
    /// languages without a column, where the English text is expected.
    /// </summary>
    public static TheoryData<string, string> SceneFamiliesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var family in ScenesOf.Keys)
            foreach (var language in new[] { "Japanese", "Turkish", "German" }) data.Add(family, language);
        return data;
    }

    /// <summary>
    /// Throws for an unknown family, so a wrong key in ScenesOf fails by name and not as a null
    /// table.
    /// </summary>
    static CaptionTable Table(string family)
    {
        foreach (var table in CaptionTables.All) if (table.Family == family) return table;
        throw new ArgumentException(family);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCaption_HasAJapaneseAndATurkishText_KeepingItsNumberSlot(string family)
    {
        foreach (var row in Table(family).Rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Japanese), row.English);
            Assert.False(string.IsNullOrWhiteSpace(row.Turkish), row.English);
            // The slot must be in both texts or in neither: a lost one would hide the number, an
            // added one would show raw braces.
            Assert.Equal(row.English.Contains("{0}"), row.Japanese.Contains("{0}"));
            Assert.Equal(row.English.Contains("{0}"), row.Turkish.Contains("{0}"));
            // Both columns are written for their readers: Japanese in its own script, no English left in Turkish.
            if (row.English != "OK") Assert.Contains(row.Japanese, c => c >= 0x3000);
            Assert.NotEqual(row.English, row.Turkish);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCaption_HasItsGlyphsLoaded(string family)
    {
        // Membership in the game's caption list is what is tested here; no font is opened.
        var captions = new HashSet<string>(Zorvane.Game.GameContent.Captions());
        foreach (var row in Table(family).Rows)
        {
            Assert.Contains(row.Japanese, captions);
            Assert.Contains(row.Turkish, captions);
        }
    }

    // Frames were drawn around the English; a translation may run a little longer, not half as long again.
    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCaption_StaysNearTheWidthOfItsEnglish(string family)
    {
        foreach (var row in Table(family).Rows)
        {
            // The larger allowance wins, and the two meet at 8 ems. A 4 em caption may take 6.8 (4
            // + 2.8, not 5.4), while a 20 em one may take 27 (20 * 1.35, not 22.8).
            float english = Ems(row.English), room = MathF.Max(english * 1.35f, english + 2.8f);
            Assert.True(Ems(row.Japanese) <= room, row.Japanese + " is wider than " + row.English);
            Assert.True(Ems(row.Turkish) <= room, row.Turkish + " is wider than " + row.English);
        }
    }

    /// <summary>
    /// Measures the slot as two digits, so the braces themselves do not count towards the width.
    /// </summary>
    static float Ems(string caption) => CaptionFit.Ems(caption.Replace("{0}", "60"));

    [Theory]
    [MemberData(nameof(SceneFamiliesAndLanguages))]
    public void SceneFamily_ShowsEveryCaption_InTheDeviceLanguage(string family, string language)
    {
        var table = Table(family);
        // Gathers over all the family's scenes and frames, so a caption passes if it appears once
        // in any of them.
        var shown = new HashSet<string>();
        RideWorld.ResetProcessStatics();
        try
        {
            using var game = new GameFixture(language);
            foreach (var scene in ScenesOf[family])
            {
                // A ride is collected until about 0.3 s after its count ends; two frames are
                // enough for the other families.
                game.rt.Scenes.LoadNow(scene);
                // Through a ride's countdown, so its last word is seen as well.
                for (int i = 0; i < (family == "ride" ? (int)((RideCountdown.CountSeconds + 0.3f) * 60) : 2); i++)
                {
                    game.Step();
                    Collect(game.rt.Scenes.ActiveScene, shown);
                }
            }
        }
        finally { RideWorld.ResetProcessStatics(); }

        foreach (var row in table.Rows)
        {
            // For German the expected text is the English itself, so the check for leftover
            // English is skipped; it would contradict the line before it.
            string expected = table.For(row.English, language);
            Assert.True(Shows(shown, expected), family + " under " + language + " does not show \"" + expected + "\"");
            if (expected != row.English) Assert.False(Shows(shown, row.English), family + " under " + language + " still shows \"" + row.English + "\"");
        }
    }

    // The countdown's last word is drawn the largest of all, across the middle of the screen.
    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    [InlineData("Turkish")]
    public void RideCountdown_LastWord_FitsAcrossTheScreen(string language)
    {
        RideWorld.ResetProcessStatics();
        try
        {
            using var game = new GameFixture(language);
            game.rt.Scenes.LoadNow(ThemedRide.Highway);
            // Stops 0.1 s after the count, while the label still holds the last word.
            game.Run(RideCountdown.CountSeconds + 0.1f);
            var count = game.Object(ThemedRide.CountdownName).Get<Label>()!;
            Assert.Equal(CaptionTables.Ride.For(RideCountdown.GoText, language), count.text);
            // Ems times font size gives the drawn width, which must leave a tenth of the canvas
            // free.
            Assert.True(CaptionFit.Ems(count.text) * count.fontSize <= Canvas.Width * 0.9f, count.text + " runs off the screen");
        }
        finally { RideWorld.ResetProcessStatics(); }
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("Turkish")]
    [InlineData("German")]
    public void AdCard_ShowsEveryCaption_InTheDeviceLanguage(string language)
    {
        var shown = new HashSet<string>();
        var f = new AdFixture();
        try
        {
            // The language is set before the card is installed and before any ad text is
            // collected.
            f.rt.Options = new Zorvane.Platform.Hosting.HostOptions { Language = language, LanguageGiven = true, Headless = true };
            var card = AdCard.Install();
            f.rt.Clock.timeScale = 1f;
            for (int ad = 0; ad < HouseAds.All.Length; ad++)
            {
                // The first pass shows an interstitial and the later ones rewarded ads, so the
                // captions of both kinds reach the set.
                OxAdManager.Instance.adIndex = 0;
                if (ad == 0) OxAdManager.Instance.ShowNextInterstitialAd();
                else OxAdManager.Instance.ShowNextRewardedAd();
                f.Settle();
                // Collects for at most 6 s, stopping early once the card has no current ad. The
                // close click below then ends an ad that is still up, so the next pass starts from
                // a closed card.
                for (int i = 0; i < 60 * 6 && card.Current != null; i++)
                {
                    f.rt.Step(AdFixture.Frame);
                    Collect(card.SceneObject, shown);
                }
                card.CloseClicked();
                f.Settle();
            }
        }
        finally { f.Dispose(); }

        var table = CaptionTables.Ads;
        foreach (var row in table.Rows)
            Assert.True(Shows(shown, table.For(row.English, language)), "the ad card under " + language + " does not show \"" + table.For(row.English, language) + "\"");
    }

    /// <summary>
    /// A caption without a slot must match exactly. With one, the slot accepts digits, capitals and
    /// commas, and the anchors demand the whole text: "+{0} m" matches "+1,250 m" but not "+1,250 m
    /// left". The slot is escaped the same way as the caption, or Replace would not find it.
    /// </summary>
    static bool Shows(HashSet<string> shown, string caption)
    {
        if (!caption.Contains("{0}")) return shown.Contains(caption);
        var pattern = new Regex("^" + Regex.Escape(caption).Replace(Regex.Escape("{0}"), "[0-9A-Z,]+") + "$");
        foreach (var text in shown) if (pattern.IsMatch(text)) return true;
        return false;
    }

    static void Collect(Scene scene, HashSet<string> into)
    {
        foreach (var o in scene.Objects) Collect(o, into);
    }

    /// <summary>
    /// Reads inactive children too, so a text counts as shown even while its object is switched
    /// off. Repeats between frames cost nothing, as the target is a set.
    /// </summary>
    static void Collect(SceneObject root, HashSet<string> into)
    {
        var labels = new List<Label>();
        var texts = new List<Text3D>();
        root.GetAllInChildren(labels, includeInactive: true);
        root.GetAllInChildren(texts, includeInactive: true);
        foreach (var l in labels) into.Add(l.text);
        foreach (var t in texts) into.Add(t.text);
    }
}
