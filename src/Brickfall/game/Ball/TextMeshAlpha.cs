/*
 * Lets a tween fade a TextMesh through untyped targets; any other target type fails the cast.
 */
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game;

/// <summary>The opacity of a 3D text, for fades.</summary>
internal sealed class TextMeshAlpha : ITweenProperty<float>
{
    public static readonly TextMeshAlpha Property = new();

    public float Get(object target) => ((TextMesh)target).alpha;

    public void Set(object target, float value) => ((TextMesh)target).alpha = value;

    /// <summary>
    /// Unclamped: a t above 1 overshoots the end value.
    /// </summary>
    public float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
