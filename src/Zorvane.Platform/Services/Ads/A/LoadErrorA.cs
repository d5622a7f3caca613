namespace Zorvane.Platform.Services.Ads;

/// <summary>Why network A could not load an ad.</summary>
public sealed class LoadErrorA(int code, string message)
{
    public int Code { get; } = code;
    public string Message { get; } = message;
}
