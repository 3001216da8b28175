using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui.Layout;

/// <summary>
/// Tells a layout group how tall this element wants to be; a value below 0 leaves that figure to what
/// the element holds (its text, its own layout group), or 0 when it holds nothing that knows.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>When set, the layout group leaves this element where it is and gives it no room.</summary>
    public bool IgnoreLayout;

    public float MinHeight = -1f;

    public float PreferredHeight = -1f;

    /// <summary>The share of the group's spare height this element takes.</summary>
    public float FlexibleHeight = -1f;
}
