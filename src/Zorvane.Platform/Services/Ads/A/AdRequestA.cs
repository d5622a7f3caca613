namespace Zorvane.Platform.Services.Ads;

/// <summary>What a load asks network A for; the game sends plain requests without keywords or targeting.</summary>
public sealed class AdRequestA
{
    AdRequestA() { }

    public sealed class Builder
    {
        public AdRequestA Build() => new();
    }
}
