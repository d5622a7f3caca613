/*
 * Carries a load error to failure handlers; its text form reads like "LoadError(code: 3, message:
 * No fill)".
 */
namespace Zorvane.Platform.Services.Ads;

public sealed class AdFailedToLoadArgsA(LoadErrorA error) : EventArgs
{
    public LoadErrorA LoadError { get; } = error;
    public override string ToString() => "LoadError(code: " + LoadError.Code + ", message: " + LoadError.Message + ")";
}
