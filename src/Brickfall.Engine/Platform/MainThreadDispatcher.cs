namespace Brickfall.Engine.Platform;

/// <summary>The queue through which other threads hand work to the main thread.</summary>
public sealed class MainThreadDispatcher
{
}
