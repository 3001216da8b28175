using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Drawing;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Ui;

/// <summary>
/// The interface of a stage: lays out its canvases, routes the pointer to their elements and builds the
/// draw list. The host tells it the screen size, feeds it the pointer once per frame (before the
/// behaviours' updates) and asks for the draw list when it draws.
/// </summary>
public sealed class UiSystem
{
    private readonly Stage _stage;
    private readonly UiLayoutPass _layout = new();
    private readonly PointerRouter _router;
    private readonly DrawList _drawList = new();
    private readonly FocusNavigator _focus;

    public UiSystem(Stage stage)
    {
        _stage = stage;
        _router = new PointerRouter(_layout.Raycast);
        _focus = new FocusNavigator(_layout);
    }

    /// <summary>The screen (window) size in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>
    /// How much larger than authored every label's text is drawn (1 as authored). A label grows up to this many
    /// times its size, and no further than still fits its rectangle, so a larger text never spills out of it.
    /// </summary>
    public float TextScale
    {
        get => _stage.TextScale;
        set => _stage.TextScale = float.IsFinite(value) ? Math.Clamp(value, 1f, MaximumTextScale) : 1f;
    }

    /// <summary>The largest <see cref="TextScale"/>.</summary>
    public const float MaximumTextScale = 2f;

    /// <summary>How far (screen pixels) a held pointer moves before a drag begins.</summary>
    public float DragThreshold
    {
        get => _router.DragThreshold;
        set => _router.DragThreshold = value;
    }

    /// <summary>Whether the pointer is held after going down.</summary>
    public bool IsPointerPressed => _router.IsPressed;

    /// <summary>The active canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _layout.Canvases;

    /// <summary>Places every element of every active canvas for the current screen.</summary>
    public void Layout() => _layout.Run(_stage, ScreenSize);

    /// <summary>Whether presses are refused after <see cref="GuardPointer"/>.</summary>
    public bool IsPointerGuarded => _router.IsGuarded;

    /// <summary>The element the keyboard's focus is on while its ring is shown; null when there is none.</summary>
    public SceneObject? FocusedObject => _focus.Focused;

    /// <summary>
    /// Lays out, moves the focus with this frame's arrow keys, then routes the pointer, or, when the action key
    /// presses the focused element, a tap on it (and the action is taken from <paramref name="input"/>).
    /// </summary>
    public void ProcessInput(InputState input, float elapsedSeconds)
    {
        Layout();
        var pointer = new PointerState(input.PointerPosition, input.PointerPressed, input.PointerWentDown, input.PointerWentUp);
        RoutePointer(_focus.Update(input, pointer), elapsedSeconds);
    }

    /// <summary>Lays out, then turns this frame's pointer state into events; <paramref name="elapsedSeconds"/> is the real time since the last call.</summary>
    public void ProcessPointer(in PointerState pointer, float elapsedSeconds)
    {
        Layout();
        RoutePointer(pointer, elapsedSeconds);
    }

    /// <summary>
    /// Something that covered the interface is going away: the press under way acts on nothing more, and
    /// presses that begin within <paramref name="seconds"/> of real time are refused, so that neither the
    /// press that closed it nor a quick second one reaches what it covered.
    /// </summary>
    public void GuardPointer(float seconds) => _router.Guard(seconds);

    /// <summary>Lays out, then builds this frame's draw list (reused from frame to frame).</summary>
    public DrawList BuildDrawList()
    {
        Layout();
        return FillDrawList();
    }

    /// <summary>The topmost graphic the pointer would hit at a screen point, as of the last layout.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => _layout.Raycast(screenPoint);

    /// <summary>Routes the pointer against the last layout.</summary>
    internal void RoutePointer(in PointerState pointer, float elapsedSeconds) => _router.Process(pointer, elapsedSeconds);

    /// <summary>Builds the draw list from the last layout.</summary>
    internal DrawList FillDrawList()
    {
        _drawList.Clear();
        var canvasList = _layout.Canvases;
        var graphics = _layout.Graphics;
        for (var c = 0; c < canvasList.Count; c++)
        {
            var canvas = canvasList[c];
            for (var i = canvas.graphicStart; i < canvas.graphicEnd; i++)
            {
                var graphic = graphics[i];
                if (graphic.placement.GroupAlpha * graphic.Color.A <= 0f) continue;
                graphic.PopulateDrawList(_drawList, graphic.placement);
            }
        }
        _focus.AddRing(_drawList, ScreenSize);
        return _drawList;
    }
}
