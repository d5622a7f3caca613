namespace Zorvane.Platform.Services.Ads;

/// <summary>Stands in for a presenter where there is none: the viewer decides at once, reward first if they watch to the end.</summary>
public sealed class InstantViewer : IAdPresenter
{
    public static readonly InstantViewer Instance = new();

    public void Present(AdShow show)
    {
        if (show.IsRewarded && show.ViewerWatchesToEnd) show.EarnReward();
        show.Close();
    }
}
