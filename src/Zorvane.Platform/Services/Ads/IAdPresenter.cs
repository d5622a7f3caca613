namespace Zorvane.Platform.Services.Ads;

/// <summary>Puts a shown ad in front of the player; called on the main thread.</summary>
public interface IAdPresenter
{
    void Present(AdShow show);
}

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
