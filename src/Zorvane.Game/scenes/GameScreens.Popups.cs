/*
 * Builds the end-of-run popup and the two pause overlay buttons, and gives the HUD's pause button
 * its tap behaviour. AttachPause needs the HUD to be on the canvas already, which the scene's
 * build order provides.
 */
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameScreens
{
    static void BuildEndpopup(SceneObject canvas)
    {
        var end = UiBuild.Node("Endpopup", canvas, ScreenLayout.Endpopup);
        UiBuild.Sprite("endpopup_bg", end, SpriteBook.EndPanel, default);
        UiBuild.Sprite("fx_effect", end, SpriteBook.StarBurst, ScreenLayout.EndEffect);
        UiBuild.Label("Label - Score Text", end, "SCORE", ScreenLayout.EndScoreCaption, 44, Colour(Palette.Teal));
        UiBuild.Label("Label - End Score", end, "0", ScreenLayout.EndScore, 110, Colour(Palette.White));
        // This label and the best-score label below share one position, so showing both at once
        // would print one over the other.
        UiBuild.Label("Label - Highscore", end, "HIGHSCORE !", ScreenLayout.EndBestLine, 48, Colour(Palette.Gold));
        UiBuild.Label("Label - Best Score", end, "BEST SCORE: 0", ScreenLayout.EndBestLine, 38, Colour(Palette.White));
        UiBuild.Button("btn_end_restart", end, SpriteBook.Replay, ScreenLayout.EndRestart).Add<RestartClick>();
        // The services wiring looks for the name "03_play" to add ShareClick, so the two must
        // change together.
        UiBuild.Button("03_play", end, SpriteBook.ShareEnglish, ScreenLayout.EndShare);
    }

    /// <summary>The run's pause button belongs to the HUD; what a tap on it does belongs to the screens.</summary>
    static void AttachPause(SceneObject canvas)
    {
        var pause = canvas.Transform.Find(HudPausePath);
        // Stops the build here, since a missing button would otherwise leave the run without a way
        // to pause.
        if (pause == null) throw new InvalidOperationException("The Game scene has no run pause button at \"" + HudPausePath + "\"");
        pause.SceneObject.Add<PauseClick>();
    }

    const string HudPausePath = "HUD/pause";

    static void BuildPause(SceneObject canvas)
    {
        // Both buttons hang directly on the canvas with no common parent, so each has to be shown
        // and hidden by itself.
        UiBuild.Button("btn_play", canvas, SpriteBook.Play, ScreenLayout.Resume).Add<ResumeClick>();
        UiBuild.Button("btn_replay", canvas, SpriteBook.Replay, ScreenLayout.PauseRestart).Add<RestartClick>();
    }
}
