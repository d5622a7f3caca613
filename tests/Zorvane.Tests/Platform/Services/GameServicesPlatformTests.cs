/*
 * Checks that a sign-in delivers its outcome through a callback run by the next frame step, both
 * when game services are available and when they are not.
 */
using Zorvane.Platform;

namespace Zorvane.Tests.Platform.Services;

public sealed class GameServicesPlatformTests
{
    readonly Runtime rt = new();

    [Theory]
    [InlineData(true, true, "")]
    [InlineData(false, false, "game services are not available on this device")]
    public void SignIn_CompletesOnTheMainThread_WithTheOutcome(bool available, bool success, string error)
    {
        var services = rt.Services.GameServices;
        services.IsAvailable = available;
        (bool, string)? outcome = null;
        services.LocalUser.SignIn((ok, e) => outcome = (ok, e));
        // Still null here, which shows that SignIn did not call back from inside itself.
        Assert.Null(outcome);
        rt.Step(1f / 60f);
        Assert.Equal((success, error), outcome);
        Assert.Equal(success, services.LocalUser.IsSignedIn);
        Assert.Contains(Environment.UserName, services.LocalUser.ToString());
    }
}
