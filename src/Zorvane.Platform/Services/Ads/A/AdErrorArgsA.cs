/*
 * Carries the reason a show failed; its text form is the message alone.
 */
namespace Zorvane.Platform.Services.Ads;

public sealed class AdErrorArgsA(string message) : EventArgs
{
    public string Message { get; } = message;
    public override string ToString() => Message;
}
