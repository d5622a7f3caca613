/*
 * Lays out the run result screen, whose score and coin texts are constants here. The light and the
 * popup are left at a small scale and handed to FxParticle, while two hidden lit stars go to
 * starManager; both components sit on one separate object. The replay button loads this same scene
 * again through the loader.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class FixedScenes
{
    /// <summary>
    /// These are canvas positions; children of the popup subtract ResultPopup to become local, so
    /// the ribbon at 232 lands at 222 inside the popup.
    /// </summary>
    public static readonly Vector2 ResultPopup = new(0, 10), ResultLight = new(0, 160), ResultStars = new(0, 110),
        ResultRibbon = new(0, 232), ResultReplay = new(0, -180);
    /// <summary>The popup and its light start small and grow into place.</summary>
    public const float PopupStartScale = 0.3f, LightStartScale = 0.2f;

    static void BuildEndpopup(Scene scene)
    {
        var canvas = Frame("", "", out var loader, SpriteBook.ResultBackdrop);
        var light = UiBuild.Sprite("fxEffect", canvas, SpriteBook.LightRays, ResultLight);
        UiBuild.Sprite("fxGlow", light, SpriteBook.Glow, default);
        light.Transform.localScale = new Vector3(LightStartScale, LightStartScale, 1f);

        var popup = UiBuild.Sprite("endPopup", canvas, SpriteBook.EndPanel, ResultPopup);
        popup.Transform.localScale = new Vector3(PopupStartScale, PopupStartScale, 1f);
        var ribbon = UiBuild.Sprite("result_ribbon", popup, SpriteBook.Ribbon, ResultRibbon - ResultPopup);
        Text("result_title", ribbon, "RUN COMPLETE", new Vector2(0, 8), 40, Color.white, outline: 3f);
        var stars = ResultStars - ResultPopup;
        // s runs -1, 0, 1, naming slots 1 to 3 at x -96, 0 and 96, with the middle one raised by
        // 14.
        for (int s = -1; s <= 1; s++) UiBuild.Sprite("result_slot" + (s + 2), popup, SpriteBook.StarOff, stars + new Vector2(s * 96f, s == 0 ? 14f : 0f));
        // The lit stars repeat the offsets of slots 1 and 2 to cover them, so both sets must move
        // together. Slot 3 has no lit star.
        var star1 = Hidden(UiBuild.Sprite("result_star1", popup, SpriteBook.StarOn, stars + new Vector2(-96f, 0f)));
        var star2 = Hidden(UiBuild.Sprite("result_star2", popup, SpriteBook.StarOn, stars + new Vector2(0f, 14f)));
        Text("score_caption", popup, "SCORE", new Vector2(0, 20), 26, Soft);
        Text("score", popup, "12480", new Vector2(0, -28), 64, Warm, outline: 4f);
        UiBuild.Sprite("coin_icon", popup, SpriteBook.Coin, new Vector2(-62, -98));
        Text("coins", popup, "+ 320", new Vector2(20, -98), 34, Color.white);
        TapButton("btn_replay", popup, SpriteBook.ReplayButton, ResultReplay - ResultPopup, loader, nameof(LoadLevel.LoadEndpopup));

        var effects = new SceneObject("ResultEffects");
        effects.Add(new FxParticle { endPopup = popup, fxEffect = light });
        effects.Add(new starManager { starObj01 = star1, starObj02 = star2 });
        NavBar(canvas, loader, LoadLevel.Endpopup);
    }
}
