namespace Brickfall.App;

/// <summary>The application configuration: values read at start-up and by the frame services.</summary>
public interface IAppConfig
{
}
