using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>Keyframes made into a new <see cref="AnimationCurve"/> for each instance.</summary>
internal sealed class CurveValue(Keyframe[] keys) : AuthoredValue
{
    public override object? Create(IReadOnlyList<SceneObject>? frame) => new AnimationCurve(keys);
}
