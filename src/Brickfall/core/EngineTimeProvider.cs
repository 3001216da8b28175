using Brickfall.Engine.Platform;
using Brickfall.Engine.Timing;

namespace Brickfall.Core;

/// <summary>The time provider over the platform's wall clock and the engine's frame timing.</summary>
public sealed class EngineTimeProvider : ITimeProvider
{
    private readonly IClock _clock;
    private readonly FrameTime _frameTime;

    public EngineTimeProvider(IClock clock, FrameTime frameTime)
    {
        _clock = clock;
        _frameTime = frameTime;
    }

    public EngineTimeProvider(PlatformServices platform)
        : this(platform.Clock, platform.FrameTime)
    {
    }

    public DateTime UtcNow => _clock.UtcNow;

    public float DeltaTime => _frameTime.DeltaTime;
}
