/*
 * Checks that each LoadLevel method leads to its own scene and that LoadTitle restarts a stopped
 * clock. xUnit makes a new instance of the class per case, so the fixture field is fresh each time
 * and Dispose releases it.
 */
using Zorvane.Game.Screens;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Screens;

public sealed class LoadLevelTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    LoadLevel Loader()
    {
        var loader = new SceneObject("LoadLevel").Add<LoadLevel>();
        game.Step();
        return loader;
    }

    /// <summary>
    /// The method is called through its name as a string, so renaming one in LoadLevel breaks this
    /// at run time, not at compile time.
    /// </summary>
    [Theory]
    [InlineData("LoadTitle", "01_Title")]
    [InlineData("LoadPlay", "02_Play")]
    [InlineData("LoadStage", "03_Stage")]
    [InlineData("LoadEndpopup", "04_Endpopup")]
    [InlineData("LoadAnimation", "05_Animation")]
    public void EachLoad_ReachesItsSceneByName_AtTheEndOfTheFrame(string method, string scene)
    {
        var loader = Loader();
        loader.SceneObject.SendByName(method);
        // The call only requests the load; the scene changes during the next Step.
        Assert.NotEqual(scene, game.rt.Scenes.ActiveSceneName);
        game.Step();
        Assert.Equal(scene, game.rt.Scenes.ActiveSceneName);
    }

    [Fact]
    public void LoadTitle_ThawsAFrozenClockBeforeLoading()
    {
        var loader = Loader();
        game.rt.Clock.timeScale = 0f;
        loader.LoadTitle();
        // Checked without a Step, so the thaw must happen inside the call itself.
        Assert.Equal(1f, game.rt.Clock.timeScale);
    }
}
