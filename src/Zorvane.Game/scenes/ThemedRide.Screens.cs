/*
 * Adds the pause overlay and the countdown label to a ride's canvas and wires them to the HUD that
 * is already there. BuildScreens looks up the HUD's nodes by name, so GameHud.Build must have
 * filled the same canvas first. The new widgets, the HUD's pause button and score, and the run
 * controller all end up in one RideCountdown on its own object.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class ThemedRide
{
    public const string BootstrapName = "RideStart", CountdownName = "Countdown", BlackName = "black",
        ResumeName = "btn_play", ReplayName = "btn_replay";

    static readonly Color CountColour = new(1f, 0.84f, 0.3f), CountOutline = new(0.04f, 0.07f, 0.13f);

    /// <summary>The pause overlay and the countdown over the HUD, and the bootstrap that binds them.</summary>
    static void BuildScreens(SceneObject canvas, GamePlayController controller, RideTheme theme)
    {
        SpriteBook.RegisterSizes(Runtime.Current.Ui.Atlas, Runtime.Current.Options.Language);
        // The ! only silences the compiler: a HUD node that is renamed or not yet built makes
        // these lookups throw while the scene is being built.
        var hud = canvas.Transform.Find(GameHud.RootName)!.SceneObject;
        var pause = hud.Transform.Find(GameHud.PauseName)!.SceneObject;
        pause.Add<PauseClick>();
        var coins = hud.Transform.Find(GameHud.CoinPanelName + "/" + GameHud.CoinLabelName)!.SceneObject;
        coins.Add(new RideCoinLabel { label = coins.Get<Label>() });

        var black = UiBuild.Sprite(BlackName, canvas, SpriteBook.Black, default);
        var resume = UiBuild.Button(ResumeName, canvas, SpriteBook.Play, ScreenLayout.Resume);
        resume.Add<ResumeClick>();
        var replay = UiBuild.Button(ReplayName, canvas, SpriteBook.Replay, ScreenLayout.PauseRestart);
        replay.Add<ReplayRideClick>();
        // Starts with empty text, so nothing shows 120 units above the centre until the label is
        // written to.
        var count = UiBuild.Node(CountdownName, canvas, new Vector2(0f, 120f));
        var countLabel = count.Add(new Label { text = "", fontSize = 200, color = CountColour, outlineColor = CountOutline, outlineWidth = 8f });

        // The extra traffic value comes straight from the theme: 2 for the city, 5 for urban, 0
        // for the other two.
        new SceneObject(BootstrapName).Add(new RideCountdown
        {
            countText = countLabel,
            controller = controller,
            extraTrafficEvery = theme.ExtraTrafficEvery,
            black = black,
            resumeButton = resume,
            replayButton = replay,
            pauseButton = pause,
            scoreObject = hud.Transform.Find(GameHud.ScoreName)!.SceneObject,
        });
    }
}
