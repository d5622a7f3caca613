/*
 * Builds the run HUD under the canvas in one pass and hands the finished parts to the behaviours
 * that drive them. Build creates the HUD root and fills the fields of its UIControl piece by piece
 * as the needle and award text come into being, while RideControls on the same root receives the
 * nitrous and camera clicks. The helpers add the nitrous bar, magnet timer and pickup feedback,
 * and BuildCameraTexts hangs its texts on the camera instead of the canvas. The world must exist
 * first, because Build reads its bike templates and its camera.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The run HUD: score and coin labels, pause, speedometer, brake, nitrous and camera buttons on the canvas,
/// and the nitrous counter and close-call message as text standing in front of the camera.
/// </summary>
public static class GameHud
{
    /// <summary>
    /// The screens find the pause button through the literal path "HUD/pause", so changing RootName
    /// or PauseName here without changing that path makes the screens' build throw.
    /// </summary>
    public const string RootName = "HUD", ControlsName = "RideControls", ScoreName = "Label - Score", CoinPanelName = "money",
        CoinLabelName = "Label - Coin", PauseName = "pause", SpeedometerName = "speedometer", NeedleName = "speedometer_needle",
        BrakeName = "btn_brake", NitrousName = "btn_nitrous", CameraName = "btn_camera",
        NitrousCounterName = "NitrousIndicator", AwardName = "CoinAward", SpeedValueName = "speed_value",
        NitrousBarName = "nitrous_bar", MagnetBadgeName = "magnet_timer", PickupMessageName = "pickup_message",
        CoinFeedbackName = "coin_feedback";

    /// <summary>Where the coin panel's own coin sits, for the coins that fly to it.</summary>
    public static readonly Vector2 CounterCoin = new(68f, 585f);

    const string CoinPanelSprite = SpriteBook.HudCoinPanel, PauseSprite = SpriteBook.HudPause, SpeedometerSprite = SpriteBook.HudSpeedometer,
        NeedleSprite = SpriteBook.HudNeedle, BrakeSprite = SpriteBook.HudBrake, NitrousSprite = SpriteBook.HudNitrous, CameraSprite = SpriteBook.HudCamera;

    /// <summary>Nitrous burnt per second: a full reserve lasts a little over 8 seconds, a pickup 2.5.</summary>
    public const float NitrousBurnRate = 12f;

    static readonly Color White = new(1f, 1f, 1f), Gold = new(1f, 0.84f, 0.3f), Ink = new(0.08f, 0.1f, 0.14f);

    /// <summary>
    /// Positions are local to the parent: the coin label at (22, 0) inside the panel at (150, 585)
    /// ends up at (172, 585) on the root.
    /// </summary>
    public static void Build(SceneObject canvas, GameWorldObjects world)
    {
        var root = Node(RootName, canvas, default);
        var ui = root.Add(new UIControl());
        var score = Node(ScoreName, root, new Vector2(-340f, 585f));
        score.Add(new Label { text = "", fontSize = 40, color = White, outlineColor = Ink, outlineWidth = 2f, alignment = TextAlignment.Left });
        // CounterCoin is a separate constant, 82 units left of this panel's centre, so moving the
        // panel means moving CounterCoin by the same amount or the coins will fly to the old
        // place.
        var money = Node(CoinPanelName, root, new Vector2(150f, 585f));
        money.Add(new Sprite { spriteName = CoinPanelSprite });
        Node(CoinLabelName, money, new Vector2(22f, 0f)).Add(new Label { text = "0", fontSize = 38, color = Gold, outlineColor = Ink, outlineWidth = 2f });
        var pause = Node(PauseName, root, new Vector2(305f, 585f));
        pause.Add(new Sprite { spriteName = PauseSprite });
        pause.Add(new Button { pressedScale = 0.92f });

        // The riding controls get a parent of their own, which RideControls receives, so they can
        // be switched as a group while score, coins and pause stay outside it.
        var controls = Node(ControlsName, root, default);
        var dial = Node(SpeedometerName, controls, new Vector2(0f, -540f));
        dial.Add(new Sprite { spriteName = SpeedometerSprite });
        var needle = Node(NeedleName, dial, new Vector2(0f, 0f));
        needle.Add(new Sprite { spriteName = NeedleSprite });
        ui.speedoMeterNeedle = needle;
        ui.needleRotations = new[] { 0f, -30f };
        // The dial is shared, so each bike template that carries a rigidSpeed is pointed at this
        // one needle; a template without one is skipped.
        foreach (var template in world.Controller.playerBIKEs)
            if (template.Get<rigidSpeed>() is { } gauge) gauge.needle = needle.Transform;
        var speed = Node(SpeedValueName, dial, new Vector2(0f, -30f));
        dial.Add(new SpeedReadout { value = speed.Add(new Label { text = "0", fontSize = 42, color = White, outlineColor = Ink, outlineWidth = 2f }) });

        var brake = HudButton(BrakeName, controls, BrakeSprite, new Vector2(-255f, -540f));
        // RideControls has to sit on root, because the two click bindings below name root as the
        // target and look for the method there. The brake has no click binding; its Button is
        // passed in instead.
        var rideControls = root.Add(new RideControls { brakeButton = brake.Get<Button>(), controls = controls });
        HudButton(NitrousName, controls, NitrousSprite, new Vector2(255f, -540f)).Get<Button>()!.BindClick(root, nameof(rideControls.NitrousClicked));
        HudButton(CameraName, controls, CameraSprite, new Vector2(295f, 440f)).Get<Button>()!.BindClick(root, nameof(rideControls.CameraClicked));

        // The counter digits and their caption come back as one array, so RideControls can treat
        // both texts together.
        rideControls.runTexts = BuildCameraTexts(world.Camera.SceneObject, ui);
        BuildNitrousBar(controls);
        BuildMagnetTimer(root);
        BuildFeedback(root);
    }

    static void BuildNitrousBar(SceneObject controls)
    {
        // The bar stands 90 units above the nitrous button and starts empty with fillAmount 0.
        // NitrousBar holds the fill sprite directly, so the fill object's name is not needed to
        // reach it.
        var back = Node(NitrousBarName, controls, new Vector2(250f, -450f));
        back.Add(new Sprite { spriteName = SpriteBook.HudBarBack });
        var fill = Node("nitrous_bar_fill", back, default).Add(new Sprite { spriteName = SpriteBook.HudBarFill, fillAmount = 0f });
        back.Add(new NitrousBar { fill = fill });
    }

    static void BuildMagnetTimer(SceneObject root)
    {
        // The timer sits on the holder and the badge is its child, so the badge can be hidden
        // without switching off the object that carries the timer.
        var holder = Node("MagnetTimer", root, default);
        var badge = Node(MagnetBadgeName, holder, new Vector2(68f, 505f));
        badge.Add(new Sprite { spriteName = SpriteBook.HudMagnet });
        var dots = new Sprite[12];
        for (int i = 0; i < dots.Length; i++)
        {
            // Dots start at the top and go clockwise, 30 degrees apart: dot 0 is at (0, 44), dot 3
            // at (44, 0) and dot 6 at (0, -44). The array keeps that order, so an index is also a
            // place on the ring.
            float a = MathF.PI * 0.5f - i * MathF.Tau / dots.Length;
            dots[i] = Node("dot" + (i + 1), badge, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 44f).Add(new Sprite { spriteName = SpriteBook.HudRingDot });
        }
        holder.Add(new MagnetTimer { badge = badge, dots = dots });
    }

    static void BuildFeedback(SceneObject root)
    {
        // Above the close-call "+ 10" that stands in front of the camera, so the two never cover each other.
        var announce = Node("PickupAnnouncer", root, default);
        var message = Node(PickupMessageName, announce, new Vector2(0f, 400f))
            .Add(new Label { text = "", fontSize = 64, color = Gold, outlineColor = Ink, outlineWidth = 3f });
        announce.Add(new PickupAnnouncer { message = message });

        var feedback = Node(CoinFeedbackName, root, default);
        // The three arrays share this length and index, so entry i of each belongs to the same
        // coin effect. It also caps how many such sets exist, as they are all made up front.
        const int pieces = 6;
        var flyers = new Sprite[pieces];
        var plusOnes = new Label[pieces];
        var sparkles = new Sprite[pieces];
        for (int i = 0; i < pieces; i++)
        {
            sparkles[i] = Node("sparkle" + (i + 1), feedback, default).Add(new Sprite { spriteName = SpriteBook.HudSparkle });
            plusOnes[i] = Node("plus" + (i + 1), feedback, default)
                .Add(new Label { text = CoinPickupFeedback.PlusOne, fontSize = 56, color = Gold, outlineColor = Ink, outlineWidth = 2f });
            flyers[i] = Node("flyer" + (i + 1), feedback, default).Add(new Sprite { spriteName = SpriteBook.Coin, size = new Vector2(60f, 60f) });
        }
        feedback.Add(new CoinPickupFeedback { flyers = flyers, plusOnes = plusOnes, sparkles = sparkles, counter = CounterCoin });
    }

    /// <summary>
    /// Offsets here are in the camera's own space, 9 units ahead of it, so the texts keep their
    /// place on screen as the camera moves. The returned array holds the counter and caption only;
    /// the award text goes to the UIControl.
    /// </summary>
    static Text3D[] BuildCameraTexts(SceneObject camera, UIControl ui)
    {
        var counter = new SceneObject(NitrousCounterName, camera);
        counter.Transform.localPosition = new Vector3(2.55f, -4.1f, 9f);
        var count = counter.Add(new Text3D { text = "000", size = 0.8f, color = new Color(0.4f, 0.8f, 1f) });
        // The caption is nested under the counter, which puts it at height -4.1 + 0.75 = -3.35
        // from the camera. As the title object is passed as the scaler, scaling it changes the
        // caption and leaves the digits alone.
        var title = new SceneObject("NitrousTitle", counter);
        title.Transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var caption = title.Add(new Text3D { text = "NITRO", size = 0.4f, color = White });
        counter.Add(new NitrousIndicator { countDown = count, tittleText = caption, nitrousDecrementSpeed = NitrousBurnRate, scaler = title });

        var award = new SceneObject(AwardName, camera);
        award.Transform.localPosition = new Vector3(0f, 2.6f, 9f);
        ui.coinMessageText = award.Add(new Text3D { text = UIControl.AwardText, size = 1.1f, color = Gold });
        award.Add(new CoinAwardMessage());
        ui.messageParent = award;
        // Hidden last, once its parts are attached and UIControl holds a reference to it; a lookup
        // by name finds only active objects, so that reference is the way to show it again.
        award.SetActive(false);
        return new[] { count, caption };
    }

    static SceneObject Node(string name, SceneObject parent, Vector2 at)
    {
        var node = new SceneObject(name, parent);
        node.Transform.localPosition = new Vector3(at, 0f);
        return node;
    }

    /// <summary>
    /// Returns the scene object, not the button, so callers fetch the Button themselves when they
    /// need to bind or pass it on. The pause button is built by hand because it uses a different
    /// pressed scale.
    /// </summary>
    static SceneObject HudButton(string name, SceneObject parent, string sprite, Vector2 at)
    {
        var node = Node(name, parent, at);
        node.Add(new Sprite { spriteName = sprite });
        node.Add(new Button { pressedScale = 0.9f });
        return node;
    }
}
