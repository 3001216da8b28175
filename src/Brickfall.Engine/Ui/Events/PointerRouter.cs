using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui.Events;

/// <summary>
/// Turns the pointer's state each frame into events for the behaviours under it. An event goes to the
/// first object, from the hit one up through its parents, that has an active behaviour handling it
/// (every such behaviour on that object gets it). A press goes to the down handler (or, without one,
/// the click handler); release goes to the pressed object wherever the pointer is; click follows only
/// when the release is over the same click handler; exit when the held pointer leaves the object it
/// pressed; a drag begins once the pointer has moved the drag threshold from where it went down, and
/// a drag taken by another object than the pressed one cancels the press (it gets its release, no click).
/// After <see cref="Guard"/> the press under way acts on nothing more and presses are refused for a while,
/// so that a press closing something over the interface never lands on what lay beneath it.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Func<Vector2, Graphic?> _raycast;
    private readonly PointerEventData _data = new();
    private bool _tracking;
    private Vector2 _lastPosition;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _exitTarget;
    private SceneObject? _dragTarget;
    private bool _inside;
    private bool _eligibleForClick;
    private float _guardLeft;
    private bool _guardPending;
    private bool _refusing;

    public PointerRouter(Func<Vector2, Graphic?> raycast) => _raycast = raycast;

    /// <summary>How far (screen pixels) the pointer moves from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether a press is being followed.</summary>
    public bool IsPressed => _tracking;

    /// <summary>Whether presses are being refused after <see cref="Guard"/>.</summary>
    public bool IsGuarded => _guardLeft > 0f || _guardPending || _refusing;

    /// <summary>
    /// From the next routing on, the press under way gets its release but no click or further drag, and the
    /// presses that begin within <paramref name="seconds"/> (and their releases and clicks) go to nothing.
    /// </summary>
    public void Guard(float seconds)
    {
        _guardPending = true;
        _guardLeft = Math.Max(_guardLeft, seconds);
    }

    /// <param name="pointer">This frame's pointer.</param>
    /// <param name="elapsedSeconds">The real time since the previous routing, which runs down a guard.</param>
    public void Process(in PointerState pointer, float elapsedSeconds)
    {
        var position = pointer.Position;
        if (_guardPending)
        {
            _guardPending = false;
            if (_tracking) Cancel(position);
        }
        else if (_guardLeft > 0f)
        {
            _guardLeft = Math.Max(0f, _guardLeft - elapsedSeconds);
        }
        if (_refusing)
        {
            // A refused press stays refused until it is let go, whenever the guard runs out.
            if (pointer.ReleasedThisFrame || !pointer.IsDown) _refusing = false;
            if (!pointer.PressedThisFrame) return;
        }
        if (pointer.PressedThisFrame && _guardLeft > 0f)
        {
            _refusing = pointer.IsDown;
            _lastPosition = position;
            return;
        }
        if (_tracking && pointer.PressedThisFrame)
        {
            // A press we never saw released: finish it first.
            Release(_lastPosition);
        }
        if (pointer.PressedThisFrame) Press(position);

        if (_tracking)
        {
            Move(position);
            if (pointer.ReleasedThisFrame || !pointer.IsDown) Release(position);
        }
        _lastPosition = position;
    }

    private void Press(Vector2 position)
    {
        var hit = _raycast(position)?.SceneObject;
        _tracking = true;
        _pressTarget = FindHandler(hit, PointerEvent.Down) ?? FindHandler(hit, PointerEvent.Click);
        _clickTarget = FindHandler(hit, PointerEvent.Click);
        _exitTarget = FindHandler(hit, PointerEvent.Exit);
        _dragTarget = FindHandler(hit, PointerEvent.AnyDrag);
        _inside = _exitTarget is not null;
        _eligibleForClick = true;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.HitObject = hit;
        _data.PressedObject = _pressTarget;
        _data.Dragging = false;
        _lastPosition = position;
        Send(_pressTarget, PointerEvent.Down);
    }

    private void Move(Vector2 position)
    {
        var delta = position - _lastPosition;
        _data.Position = position;
        _data.Delta = delta;
        if (delta == Vector2.Zero) return;

        if (_exitTarget is not null)
        {
            var hit = _raycast(position)?.SceneObject;
            _data.HitObject = hit;
            var inside = hit is not null && IsSelfOrBelow(hit, _exitTarget);
            if (_inside && !inside) Send(_exitTarget, PointerEvent.Exit);
            _inside = inside;
        }

        if (_dragTarget is null) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            if (_pressTarget is not null && _pressTarget != _dragTarget)
            {
                Send(_pressTarget, PointerEvent.Up);
                _pressTarget = null;
                _data.PressedObject = null;
                _eligibleForClick = false;
            }
            Send(_dragTarget, PointerEvent.BeginDrag);
        }
        Send(_dragTarget, PointerEvent.Drag);
    }

    private void Release(Vector2 position)
    {
        _data.Position = position;
        var hit = _raycast(position)?.SceneObject;
        _data.HitObject = hit;
        Send(_pressTarget, PointerEvent.Up);
        if (_eligibleForClick && _clickTarget is not null && FindHandler(hit, PointerEvent.Click) == _clickTarget)
        {
            Send(_clickTarget, PointerEvent.Click);
        }
        if (_data.Dragging) Send(_dragTarget, PointerEvent.EndDrag);

        _tracking = false;
        _pressTarget = _clickTarget = _exitTarget = _dragTarget = null;
        _data.PressedObject = null;
        _data.Dragging = false;
    }

    // The press's objects are told it ended (release, end of drag) and nothing else follows from it.
    private void Cancel(Vector2 position)
    {
        _data.Position = position;
        Send(_pressTarget, PointerEvent.Up);
        if (_data.Dragging) Send(_dragTarget, PointerEvent.EndDrag);
        _tracking = false;
        _pressTarget = _clickTarget = _exitTarget = _dragTarget = null;
        _data.PressedObject = null;
        _data.Dragging = false;
        _refusing = true;
    }

    private void Send(SceneObject? target, PointerEvent kind)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PointerEvent.Down when behaviour is IPointerDownHandler down: down.OnPointerDown(_data); break;
                case PointerEvent.Up when behaviour is IPointerUpHandler up: up.OnPointerUp(_data); break;
                case PointerEvent.Click when behaviour is IPointerClickHandler click: click.OnPointerClick(_data); break;
                case PointerEvent.Exit when behaviour is IPointerExitHandler exit: exit.OnPointerExit(_data); break;
                case PointerEvent.BeginDrag when behaviour is IBeginDragHandler begin: begin.OnBeginDrag(_data); break;
                case PointerEvent.Drag when behaviour is IDragHandler drag: drag.OnDrag(_data); break;
                case PointerEvent.EndDrag when behaviour is IEndDragHandler end: end.OnEndDrag(_data); break;
            }
        }
    }

    private static SceneObject? FindHandler(SceneObject? from, PointerEvent kind)
    {
        for (var current = from; current is not null; current = current.Parent)
        {
            var behaviours = current.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                var behaviour = behaviours[i];
                if (behaviour.IsActiveAndEnabled && Handles(behaviour, kind)) return current;
            }
        }
        return null;
    }

    private static bool Handles(Behaviour behaviour, PointerEvent kind) => kind switch
    {
        PointerEvent.Down => behaviour is IPointerDownHandler,
        PointerEvent.Up => behaviour is IPointerUpHandler,
        PointerEvent.Click => behaviour is IPointerClickHandler,
        PointerEvent.Exit => behaviour is IPointerExitHandler,
        PointerEvent.AnyDrag => behaviour is IBeginDragHandler or IDragHandler or IEndDragHandler,
        _ => false,
    };

    private static bool IsSelfOrBelow(SceneObject candidate, SceneObject ancestor)
    {
        for (var current = candidate; current is not null; current = current.Parent)
        {
            if (current == ancestor) return true;
        }
        return false;
    }

    private enum PointerEvent
    {
        Down,
        Up,
        Click,
        Exit,
        BeginDrag,
        Drag,
        EndDrag,
        AnyDrag,
    }
}
