namespace Brickfall.Ads.Sdk;

/// <summary>The reward the network grants for a watched video.</summary>
public readonly record struct AdReward(string Label, int Amount)
{
    public override string ToString() => "Reward(" + Label + ", " + Amount + ")";
}
