namespace Zorvane.Platform.Services;

/// <summary>
/// The desktop's game service: a local player profile named after the OS user. Available unless switched off
/// (the host does so for <c>--no-game-services</c>); sign-in completes on the main thread.
/// </summary>
public sealed class GameServicesPlatform
{
    internal GameServicesPlatform(MainThreadQueue mainThread) => LocalUser = new LocalPlayer(this, mainThread);

    public bool IsAvailable { get; set; } = true;

    public LocalPlayer LocalUser { get; }
}

public sealed class LocalPlayer
{
    readonly GameServicesPlatform service;
    readonly MainThreadQueue mainThread;

    internal LocalPlayer(GameServicesPlatform service, MainThreadQueue mainThread)
    {
        this.service = service;
        this.mainThread = mainThread;
        UserName = Environment.UserName is { Length: > 0 } name ? name : "player";
    }

    public string UserName { get; }
    public bool IsSignedIn { get; private set; }

    /// <summary>Signs the player in; <paramref name="finished"/> gets the outcome and an error text (empty on success).</summary>
    public void SignIn(Action<bool, string> finished)
    {
        mainThread.Post(() =>
        {
            if (!service.IsAvailable) { finished(false, "game services are not available on this device"); return; }
            IsSignedIn = true;
            finished(true, "");
        });
    }

    public override string ToString() =>
        "[Local player: " + UserName + ", signed in: " + (IsSignedIn ? "True" : "False") + "]";
}
