using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Ui;

/// <summary>
/// Something drawn on a canvas over its object's rectangle, with a colour; when it is a raycast target
/// the pointer hits it (and the objects above it in the hierarchy can handle the pointer's events).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>When false, the pointer passes through this graphic to whatever lies below.</summary>
    public bool RaycastTarget = true;

    // Filled by the layout pass for this frame.
    internal GraphicPlacement placement;
    internal Rect screenBounds;
    internal bool hittable;

    public RectTransform? RectTransform => GetBehaviour<RectTransform>();

    /// <summary>Adds this graphic's draw commands; called only when it is visible at all.</summary>
    protected internal abstract void PopulateDrawList(DrawList drawList, in GraphicPlacement placement);

    /// <summary>The colour with the groups' opacity applied.</summary>
    protected static Color Tint(Color color, float groupAlpha) => color with { A = color.A * groupAlpha };
}
