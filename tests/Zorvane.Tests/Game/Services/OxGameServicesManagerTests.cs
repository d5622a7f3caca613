/*
 * Checks the sign-in to the game services by comparing exact log lines. Init does the work, called
 * directly or by a GameServicesStart in the scene, and the manager's object comes into being when
 * Instance is first used. The ad networks are not started, which keeps their lines out of the log.
 */
using Zorvane.Game.Services;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Services;

public sealed class OxGameServicesManagerTests : IDisposable
{
    readonly AdFixture f = new(startNetworks: false);

    public void Dispose() => f.Dispose();

    [Fact]
    public void Init_SignsTheLocalPlayerIn_AndLogsTheProfile()
    {
        OxGameServicesManager.Instance.Init();
        // Init logs the state before signing in, hence False in the second line; one frame is
        // enough for the sign-in to finish.
        f.rt.Step(AdFixture.Frame);
        Assert.Equal(new[]
        {
            "OxGameServicesManager isAvailable: True",
            "OxGameServicesManager isAuthenticated: False",
            "Sign-In Successfully",
            "Local User Details : [Local player: " + Environment.UserName + ", signed in: True]",
        }, f.log.Lines);
        Assert.True(OxGameServicesManager.Instance.IsAuthenticated());
    }

    [Fact]
    public void WithoutGameServices_InitOnlyLogs()
    {
        // The option is set before the component is added, so it already holds when the component
        // starts.
        f.rt.Options = new HostOptions { NoGameServices = true };
        new SceneObject("Game Services").Add<GameServicesStart>();
        f.rt.Run(0.1f);
        Assert.Equal(new[] { "OxGameServicesManager isAvailable: False", "OxGameServicesManager isAuthenticated: False" }, f.log.Lines);
    }

    [Fact]
    public void GameSceneStarts_SignInOnlyTheFirstTime()
    {
        f.rt.Scenes.Register("Game", _ => new SceneObject("Game Services").Add<GameServicesStart>());
        for (int i = 0; i < 3; i++)
        {
            f.rt.Scenes.LoadNow("Game");
            f.rt.Run(0.1f);
        }
        // Three scene loads leave one line of each kind, so the later starts neither check nor
        // sign in again.
        Assert.Equal(1, f.log.Count("OxGameServicesManager isAvailable: True"));
        Assert.Equal(1, f.log.Count("Sign-In Successfully"));
    }

    [Fact]
    public void ReportScore_CreatesTheManager_AndReportsNothing()
    {
        // Using Instance is what creates the object found below; reporting the score writes
        // nothing to the log.
        OxGameServicesManager.Instance.ReportScore(1234);
        Assert.NotNull(Behaviour.FindByName(OxGameServicesManager.ObjectName));
        Assert.Empty(f.log.Lines);
    }
}
