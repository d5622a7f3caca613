/*
 * Builds the stage selection screen: four cards that slide in, a ribbon that scrolls in, and two
 * stars for the highway card. Each moving node gets a tweens component and joins one list, which
 * EntranceReplay receives so the replay button can reach them all. The stars start hidden and are
 * handed to starManager.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Kind = Zorvane.Game.Shop.tweens.Tweenbuttons;

namespace Zorvane.Game.Scenes;

public static partial class FixedScenes
{
    /// <summary>
    /// RibbonStart is local to the anchor at RibbonAt, so the ribbon begins at -330 - 260 = -590 on
    /// the canvas.
    /// </summary>
    public static readonly Vector2 RibbonAt = new(0, -330), RibbonStart = new(0, -260), StageReplayAt = new(0, -450);
    static readonly Vector2 CardCaption = new(0, -140), StarRow = new(0, 76);
    const float StarGap = 46f, StarScale = 0.62f;

    /// <summary>The four level cards, each coming in its own way.</summary>
    static readonly (string name, string caption, string sprite, Vector2 at, Kind kind)[] StageCards =
    {
        ("card_highway", "HIGHWAY", SpriteBook.CardHighway, new(-160, 250), Kind.slideToLeftSide),
        ("card_city", "CITY", SpriteBook.CardCity, new(160, 250), Kind.slideToRightSide),
        ("card_night", "NIGHT CITY", SpriteBook.CardNight, new(-160, -40), Kind.bringToDown),
        ("card_urban", "URBAN", SpriteBook.CardUrban, new(160, -40), Kind.bringToTop),
    };

    static SceneObject Small(SceneObject star)
    {
        star.Transform.localScale = new Vector3(StarScale, StarScale, 1f);
        return star;
    }

    static void BuildStage(Scene scene)
    {
        var canvas = Frame("SELECT STAGE", "Two stars on the highway so far", out var loader);
        var sliders = new List<SceneObject>();
        SceneObject? first = null;
        foreach (var (name, caption, sprite, at, kind) in StageCards)
        {
            // The tween goes on the scaled host; picture, caption and slots hang on content, so
            // they travel as one at normal size.
            var host = SlideHost(name, canvas, at, out var content);
            UiBuild.Sprite(name + "_picture", content, sprite, default);
            Text(name + "_caption", content, caption, CardCaption, 30, Color.white);
            for (int s = -1; s <= 1; s++) Small(UiBuild.Sprite(name + "_slot" + (s + 2), content, SpriteBook.StarOff, StarRow + new Vector2(s * StarGap, 0)));
            host.Add(new tweens { buttonTween = kind });
            sliders.Add(host);
            // Only the first pass assigns, so this is the highway card's content as long as that
            // card heads the table.
            first ??= content;
        }
        // Parented to the card's content, the lit stars travel with it; offsets -46 and 0 match
        // slots 1 and 2, leaving slot 3 dark.
        var star1 = Hidden(Small(UiBuild.Sprite("starObj01", first!, SpriteBook.StarOn, StarRow + new Vector2(-StarGap, 0))));
        var star2 = Hidden(Small(UiBuild.Sprite("starObj02", first!, SpriteBook.StarOn, StarRow)));
        new SceneObject("starManager").Add(new starManager { starObj01 = star1, starObj02 = star2 });

        var anchor = UiBuild.Node("ribbon_anchor", canvas, RibbonAt);
        var ribbon = UiBuild.Sprite("ribbon", anchor, SpriteBook.Ribbon, RibbonStart);
        Text("ribbon_text", ribbon, "BEST: HIGHWAY  2 STARS", new Vector2(0, 8), 30, Color.white, outline: 3f);
        ribbon.Add(new tweens { buttonTween = Kind.inGameEndScroller });
        sliders.Add(ribbon);

        // ToArray copies the list, so the ribbon has to be added before this line to be replayed.
        var replay = UiBuild.Node("EntranceReplay", canvas, default).Add(new EntranceReplay { entrances = sliders.ToArray() });
        TapButton("btn_replay", canvas, SpriteBook.ReplayButton, StageReplayAt, replay.SceneObject, nameof(EntranceReplay.Replay));
        NavBar(canvas, loader, LoadLevel.Stage);
    }
}
