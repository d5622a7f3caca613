namespace Zorvane.Platform.Services.Ads;

/// <summary>The reward a rewarded video of network A grants.</summary>
public sealed class RewardA(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
