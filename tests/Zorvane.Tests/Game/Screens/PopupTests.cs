/*
 * Checks the two popup behaviours, ButtonPause and PopupManager, in a small scene built just for
 * them. The nested Popup helper registers that scene, loads it and returns the behaviour under
 * test, after which the tests open and close it and sample clock, colours and scale over time.
 * Each test takes the fixture out of the helper and disposes it itself.
 */
using System.Numerics;
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Screens;

public sealed class PopupTests
{
    sealed class Popup
    {
        public readonly GameFixture game = new();
        public SceneObject canvas = null!, panel = null!, box = null!, backdrop = null!;

        /// <summary>
        /// The factory runs inside the scene builder, after the canvas, box, panel and backdrop
        /// exist, so its lambda can read those fields; before Build they are null. LoadNow runs the
        /// builder at once, which is why the result is set by the time it is returned.
        /// </summary>
        public T Build<T>(Func<Popup, T> make) where T : Behaviour
        {
            T? made = null;
            game.rt.Scenes.Register("Popup", _ =>
            {
                canvas = new SceneObject("canvas");
                canvas.Add(new Canvas());
                box = new SceneObject("box", canvas);
                panel = new SceneObject("panel", box);
                panel.Add(new Sprite { spriteName = "endpopup_bg" });
                backdrop = new SceneObject("backdrop", canvas);
                backdrop.Add(new Sprite { spriteName = "black", color = Color.clear });
                made = new SceneObject("popup").Add(make(this));
            });
            game.rt.Scenes.LoadNow("Popup");
            game.Step();
            return made!;
        }
    }

    [Fact]
    public void ButtonPause_FadesInThenFreezes_AndCloseUnfreezes()
    {
        var p = new Popup();
        using var game = p.game;
        var popup = p.Build(x => new ButtonPause { popUp = x.panel, fadeImage = x.backdrop });
        p.panel.SetActive(false);
        popup.PopupOpen();
        Assert.True(p.panel.ActiveSelf);
        // The freeze waits for the fade: the clock still runs at 0.1 s and has stopped by 0.25 s,
        // when the backdrop is fully white.
        game.Run(0.1f);
        Assert.Equal(1f, game.rt.Clock.timeScale);
        game.Run(0.15f);
        Assert.Equal(0f, game.rt.Clock.timeScale);
        Assert.Equal(Color.white, p.backdrop.Get<Sprite>()!.color);
        popup.PopupClose();
        // Closing thaws the clock and hides the panel at once, while the backdrop takes further
        // frames to fade back.
        Assert.Equal(1f, game.rt.Clock.timeScale);
        Assert.False(p.panel.ActiveSelf);
        game.Run(0.3f);
        Assert.Equal(Color.clear, p.backdrop.Get<Sprite>()!.color);
    }

    [Fact]
    public void ButtonPause_ClosedDuringTheFade_LeavesTheWorldRunning()
    {
        var p = new Popup();
        using var game = p.game;
        var popup = p.Build(x => new ButtonPause { popUp = x.panel, fadeImage = x.backdrop });
        popup.PopupOpen();
        game.Run(0.1f);
        popup.PopupClose();
        // Runs well past the moment the freeze was due. A TimeStop call left pending by the early
        // close would fire in this second and leave the clock at 0.
        game.Run(1f);
        Assert.Equal(1f, game.rt.Clock.timeScale);
        Assert.False(popup.IsCallPending("TimeStop"));
        Assert.False(p.panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PopupManager_ScalesAndShows_WithOrWithoutABackdropToFade(bool withBackdrop)
    {
        var p = new Popup();
        using var game = p.game;
        // The backdrop is optional. Without one the popup must still scale and show, and the
        // unused backdrop keeps the clear colour the scene gave it.
        var popup = p.Build(x => new PopupManager { popUp = x.panel, containBox = x.box, fadeImage = withBackdrop ? x.backdrop : null });
        p.panel.Transform.localScale = Vector3.Zero;
        p.box.SetActive(false);
        popup.PopupOpen();
        Assert.True(p.box.ActiveSelf);
        game.Run(0.25f);
        Assert.Equal(Vector3.One, p.panel.Transform.localScale);
        Assert.Equal(withBackdrop ? Color.white : Color.clear, p.backdrop.Get<Sprite>()!.color);

        popup.PopupClose();
        // The box goes inactive immediately, yet the panel inside it must still shrink to zero,
        // ready for the next opening.
        Assert.False(p.box.ActiveSelf);
        game.Run(0.25f);
        Assert.Equal(Vector3.Zero, p.panel.Transform.localScale);
        Assert.Equal(Color.clear, p.backdrop.Get<Sprite>()!.color);
    }
}
