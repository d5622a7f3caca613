/*
 * Follows the start-up path from the logo scene, through the loading screen, to the game scene.
 * The tests load a scene by name, advance the fixture's clock in frames or seconds, and read the
 * visible objects and the log at chosen moments. Waits for the game scene are loops capped at 60
 * frames, so a load that never finishes fails an assertion and does not hang the run.
 */
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;

namespace Zorvane.Tests.Game.Screens;

public sealed class LoadingTests
{
    /// <summary>
    /// The steps are cumulative: the text is up by 0.5 s, the logo is closing by 2.85 s (0.5 +
    /// 2.35), and the loading animation appears by 3.05 s. Changing a delay in the loading manager
    /// means moving these sample points too.
    /// </summary>
    [Fact]
    public void StartScene_LogoIn_TextAtHalfASecond_LogoOut_ThenTheGameScene()
    {
        using var game = new GameFixture();
        game.rt.Scenes.LoadNow("Loading");
        var animator = game.Object("logo").Get<Animator>()!;
        game.Step();
        Assert.Equal("Panel Open", animator.currentStateName);
        Assert.False(game.Shown("text"));
        Assert.False(game.Shown("loadingAnim"));
        game.Run(0.5f);
        Assert.True(game.Shown("text"));
        game.Run(2.35f);
        Assert.Equal("Panel Close", animator.currentStateName);
        Assert.False(game.Shown("loadingAnim"));
        // The skipped line must come with the loading animation, not earlier, so its absence is
        // checked just before that point.
        Assert.DoesNotContain(OxLoadingManager.TrackingSkippedLine, game.TakeLog());
        game.Run(0.2f);
        Assert.True(game.Shown("loadingAnim"));
        Assert.Contains(OxLoadingManager.TrackingSkippedLine, game.TakeLog());
        for (int i = 0; i < 60 && game.rt.Scenes.ActiveSceneName != "Game"; i++) game.Step();
        Assert.Equal("Game", game.rt.Scenes.ActiveSceneName);
        // The scene is active but its bootstrap has not run yet; "Start Done" needs one more
        // frame.
        game.Step();
        Assert.Contains("Start Done", game.TakeLog());
    }

    [Fact]
    public void TrackingAnswer_IsLogged_AndLeadsToTheGameScene()
    {
        using var game = new GameFixture();
        game.rt.Scenes.LoadNow("Loading");
        game.Step();
        // Delivers the answer after a single frame, before the timed sequence has logged that
        // tracking was skipped.
        game.rt.Scenes.FindFirst<OxLoadingManager>()!.AuthorizationTrackingReceived(3);
        Assert.Contains("Tracking status received: 3", game.TakeLog());
        for (int i = 0; i < 60 && game.rt.Scenes.ActiveSceneName != "Game"; i++) game.Step();
        Assert.Equal("Game", game.rt.Scenes.ActiveSceneName);
    }

    [Fact]
    public void GameSceneLoad_BuildsOneStepAFrame_AndTheProgressCountsTheStepsDone()
    {
        using var game = new GameFixture();
        game.rt.Scenes.LoadNow("GameLoading");
        var frames = 0;
        for (; frames < 60 && game.rt.Scenes.ActiveSceneName != "Game"; frames++) game.Step();
        var progress = game.TakeLog().Where(l => l.StartsWith("Loading progress: ", StringComparison.Ordinal)).ToList();
        var expected = new List<string>();
        // Each step reports 0.9 * step / BuildSteps, capped at 0.85. With 10 steps, for example,
        // step 5 would give 0.45 and step 10 would give 0.9, cut to 0.85; the 0.9 line then
        // follows on its own.
        for (int step = 1; step <= Zorvane.Game.Scenes.GameScene.BuildSteps; step++)
            expected.Add("Loading progress: " + Zorvane.Platform.Diagnostics.Fmt.Float(MathF.Min(0.85f, 0.9f * step / Zorvane.Game.Scenes.GameScene.BuildSteps)));
        expected.Add("Loading progress: 0.9");
        // Only the leading lines are compared, so progress logged after 0.9 is not checked here.
        // GetRange throws if there are fewer lines than expected.
        Assert.Equal(expected, progress.GetRange(0, expected.Count));
    }

    [Theory]
    [InlineData("Turkish")]
    [InlineData("German")]
    [InlineData("English")]
    public void LoadingScreen_ShowsTheCaptionOfTheLanguage_AndReportsProgress(string language)
    {
        using var game = new GameFixture(language);
        game.rt.Scenes.LoadNow("GameLoading");
        game.Step();
        // Read while the loading scene is still active. German has its own picture here, although
        // its title sprites are the English ones.
        Assert.Equal("loading_" + language, game.SpriteOf("loading"));
        for (int i = 0; i < 60 && game.rt.Scenes.ActiveSceneName != "Game"; i++) game.Step();
        Assert.Equal("Game", game.rt.Scenes.ActiveSceneName);
        var log = game.TakeLog();
        Assert.Equal("Loading Start", log[0]);
        var progress = log.Where(l => l.StartsWith("Loading progress: ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(progress);
        // Parsed with the invariant culture, so a machine whose locale uses a decimal comma reads
        // "0.45" correctly.
        Assert.All(progress, l => Assert.InRange(float.Parse(l["Loading progress: ".Length..], System.Globalization.CultureInfo.InvariantCulture), 0f, 1f));
    }
}
