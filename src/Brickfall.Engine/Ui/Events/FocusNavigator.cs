using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Ui.Events;

/// <summary>
/// Moves a focus between the clickable elements in sight with the arrow keys and presses the focused one with the
/// action key, as a finger's tap on its centre would (its press look and sound in one frame, its release and click
/// in the next). The first arrow press shows the focus on the topmost element; the mouse going down hides it. An
/// element counts while a tap on its centre would reach it, so what a popup covers cannot be focused.
/// </summary>
internal sealed class FocusNavigator
{
    private readonly UiLayoutPass _layout;
    private readonly List<SceneObject> _candidates = [];
    private readonly List<Vector2> _centres = [];
    private SceneObject? _focused;
    private bool _visible;
    private bool _releasePending;
    private Vector2 _tapPoint;

    public FocusNavigator(UiLayoutPass layout) => _layout = layout;

    /// <summary>The colour of the ring round the focused element.</summary>
    public Color RingColor { get; set; } = new(1f, 0.72f, 0.1f, 1f);

    /// <summary>The colour of the thin edge on both sides of the ring, so that it shows on light and dark faces alike.</summary>
    public Color RingEdgeColor { get; set; } = new(0.08f, 0.08f, 0.12f, 1f);

    /// <summary>The element the focus is on while it is shown and still in sight; null otherwise.</summary>
    public SceneObject? Focused => _visible && IsInSight(_focused) ? _focused : null;

    /// <summary>
    /// Follows this frame's keys against the last layout and returns the pointer the interface routes: the host's, or
    /// the tap on the focused element that the action key asked for (then the action is taken from the input).
    /// </summary>
    public PointerState Update(InputState input, in PointerState pointer)
    {
        if (_releasePending)
        {
            _releasePending = false;
            return PointerState.Release(_tapPoint);
        }
        if (input.PointerWentDown)
        {
            _visible = false;
            return pointer;
        }
        if (input.ArrowStep != 0 || input.VerticalArrowStep != 0)
            Move(new Vector2(input.ArrowStep, input.VerticalArrowStep));
        if (input.ActionWentDown && Focused is { } focused && !pointer.IsDown)
        {
            input.TakeAction();
            _tapPoint = CentreOf(focused);
            _releasePending = true;
            return PointerState.Press(_tapPoint);
        }
        return pointer;
    }

    /// <summary>Adds the ring round the focused element, above everything else.</summary>
    public void AddRing(DrawList drawList, Vector2 screenSize)
    {
        if (Focused is not { } focused) return;
        var bounds = BoundsOf(focused);
        var edge = MathF.Max(1f, screenSize.Y / 480f);
        var width = MathF.Max(3f, screenSize.Y / 200f);
        var gap = width * 0.5f;
        var inner = Grow(bounds, gap);
        AddFrame(drawList, Grow(inner, edge + width + edge), edge, RingEdgeColor);
        AddFrame(drawList, Grow(inner, edge + width), width, RingColor);
        AddFrame(drawList, Grow(inner, edge), edge, RingEdgeColor);
    }

    private void Move(Vector2 direction)
    {
        FindCandidates();
        if (_candidates.Count == 0)
        {
            _visible = false;
            return;
        }
        var current = _visible ? _candidates.IndexOf(_focused!) : -1;
        if (current < 0)
        {
            _focused = _candidates[First()];
            _visible = true;
            return;
        }
        var from = _centres[current];
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (i == current) continue;
            var offset = _centres[i] - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(direction.X != 0f ? offset.Y : offset.X);
            // Straight ahead wins over a little nearer but far off to the side.
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0) _focused = _candidates[best];
    }

    // The topmost element, the leftmost of a row.
    private int First()
    {
        var first = 0;
        for (var i = 1; i < _centres.Count; i++)
        {
            var a = _centres[i];
            var b = _centres[first];
            if (a.Y > b.Y + 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X)) first = i;
        }
        return first;
    }

    private void FindCandidates()
    {
        _candidates.Clear();
        _centres.Clear();
        var graphics = _layout.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.hittable) continue;
            var target = ClickTarget(graphic.SceneObject);
            if (target is null || _candidates.Contains(target) || !IsInSight(target)) continue;
            _candidates.Add(target);
            _centres.Add(CentreOf(target));
        }
    }

    // In sight: active, on the screen, and a tap on its centre reaches it rather than something over it.
    private bool IsInSight(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var centre = CentreOf(target);
        var screen = _layout.ScreenSize;
        if (centre.X < 0f || centre.Y < 0f || centre.X > screen.X || centre.Y > screen.Y) return false;
        return _layout.Raycast(centre) is { } hit && ClickTarget(hit.SceneObject) == target;
    }

    private static Vector2 CentreOf(SceneObject target) => BoundsOf(target).Center;

    private static Rect BoundsOf(SceneObject target) =>
        target.GetBehaviour<RectTransform>() is { } rect ? rect.ScreenRect : new Rect(target.Transform.Position.X, target.Transform.Position.Y, 0f, 0f);

    private static SceneObject? ClickTarget(SceneObject? from)
    {
        for (var current = from; current is not null; current = current.Parent)
        {
            var behaviours = current.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is IPointerClickHandler && behaviours[i].IsActiveAndEnabled) return current;
            }
        }
        return null;
    }

    private static Rect Grow(Rect rect, float by) => Rect.MinMax(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    private static void AddFrame(DrawList drawList, Rect outer, float width, Color color)
    {
        var identity = Matrix3x2.Identity;
        drawList.AddQuad(identity, Rect.MinMax(outer.XMin, outer.YMax - width, outer.XMax, outer.YMax), color, null);
        drawList.AddQuad(identity, Rect.MinMax(outer.XMin, outer.YMin, outer.XMax, outer.YMin + width), color, null);
        drawList.AddQuad(identity, Rect.MinMax(outer.XMin, outer.YMin + width, outer.XMin + width, outer.YMax - width), color, null);
        drawList.AddQuad(identity, Rect.MinMax(outer.XMax - width, outer.YMin + width, outer.XMax, outer.YMax - width), color, null);
    }
}
