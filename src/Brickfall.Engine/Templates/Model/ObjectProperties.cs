using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Model;

/// <summary>The authored properties of an object; those left unset keep the object's current values.</summary>
internal sealed class ObjectProperties
{
    public string? name;
    public bool? active;
    public int? layer;
    public Vector3? position;
    public Vector3? rotation;
    public Vector3? scale;

    public void ApplyTo(SceneObject target)
    {
        if (name is not null) target.name = name;
        if (layer is { } newLayer) target.layer = newLayer;
        if (position is { } newPosition) target.transform.localPosition = newPosition;
        if (rotation is { } newRotation) target.transform.localEulerAngles = newRotation;
        if (scale is { } newScale) target.transform.localScale = newScale;
        if (active is { } newActive) target.SetActive(newActive);
    }
}
