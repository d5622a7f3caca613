namespace Zorvane.Platform.Services.Ads;

/// <summary>Puts a shown ad in front of the player; called on the main thread.</summary>
public interface IAdPresenter
{
    void Present(AdShow show);
}
