namespace Brickfall.Engine.Ui.Layout;

/// <summary>Something on an element that knows how tall the element would like to be at a width (a text, a layout group).</summary>
public interface ILayoutSource
{
    float GetMinHeight(float width);

    float GetPreferredHeight(float width);

    /// <summary>The share of spare height the element takes; 0 for none.</summary>
    float GetFlexibleHeight();
}
