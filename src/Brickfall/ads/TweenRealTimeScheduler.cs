using Brickfall.Engine.Tweening;

namespace Brickfall.Ads;

/// <summary>Real-time delays through the engine's delayed calls.</summary>
public sealed class TweenRealTimeScheduler(TweenManager tweens) : IRealTimeScheduler
{
    public void After(float seconds, Action action) => tweens.DelayedCall(seconds, action, ignoreTimeScale: true);
}
