/*
 * Puts the Achivement and Messages behaviours through the same taps, since both follow one set of
 * rules under different object names. Build must come first in each test: it creates the camera,
 * the colliders and the parts, wires them into one of the two behaviours, runs a frame and drains
 * the log. Tap then looks up a collider's position and Press plays a pointer down and up there.
 * The tests read the outcome from Count, which is the behaviour's alramTime, and from the
 * visibility, sprite, alpha or destruction of the parts.
 */
using System.Numerics;
using Zorvane.Game.Shop;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Shop;

/// <summary>
/// The achievement and message popups, on a small rig: an orthographic main camera that maps the screen
/// onto canvas units, and one 2D collider per named entry, so a press at an entry is a press on it.
/// </summary>
public sealed class TwinPopupTests : IDisposable
{
    readonly GameFixture game = new();
    /// <summary>
    /// Canvas position of each collider by its object name, filled by Collider and read by Tap; a
    /// name that was not built throws KeyNotFoundException.
    /// </summary>
    readonly Dictionary<string, Vector2> at = new();
    /// <summary>
    /// Objects under names that are the same for both kinds, such as "entry1" for progress_02 or
    /// list01Normal, so one assertion serves both popups.
    /// </summary>
    readonly Dictionary<string, SceneObject> parts = new();
    /// <summary>
    /// Build sets just one of this and messages, according to the kind; Count relies on that to
    /// choose its source.
    /// </summary>
    Achivement? achivement;
    Messages? messages;

    public void Dispose() => game.Dispose();

    public enum Kind { Achievement, Message }

    /// <summary>
    /// The first two names are stems to which Build and the tests add "_row"; the close and open
    /// names are used whole. The spellings differ between the kinds and are part of the test data,
    /// so keep them as they are.
    /// </summary>
    static (string first, string second, string close, string open) NamesOf(Kind kind) => kind == Kind.Achievement
        ? ("heart_btn", "coins_btn", "Btn_back", "menu04_achivement")
        : ("heart_normal", "conis_normal", "button_back", "menu03_message");

    void Build(Kind kind)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { orthographic = true, orthographicSize = 640f });
        var (first, second, close, open) = NamesOf(kind);
        Collider(first + "_row", new Vector2(0, 200));
        Collider(second + "_row", new Vector2(0, 0));
        Collider(close, new Vector2(250, 400));
        Collider(open, new Vector2(0, -400));
        foreach (var name in new[] { "heartNormal", "heartDim", "coinsNormal", "conisDim", "entry1", "entry1Dim", "entry2", "entry2Dim", "scrollBox" })
            parts[name] = new SceneObject(name);
        // The dim twins start hidden, so a later switch from normal to dim shows up in both
        // objects of a pair.
        foreach (var name in new[] { "heartDim", "conisDim", "entry1Dim", "entry2Dim" }) parts[name].SetActive(false);
        parts["Popup"] = new SceneObject("Popup");
        parts["Popup"].Add(new AlphaGroup { alpha = 0f });
        // The popup starts closed, both transparent and inactive, so opening it has to change both
        // states.
        parts["Popup"].SetActive(false);
        parts["panel"] = new SceneObject("panel");
        parts["panel"].Add(new AlphaGroup());
        // Both badges are created for either kind, but badgeIn is handed only to Messages. In the
        // achievement runs it serves as a control that must keep its sprite and survive.
        parts["badgeIn"] = Badge("badgeIn", "count_02@sprite");
        parts["badgeOut"] = Badge("badgeOut", "alram_02@sprite");
        var host = new SceneObject("popups");
        if (kind == Kind.Achievement)
            achivement = host.Add(new Achivement
            {
                heartNormal = parts["heartNormal"],
                heartDim = parts["heartDim"],
                coinsNormal = parts["coinsNormal"],
                conisDim = parts["conisDim"],
                progress_02 = parts["entry1"],
                progress_02_dim = parts["entry1Dim"],
                progress_03 = parts["entry2"],
                progress_03_dim = parts["entry2Dim"],
                Popup = parts["Popup"],
                onoffPaner = parts["panel"],
                alramImageOut = parts["badgeOut"],
                scrollBox = parts["scrollBox"],
            });
        else
            messages = host.Add(new Messages
            {
                heartNormal = parts["heartNormal"],
                heartDim = parts["heartDim"],
                coinsNormal = parts["coinsNormal"],
                conisDim = parts["conisDim"],
                list01Normal = parts["entry1"],
                list01Dim = parts["entry1Dim"],
                list02Normal = parts["entry2"],
                list02Dim = parts["entry2Dim"],
                Popup = parts["Popup"],
                onoffPaner = parts["panel"],
                alramImageIn = parts["badgeIn"],
                alramImageOut = parts["badgeOut"],
                scrollBox = parts["scrollBox"],
            });
        // One frame lets the new behaviour start, and the log is then emptied so that TakeLog
        // later returns only what the taps caused.
        game.Step();
        game.TakeLog();
    }

    void Collider(string name, Vector2 point)
    {
        var o = new SceneObject(name);
        o.Transform.localPosition = new Vector3(point, 0f);
        // Boxes of 400 by 120 centred on the chosen points do not overlap: the two rows cover y
        // 140 to 260 and -60 to 60, the close button 340 to 460, the open button -460 to -340.
        // Moving a point needs this checked again, or one press could hit two entries.
        o.Add(new BoxCollider2D { size = new Vector2(400, 120) });
        at[name] = point;
    }

    static SceneObject Badge(string name, string sprite)
    {
        var o = new SceneObject(name);
        o.Add(new Sprite { spriteName = sprite });
        return o;
    }

    /// <summary>
    /// Before Build both fields are null and this throws.
    /// </summary>
    int Count => achivement?.alramTime ?? messages!.alramTime;

    /// <summary>
    /// Down and up each get a frame of their own, so the popup sees a finished press and the next
    /// call starts from a released pointer.
    /// </summary>
    void Press(Vector2 point)
    {
        game.rt.Input.SetPointerCanvas(point, true);
        game.Step();
        game.rt.Input.SetPointerCanvas(point, false);
        game.Step();
    }

    void Tap(string name) => Press(at[name]);
    /// <summary>
    /// This point lies left of and below all four colliders: x -300 is outside the rows' -200 to
    /// 200, and y -600 is under the open button.
    /// </summary>
    void TapNothing() => Press(new Vector2(-300, -600));

    bool Shown(string part) => parts[part].ActiveSelf;

    /// <summary>
    /// The count goes 2, 1, 0 by taps, not by distinct entries, so hitting the first row twice uses
    /// up the badge just as hitting both rows does.
    /// </summary>
    [Theory]
    [InlineData(Kind.Achievement, false)]
    [InlineData(Kind.Achievement, true)]
    [InlineData(Kind.Message, false)]
    [InlineData(Kind.Message, true)]
    public void TwoEntryTaps_CountTheBadgeDownToItsRemoval_WhicheverEntriesTheyHit(Kind kind, bool sameEntryTwice)
    {
        Build(kind);
        var (first, second, _, _) = NamesOf(kind);
        Tap(first + "_row");
        Assert.Equal(1, Count);
        Assert.False(Shown("heartNormal"));
        Assert.True(Shown("heartDim"));
        Assert.False(Shown("entry1"));
        Assert.True(Shown("entry1Dim"));
        Assert.Equal(kind == Kind.Achievement ? Achivement.BadgeOne : Messages.BadgeOne, parts["badgeOut"].Get<Sprite>()!.spriteName);
        if (kind == Kind.Message) Assert.Equal(Messages.CountOne, parts["badgeIn"].Get<Sprite>()!.spriteName);
        else Assert.Equal("count_02@sprite", parts["badgeIn"].Get<Sprite>()!.spriteName);

        Tap((sameEntryTwice ? first : second) + "_row");
        Assert.Equal(0, Count);
        Assert.True(parts["badgeOut"].IsDestroyed);
        // At zero the outer badge goes for both kinds, while the inner one goes only for messages,
        // the only kind that was given it.
        Assert.Equal(kind == Kind.Message, parts["badgeIn"].IsDestroyed);
        // Tapping the first row twice leaves the second entry untouched: its normal parts stay
        // shown and its dim ones hidden.
        Assert.Equal(sameEntryTwice, Shown("coinsNormal"));
        Assert.Equal(sameEntryTwice, Shown("entry2"));
        Assert.Equal(!sameEntryTwice, Shown("conisDim"));
        Assert.Equal(!sameEntryTwice, Shown("entry2Dim"));
    }

    [Theory]
    [InlineData(Kind.Achievement)]
    [InlineData(Kind.Message)]
    public void ATapOnNothing_ReappliesTheBadgeRule(Kind kind)
    {
        Build(kind);
        Tap(NamesOf(kind).first + "_row");
        // A foreign sprite name makes the rule visible: the tap on empty space must write the
        // badge for count 1 again, though the count itself does not move.
        parts["badgeOut"].Get<Sprite>()!.spriteName = "something else";
        TapNothing();
        Assert.Equal(1, Count);
        Assert.Equal(kind == Kind.Achievement ? Achivement.BadgeOne : Messages.BadgeOne, parts["badgeOut"].Get<Sprite>()!.spriteName);
    }

    [Theory]
    [InlineData(Kind.Achievement)]
    [InlineData(Kind.Message)]
    public void ABadgeAlreadyGone_IsLeftAlone_ByEveryLaterTap(Kind kind)
    {
        Build(kind);
        var (first, second, _, _) = NamesOf(kind);
        Tap(first + "_row");
        // The badge disappears while the count is still 1, so the later taps meet a destroyed
        // object.
        game.rt.DestroyImmediate(parts["badgeOut"]);
        TapNothing();
        Tap(second + "_row");
        TapNothing();
        Tap(first + "_row");
        // Three entry taps take 2 to 1, 0 and then -1; the two taps on nothing don't count, and
        // the count does not stop at zero.
        Assert.Equal(-1, Count);
        Assert.Equal(kind == Kind.Message, parts["badgeIn"].IsDestroyed);
        // The log has not been drained since Build, so this covers all the taps above, including
        // an exception that was logged and not thrown.
        Assert.DoesNotContain(game.TakeLog(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Kind.Achievement)]
    [InlineData(Kind.Message)]
    public void OpenFadesThePopupIn_CloseFadesItOutAndHidesItASecondLater(Kind kind)
    {
        Build(kind);
        var (_, _, close, open) = NamesOf(kind);
        // The rig leaves the scroll box active, so it is hidden first to prove that opening shows
        // it.
        parts["scrollBox"].SetActive(false);
        Tap(open);
        Assert.True(Shown("Popup"));
        Assert.True(Shown("scrollBox"));
        game.Run(0.8f);
        Assert.Equal(1f, parts["Popup"].Get<AlphaGroup>()!.alpha, 3);
        // Popup and panel fade in opposite directions: 0.8 seconds after opening, one is at full
        // alpha and the other at zero.
        Assert.Equal(0f, parts["panel"].Get<AlphaGroup>()!.alpha, 3);

        Tap(close);
        Assert.False(Shown("scrollBox"));
        game.Run(0.5f);
        Assert.Equal(0f, parts["Popup"].Get<AlphaGroup>()!.alpha, 3);
        // The fade has ended after half a second, but the object stays active until the separate
        // hide, which falls within the next half second.
        Assert.True(Shown("Popup"));
        game.Run(0.5f);
        Assert.False(Shown("Popup"));
        Assert.Equal(1f, parts["panel"].Get<AlphaGroup>()!.alpha, 3);
        Assert.Equal(2, Count);
    }

    [Theory]
    [InlineData(Kind.Achievement)]
    [InlineData(Kind.Message)]
    public void OpenedAgain_WhileClosing_ThePopupStaysOpen(Kind kind)
    {
        Build(kind);
        var (_, _, close, open) = NamesOf(kind);
        Tap(open);
        game.Run(0.8f);
        Tap(close);
        // Reopening comes 0.4 seconds into the close, before its hide is due. The 1.5 second run
        // then passes that moment, so a hide still pending from the close would be caught.
        game.Run(0.4f);
        Tap(open);
        game.Run(1.5f);
        Assert.True(Shown("Popup"));
        Assert.True(Shown("scrollBox"));
        Assert.Equal(1f, parts["Popup"].Get<AlphaGroup>()!.alpha, 3);
    }

    [Fact]
    public void TheAchievementsSecondEntry_LogsCoins()
    {
        Build(Kind.Achievement);
        Tap("coins_btn_row");
        Assert.Contains("coins", game.TakeLog());
    }
}
