using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui;

/// <summary>
/// Opacity for a whole subtree: every graphic below is drawn with the product of the alphas of the
/// groups above it; a group that does not block raycasts lets the pointer through its subtree.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>0 to 1, multiplied into every graphic below.</summary>
    public float Alpha = 1f;

    /// <summary>When false, the graphics below are not hit by the pointer.</summary>
    public bool BlocksRaycasts = true;
}
