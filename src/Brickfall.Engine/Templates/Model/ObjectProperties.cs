/*
 * Holds optional properties read from content and writes those that were given onto a live object,
 * so null means "not authored" and an explicit false or 0 still counts as a value.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Model;

/// <summary>The authored properties of an object; those left unset keep the object's current values.</summary>
internal sealed class ObjectProperties
{
    public string? Name;
    public bool? Active;
    public int? Layer;
    public Vector3? Position;
    public Vector3? Rotation;
    public Vector3? Scale;

    public void ApplyTo(SceneObject target)
    {
        if (Name is not null) target.Name = Name;
        if (Layer is { } newLayer) target.Layer = newLayer;
        if (Position is { } newPosition) target.Transform.LocalPosition = newPosition;
        if (Rotation is { } newRotation) target.Transform.LocalEulerAngles = newRotation;
        if (Scale is { } newScale) target.Transform.LocalScale = newScale;
        // Activation comes last, so whatever SetActive sets off finds name, layer and placement
        // already written.
        if (Active is { } newActive) target.SetActive(newActive);
    }
}
