using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui.Events;

/// <summary>
/// The pointer as a handler sees it. One instance is reused for every event, so a handler copies what
/// it needs instead of keeping the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the press went to, if any.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object under the pointer (the one whose graphic was hit), if any.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; internal set; }
}
