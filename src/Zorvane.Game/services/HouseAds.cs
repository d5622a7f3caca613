namespace Zorvane.Game.Services;

/// <summary>Zorvane's own ads for its vehicles and roads, shown on the ad card in turn.</summary>
public static class HouseAds
{
    public readonly record struct HouseAd(string Headline, string Tagline, string Action);

    public static readonly HouseAd[] All =
    {
        new("Six rides. One endless road.", "Unlock the whole garage of Zorvane", "Ride now"),
        new("The highway never ends", "Dodge the traffic, chase the horizon", "Hit the road"),
        new("Nitrous on tap", "Close calls fill the tank. Burn it!", "Go faster"),
        new("Magnets pull the coins in", "Grab every coin on the road", "Collect"),
    };
}
