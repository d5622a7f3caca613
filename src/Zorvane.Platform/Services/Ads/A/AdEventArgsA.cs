namespace Zorvane.Platform.Services.Ads;

/// <summary>Why network A could not load an ad.</summary>
public sealed class LoadErrorA(int code, string message)
{
    public int Code { get; } = code;
    public string Message { get; } = message;
}

public sealed class AdFailedToLoadArgsA(LoadErrorA error) : EventArgs
{
    public LoadErrorA LoadError { get; } = error;
    public override string ToString() => "LoadError(code: " + LoadError.Code + ", message: " + LoadError.Message + ")";
}

public sealed class AdErrorArgsA(string message) : EventArgs
{
    public string Message { get; } = message;
    public override string ToString() => Message;
}

/// <summary>The reward a rewarded video of network A grants.</summary>
public sealed class RewardA(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
