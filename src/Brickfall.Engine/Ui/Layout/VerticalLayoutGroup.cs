using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui.Layout;

/// <summary>
/// Stacks the active children top to bottom inside the padding, with spacing between them. It always
/// places the children vertically; it sets their heights from their preferred heights (sharing spare
/// height by flexibility, shrinking towards the minimum when short of room) when it controls height,
/// and stretches them across the padded width when it controls width. Otherwise a child keeps its own
/// horizontal anchors, position and width, so those can be animated inside the group.
/// </summary>
public sealed class VerticalLayoutGroup : Behaviour, ILayoutSource
{
    private readonly List<RectTransform> _children = [];
    private float[] _heights = new float[8];
    private float[] _minimums = new float[8];
    private float[] _preferred = new float[8];
    private float[] _flexible = new float[8];

    public Padding Padding;

    public float Spacing;

    /// <summary>Where the stack sits when it is shorter than the room inside the padding.</summary>
    public VerticalAlignment ChildAlignment = VerticalAlignment.Top;

    public bool ChildControlWidth = true;

    public bool ChildControlHeight = true;

    /// <summary>With height control, every child takes at least an equal share of spare height.</summary>
    public bool ChildForceExpandHeight;

    public float GetMinHeight(float width) => Total(width, useMinimum: true);

    public float GetPreferredHeight(float width) => Total(width, useMinimum: false);

    public float GetFlexibleHeight() => 0f;

    /// <summary>Sets the children's driven anchors, positions and sizes for this group's rectangle.</summary>
    internal void Arrange(Rect rect)
    {
        CollectChildren();
        var count = _children.Count;
        if (count == 0) return;
        Grow(count);

        var innerWidth = rect.Width - Padding.Horizontal;
        var innerHeight = rect.Height - Padding.Vertical;
        var content = 0f;
        for (var i = 0; i < count; i++)
        {
            var child = _children[i];
            if (ChildControlHeight)
            {
                var width = ChildControlWidth ? innerWidth : child.ComputeWidth(rect);
                _minimums[i] = LayoutUtility.GetMinHeight(child.SceneObject, width);
                _preferred[i] = LayoutUtility.GetPreferredHeight(child.SceneObject, width);
                _flexible[i] = Math.Max(LayoutUtility.GetFlexibleHeight(child.SceneObject), ChildForceExpandHeight ? 1f : 0f);
            }
            else
            {
                _heights[i] = child.ComputeHeight(rect);
                content += _heights[i];
            }
        }
        if (ChildControlHeight) content = ShareHeight(innerHeight - Spacing * (count - 1), count);
        content += Spacing * (count - 1);

        var spare = innerHeight - content;
        var y = Padding.Top + ChildAlignment switch
        {
            VerticalAlignment.Middle => spare * 0.5f,
            VerticalAlignment.Bottom => spare,
            _ => 0f,
        };

        for (var i = 0; i < count; i++)
        {
            var child = _children[i];
            var height = _heights[i];
            var pivot = child.Pivot;
            var anchorMin = child.AnchorMin;
            var anchorMax = child.AnchorMax;
            var position = child.AnchoredPosition;
            var size = child.SizeDelta;
            if (ChildControlWidth)
            {
                anchorMin.X = 0f;
                anchorMax.X = 1f;
                size.X = -Padding.Horizontal;
                position.X = Padding.Left - Padding.Horizontal * pivot.X;
            }
            anchorMin.Y = 1f;
            anchorMax.Y = 1f;
            size.Y = height;
            position.Y = -(y + (1f - pivot.Y) * height);
            child.SetDriven(anchorMin, anchorMax, position, size);
            y += height + Spacing;
        }
    }

    // Heights from the preferred ones: spare room goes by flexibility, a shortfall moves them towards the minimums.
    private float ShareHeight(float available, int count)
    {
        float minimum = 0f, preferred = 0f, flexible = 0f;
        for (var i = 0; i < count; i++)
        {
            minimum += _minimums[i];
            preferred += _preferred[i];
            flexible += _flexible[i];
        }
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            float height;
            if (available >= preferred)
            {
                height = _preferred[i] + (flexible > 0f ? (available - preferred) * _flexible[i] / flexible : 0f);
            }
            else
            {
                var t = preferred > minimum ? Math.Clamp((available - minimum) / (preferred - minimum), 0f, 1f) : 0f;
                height = _minimums[i] + (_preferred[i] - _minimums[i]) * t;
            }
            _heights[i] = height;
            total += height;
        }
        return total;
    }

    private float Total(float width, bool useMinimum)
    {
        CollectChildren();
        var total = Padding.Vertical + Spacing * Math.Max(0, _children.Count - 1);
        var innerWidth = width - Padding.Horizontal;
        foreach (var child in _children)
        {
            var childWidth = ChildControlWidth ? innerWidth : child.SizeDelta.X + (child.AnchorMax.X - child.AnchorMin.X) * width;
            total += useMinimum
                ? LayoutUtility.GetMinHeight(child.SceneObject, childWidth)
                : LayoutUtility.GetPreferredHeight(child.SceneObject, childWidth);
        }
        return total;
    }

    private void CollectChildren()
    {
        _children.Clear();
        var self = SceneObject;
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if (!child.ActiveSelf || LayoutUtility.IgnoresLayout(child)) continue;
            if (child.GetBehaviour<RectTransform>() is { } rectTransform) _children.Add(rectTransform);
        }
    }

    private void Grow(int count)
    {
        if (count <= _heights.Length) return;
        var size = Math.Max(count, _heights.Length * 2);
        Array.Resize(ref _heights, size);
        Array.Resize(ref _minimums, size);
        Array.Resize(ref _preferred, size);
        Array.Resize(ref _flexible, size);
    }
}
