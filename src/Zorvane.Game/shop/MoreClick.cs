using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>The more-games button: the maker's page for the device language opens in the browser.</summary>
public sealed class MoreClick : Behaviour
{
    protected override void Clicked()
    {
        var rt = Runtime.Current;
        var language = rt.Options.Language;
        var page = language is "Japanese" or "Turkish" ? rt.Settings.MoreGamesPageFor(language) : rt.Settings.MoreGamesPage;
        rt.Services.Device.OpenAddress(page);
    }
}
