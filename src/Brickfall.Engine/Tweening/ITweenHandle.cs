namespace Brickfall.Engine.Tweening;

/// <summary>Any handle to a tween (<see cref="Tween"/>, <see cref="Tweener{T}"/>, <see cref="Sequence"/>), for the shared settings and controls.</summary>
public interface ITweenHandle
{
    Tween AsTween();
}
