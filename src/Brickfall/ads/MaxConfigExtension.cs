using Brickfall.Services.Config;

namespace Brickfall.Ads;

/// <summary>The ad-network values of the service configuration for the running platform.</summary>
public static class MaxConfigExtension
{
    public static string RewardedAdUnitId(IServiceConfig config) => config.AndroidRewardedAdUnitId;
}
