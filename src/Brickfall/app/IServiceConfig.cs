namespace Brickfall.App;

/// <summary>The outside-service configuration: keys and identifiers of the analytics, attribution and ad services.</summary>
public interface IServiceConfig
{
}
