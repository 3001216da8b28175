namespace Brickfall.App;

/// <summary>The application configuration: values read at start-up, before the contexts exist.</summary>
public interface IAppConfig
{
    /// <summary>Frames per second the engine aims at.</summary>
    int TargetFrameRate { get; }
}
