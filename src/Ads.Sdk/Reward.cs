namespace Ravelo.Ads.Sdk;

/// <summary>What a rewarded video pays when it has played to the end.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
