namespace Brickfall.Game;

/// <summary>The view of the application's main camera.</summary>
public sealed class MainCameraView
{
}
