/*
 * Builds the screen that shows each panel entrance in a lane of its own. BuildAnimation walks
 * Lanes from top to bottom, gives each lane a tag, a slot and a chip, and puts a tweens component
 * on the node that moves. The moving nodes are collected for EntranceReplay, which also gets a
 * hidden notice, and the replay button calls it by method name.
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
    const float LaneTop = 330f, LaneStep = 140f, LaneTagX = -245f, LaneChipX = 65f;
    public static readonly Vector2 AnimationReplayAt = new(0, -420), NoticeAt = new(0, 400), ScrollerStart = new(-420, 0);

    /// <summary>Every entrance, one lane each, with the words a player would use for it.</summary>
    static readonly (Kind kind, string tag, string caption)[] Lanes =
    {
        (Kind.inGameEndScroller, "0", "Scroll into place"),
        (Kind.slideToLeftSide, "1", "Slide from the left"),
        (Kind.slideToRightSide, "2", "Slide from the right"),
        (Kind.bringToTop, "3", "Drop from above"),
        (Kind.bringToDown, "4", "Rise from below"),
    };

    static void BuildAnimation(Scene scene)
    {
        var canvas = Frame("ENTRANCES", "Every way a panel comes in", out var loader);
        var sliders = new List<SceneObject>();
        for (int i = 0; i < Lanes.Length; i++)
        {
            var (kind, tag, caption) = Lanes[i];
            // Lanes step down from 330 by 140, giving 190, 50, -90 and -230 for the rest.
            float y = LaneTop - i * LaneStep;
            var tagNode = UiBuild.Sprite("lane" + tag, canvas, SpriteBook.LaneTag, new Vector2(LaneTagX, y));
            Text("lane" + tag + "_number", tagNode, tag, new Vector2(0, 3), 40, Color.white, outline: 3f);
            UiBuild.Sprite("lane" + tag + "_slot", canvas, SpriteBook.LaneSlot, new Vector2(LaneChipX, y));
            SceneObject slider;
            if (kind == Kind.inGameEndScroller)
            {
                // The scroller's chip hangs from an anchor at the slot, so its start is local: 65
                // - 420 puts it at x = -355 on the canvas.
                var anchor = UiBuild.Node("lane0_anchor", canvas, new Vector2(LaneChipX, y));
                slider = UiBuild.Node("chip0", anchor, ScrollerStart);
                Chip(slider, caption);
            }
            else
            {
                // The tween goes on the scaled host, while the chip hangs on the counter-scaled
                // content and so keeps its pixel size.
                slider = SlideHost("chip" + tag, canvas, new Vector2(LaneChipX, y), out var content);
                Chip(content, caption);
            }
            slider.Add(new tweens { buttonTween = kind });
            sliders.Add(slider);
        }

        var noticeHost = Hidden(SlideHost("notice", canvas, NoticeAt, out var notice));
        UiBuild.Sprite("notice_pill", notice, SpriteBook.Notice, default);
        noticeHost.Add(new tweens { buttonTween = Kind.bringToTop, canDisableOnComplete = true });

        var replay = UiBuild.Node("EntranceReplay", canvas, default).Add(new EntranceReplay { entrances = sliders.ToArray(), notice = noticeHost });
        TapButton("btn_replay", canvas, SpriteBook.ReplayButton, AnimationReplayAt, replay.SceneObject, nameof(EntranceReplay.Replay));
        NavBar(canvas, loader, LoadLevel.Animation);
    }

    /// <summary>
    /// Child names are built from the parent's, so lane 0 yields chip0_chip but lane 1 yields
    /// chip1_content_chip.
    /// </summary>
    static void Chip(SceneObject parent, string caption)
    {
        UiBuild.Sprite(parent.Name + "_chip", parent, SpriteBook.Chip, default);
        Text(parent.Name + "_caption", parent, caption, new Vector2(0, 3), 28, Color.white);
    }
}
