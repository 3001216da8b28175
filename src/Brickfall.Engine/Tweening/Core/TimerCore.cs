namespace Brickfall.Engine.Tweening.Core;

/// <summary>A tween that moves nothing: the clock behind delayed calls.</summary>
internal sealed class TimerCore : TweenCore
{
    protected override void Render(long loop, float local, bool fire)
    {
    }
}
