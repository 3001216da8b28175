using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Ui;

/// <summary>
/// The rectangle of an interface element, placed by anchors in its parent's rectangle: the anchors
/// are fractions of the parent's size, the pivot a fraction of the element's own size, the anchored
/// position the pivot's offset from the anchor reference point and the size delta what the element
/// adds to the span between its anchors. The object's transform follows: its local position is the
/// pivot in the parent's space, and a position set on the transform moves the anchored position.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The local position this rectangle last gave its transform and the anchor reference point it
    // was measured from; a different local position means someone moved the transform directly.
    private Vector2 _writtenLocalPosition;
    private Vector2 _writtenReference;

    [Authored]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { SyncFromTransform(); _anchorMin = value; PlaceInParent(); }
    }

    [Authored]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { SyncFromTransform(); _anchorMax = value; PlaceInParent(); }
    }

    [Authored]
    public Vector2 Pivot
    {
        get => _pivot;
        set { SyncFromTransform(); _pivot = value; PlaceInParent(); }
    }

    [Authored]
    public Vector2 AnchoredPosition
    {
        get { SyncFromTransform(); return _anchoredPosition; }
        set { SyncFromTransform(); _anchoredPosition = value; PlaceInParent(); }
    }

    /// <summary>The anchored position with the transform's local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Transform.LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            var local = Transform.LocalPosition;
            if (local.Z != value.Z) Transform.LocalPosition = local with { Z = value.Z };
        }
    }

    [Authored]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { SyncFromTransform(); _sizeDelta = value; PlaceInParent(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = this.OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = this.OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in the element's own canvas units, relative to its pivot.</summary>
    public Rect Rect => GetBehaviour<Canvas>() is { } canvas ? canvas.Rect : ComputeRect(GetParentRect());

    /// <summary>From the element's own space to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToScreenMatrix => ToMatrix3x2(Transform.LocalToWorldMatrix);

    /// <summary>The corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToScreenMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The smallest screen rectangle (pixels) that holds the element's corners.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return Bounds(corners);
        }
    }

    /// <summary>Converts a screen point to the element's own space; false when the element is squashed flat.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(LocalToScreenMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>True when the screen point falls on the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The element's rectangle for a parent rectangle (both in canvas units).</summary>
    internal Rect ComputeRect(Rect parentRect)
    {
        var width = (_anchorMax.X - _anchorMin.X) * parentRect.Width + _sizeDelta.X;
        var height = (_anchorMax.Y - _anchorMin.Y) * parentRect.Height + _sizeDelta.Y;
        return new Rect(-_pivot.X * width, -_pivot.Y * height, width, height);
    }

    /// <summary>The width the element takes in a parent rectangle.</summary>
    internal float ComputeWidth(Rect parentRect) => (_anchorMax.X - _anchorMin.X) * parentRect.Width + _sizeDelta.X;

    /// <summary>The height the element takes in a parent rectangle.</summary>
    internal float ComputeHeight(Rect parentRect) => (_anchorMax.Y - _anchorMin.Y) * parentRect.Height + _sizeDelta.Y;

    /// <summary>Takes over a position that was set on the transform since this rectangle last placed it.</summary>
    internal void SyncFromTransform()
    {
        if (SceneObject is null) return;
        var local = Transform.LocalPosition;
        var local2 = new Vector2(local.X, local.Y);
        if (local2 == _writtenLocalPosition) return;
        _anchoredPosition = local2 - _writtenReference;
        _writtenLocalPosition = local2;
    }

    /// <summary>Writes the pivot's place in the parent rectangle to the transform's local position.</summary>
    internal void PlaceIn(Rect parentRect)
    {
        var reference = new Vector2(
            parentRect.X + Lerp(_anchorMin.X, _anchorMax.X, _pivot.X) * parentRect.Width,
            parentRect.Y + Lerp(_anchorMin.Y, _anchorMax.Y, _pivot.Y) * parentRect.Height);
        var target = reference + _anchoredPosition;
        _writtenReference = reference;
        _writtenLocalPosition = target;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target, local.Z);
    }

    /// <summary>Sets the values a layout group drives, leaving placement to the layout pass.</summary>
    internal void SetDriven(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        SyncFromTransform();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
    }

    /// <summary>The rectangle of the nearest ancestor that has one; objects without a rectangle pass their parent's on.</summary>
    internal Rect GetParentRect()
    {
        for (var ancestor = SceneObject.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetBehaviour<Canvas>() is { } canvas) return canvas.Rect;
            if (ancestor.GetBehaviour<RectTransform>() is { } parentRect) return parentRect.Rect;
        }
        return default;
    }

    internal static Matrix3x2 ToMatrix3x2(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SyncFromTransform();
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        PlaceInParent();
    }

    private void PlaceInParent()
    {
        if (SceneObject is null || GetBehaviour<Canvas>() is not null) return;
        PlaceIn(GetParentRect());
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
