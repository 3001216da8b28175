using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>Colour keys made into a new <see cref="Gradient"/> for each instance.</summary>
internal sealed class GradientValue(GradientKey[] keys) : AuthoredValue
{
    public override object? Create(IReadOnlyList<SceneObject>? frame) => new Gradient(keys);
}
