/*
 * Drives the five fixed screens through a GameFixture and checks their navigation, popups, badges,
 * bars and entrance animations. Open loads a screen and steps one frame; the tests then act either
 * by tapping an object by name or by pressing a canvas point, and let time run before checking the
 * result. The fixture is created for each test and disposed after it.
 */
using System.Numerics;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Scenes;

/// <summary>The five fixed screens as the game builds them, driven through their buttons and the pointer.</summary>
public sealed class FixedScenesTests : IDisposable
{
    static readonly string[] All = { LoadLevel.Title, LoadLevel.Play, LoadLevel.Stage, LoadLevel.Endpopup, LoadLevel.Animation };
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The extra frame lets the new scene's behaviours run once before a test looks at them.
    /// </summary>
    void Open(string scene)
    {
        game.rt.Scenes.LoadNow(scene);
        game.Step();
    }

    /// <summary>
    /// Down and up each get their own frame, because input is read per frame and a press and
    /// release set within one step would leave only the release to be seen.
    /// </summary>
    void Press(Vector2 canvasPoint)
    {
        game.rt.Input.SetPointerCanvas(canvasPoint, true);
        game.Step();
        game.rt.Input.SetPointerCanvas(canvasPoint, false);
        game.Step();
    }

    /// <summary>
    /// Reads the position at the time of the call, so a panel that is still moving must be given
    /// time to settle first.
    /// </summary>
    Vector2 At(string name)
    {
        var p = game.Object(name).Transform.position;
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData("01_Title")]
    [InlineData("02_Play")]
    [InlineData("03_Stage")]
    [InlineData("04_Endpopup")]
    [InlineData("05_Animation")]
    public void EveryScreen_ReachesTheOtherFour_ByItsButtons(string from)
    {
        foreach (var to in All)
        {
            // Reopened for each target, since the previous tap has left the screen under test.
            Open(from);
            var name = FixedScenes.ButtonTo(to);
            if (to == from) { Assert.False(game.Shown(name)); continue; }
            game.Tap(name);
            Assert.Equal(to, game.rt.Scenes.ActiveSceneName);
        }
    }

    [Fact]
    public void ThePointer_ClicksANavButton_WhereItIsDrawn()
    {
        Open(LoadLevel.Play);
        // Goes through the pointer at the drawn position, whereas Tap finds the button by name.
        Press(At(FixedScenes.ButtonTo(LoadLevel.Stage)));
        Assert.Equal(LoadLevel.Stage, game.rt.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Title_TapsOnTheTilesAndRows_OpenClaimAndClose_AndClearTheBadges()
    {
        Open(LoadLevel.Title);
        var achivement = game.rt.Scenes.FindFirst<Achivement>()!;
        var messages = game.rt.Scenes.FindFirst<Messages>()!;
        Press(FixedScenes.AchievementTile);
        Assert.True(game.Shown("AchievementPopup"));
        Assert.False(game.Shown("MessagePopup"));
        game.Run(0.8f);
        Press(At("heart_btn"));
        // Each claim takes one off the count: one left shows the single badge, none left hides it.
        Assert.Equal(1, achivement.alramTime);
        Assert.Equal(Achivement.BadgeOne, game.SpriteOf("alramImageOut"));
        Press(At("coins_btn"));
        Assert.Equal(0, achivement.alramTime);
        Assert.False(game.Shown("alramImageOut"));
        Assert.True(game.Shown("progress_03_dim"));
        // The two popups keep separate counts, so claiming achievements leaves the two messages
        // waiting.
        Assert.Equal(2, messages.alramTime);
        Press(At("Btn_back"));
        game.Run(1f);
        Assert.False(game.Shown("AchievementPopup"));

        Press(FixedScenes.MessageTile);
        Assert.True(game.Shown("MessagePopup"));
        game.Run(0.8f);
        Press(At("heart_normal"));
        Assert.Equal(Messages.CountOne, game.SpriteOf("alramImageIn"));
        Assert.Equal(Messages.BadgeOne, game.SpriteOf("alramImageOut_message"));
        Press(At("conis_normal"));
        Assert.False(game.Shown("alramImageIn"));
        Assert.False(game.Shown("alramImageOut_message"));
        Assert.Equal(0, achivement.alramTime);
        Assert.False(game.Shown("AchievementPopup"));
    }

    [Fact]
    public void Play_AllFiveBarsSwing()
    {
        Open(LoadLevel.Play);
        string[] bars = { "greenBar", "yellowBar", "redBar", "orangeBar", "loadingBar" };
        var before = bars.Select(b => game.Object(b).Get<Slider>()!.value).ToArray();
        game.Run(0.6f);
        for (int i = 0; i < bars.Length; i++) Assert.NotEqual(before[i], game.Object(bars[i]).Get<Slider>()!.value);
    }

    [Theory]
    [InlineData("03_Stage")]
    [InlineData("05_Animation")]
    public void EntranceScreens_SlideEveryPanelIn_AndReplayOnTheButton(string scene)
    {
        Open(scene);
        // Only panels whose tween is live take part in the entrance.
        var sliders = game.rt.Scenes.ActiveScene.Objects.Where(o => o.Get<tweens>() is { IsLive: true }).ToList();
        Assert.Equal(5, sliders.Count);
        // Five distinct values for five panels means that no two share a tween kind.
        Assert.Equal(5, sliders.Select(o => o.Get<tweens>()!.buttonTween).Distinct().Count());
        Assert.All(sliders, o => Assert.NotEqual(Target(o), o.Transform.localPosition));
        game.Run(1f);
        Assert.All(sliders, o => Assert.Equal(Target(o), o.Transform.localPosition));
        // The panels are at rest here, so being off target right after the tap shows that the
        // entrance began again.
        game.Tap("btn_replay");
        Assert.All(sliders, o => Assert.NotEqual(Target(o), o.Transform.localPosition));
        game.Run(1f);
        Assert.All(sliders, o => Assert.Equal(Target(o), o.Transform.localPosition));
    }

    /// <summary>
    /// Where a panel comes to rest: the inGameEndScroller kind ends at the local origin, the others
    /// at their own startPos.
    /// </summary>
    static Vector3 Target(SceneObject o)
    {
        var t = o.Get<tweens>()!;
        return t.buttonTween == tweens.Tweenbuttons.inGameEndScroller ? Vector3.Zero : t.startPos;
    }

    [Fact]
    public void Stage_AwardsTwoStarsOnTheHighway()
    {
        Open(LoadLevel.Stage);
        Assert.False(game.Shown("starObj01"));
        // The checks at 0.35 s and 0.55 s bracket the second star, which proves that the stars
        // come one after the other and not together.
        game.Run(0.35f);
        Assert.True(game.Shown("starObj01"));
        Assert.False(game.Shown("starObj02"));
        game.Run(0.2f);
        Assert.True(game.Shown("starObj02"));
    }

    [Fact]
    public void Animation_ReplayNotice_HidesItselfAfterItsEntrance()
    {
        Open(LoadLevel.Animation);
        Assert.False(game.Shown("notice"));
        game.Tap("btn_replay");
        Assert.True(game.Shown("notice"));
        game.Run(2.6f);
        Assert.False(game.Shown("notice"));
    }

    [Fact]
    public void Endpopup_GrowsIn_ShowsBothStars_AndReplaysItself()
    {
        Open(LoadLevel.Endpopup);
        Assert.Equal(FixedScenes.PopupStartScale, game.Object("endPopup").Transform.localScale.X, 3);
        game.Run(0.6f);
        Assert.Equal(1f, game.Object("endPopup").Transform.localScale.X, 3);
        Assert.True(game.Shown("result_star1"));
        Assert.True(game.Shown("result_star2"));
        game.Tap("btn_replay");
        Assert.Equal(LoadLevel.Endpopup, game.rt.Scenes.ActiveSceneName);
        // The scene name is the same before and after a replay, so the popup being back at its
        // start scale is what shows that it was built anew.
        Assert.Equal(FixedScenes.PopupStartScale, game.Object("endPopup").Transform.localScale.X, 3);
    }
}
