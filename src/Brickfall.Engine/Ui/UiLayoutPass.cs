/*
 * Turns the scene tree into two flat lists, canvases and graphics, that drawing and pointer hits
 * read. Run collects the outermost canvases, then walks each one's objects through LayOutObject,
 * which passes rectangle, matrix, opacity and hit permission down and ends in AddGraphic. Results
 * are also stored on the Canvas and Graphic objects themselves, as index ranges, placements and
 * bounds. Raycast reads that stored state, so it answers for the last Run and not for later scene
 * changes.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Layout;

namespace Brickfall.Engine.Ui;

/// <summary>
/// Once per frame: finds the active canvases of the stage, places every element's rectangle and
/// transform from the top down, and lists the visible graphics in draw order with their matrices and
/// group opacity, marking those the pointer can hit.
/// </summary>
internal sealed class UiLayoutPass
{
    /// <summary>
    /// Sorting reorders this list only. The graphics list must keep its order, because each canvas
    /// refers to it by index.
    /// </summary>
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];

    /// <summary>Active canvases in draw order.</summary>
    public List<Canvas> Canvases => _canvases;

    /// <summary>Graphics in the order they were laid out; each canvas knows its range.</summary>
    public List<Graphic> Graphics => _graphics;

    /// <summary>The screen size of the last run, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    public void Run(Stage stage, Vector2 screenSize)
    {
        ScreenSize = screenSize;
        _canvases.Clear();
        _graphics.Clear();
        var scenes = stage.Scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) FindCanvases(roots[r]);
        }

        // Nested canvases are appended while their parents are laid out, so the list may grow here.
        for (var c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            // The position before sorting, kept to break ties in Compare.
            canvas.discoveryIndex = c;
            canvas.SetScreenSize(screenSize);
            canvas.PlaceOnScreen();
            // The range is half open: if the first canvas adds three graphics it holds [0, 3) and
            // the next starts at 3. Ranges stay contiguous because nested canvases are queued and
            // not laid out in the middle of their parent.
            canvas.graphicStart = _graphics.Count;
            var root = canvas.SceneObject;
            var matrix = root.Transform.LocalToWorldMatrix;
            // Each canvas starts at full opacity with hits allowed, so group values gathered in an
            // outer canvas do not carry into a nested one.
            LayOutObject(root, canvas.Rect, matrix, 1f, true);
            canvas.graphicEnd = _graphics.Count;
        }
        SortCanvases();
    }

    /// <summary>The topmost graphic under a screen point that the pointer can hit, from the last run.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Both loops run backwards through draw order, so the first match is the one drawn last,
        // on top.
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            for (var i = canvas.graphicEnd - 1; i >= canvas.graphicStart; i--)
            {
                var graphic = _graphics[i];
                // The bounds are a cheap first test. A square from -1 to 1 turned by 45 degrees
                // has bounds of about ±1.41, so (1.3, 1.3) passes here but fails the exact test in
                // local space below.
                if (!graphic.hittable || !graphic.screenBounds.Contains(screenPoint)) continue;
                // A graphic scaled to zero has no inverse matrix and cannot be hit.
                if (!Matrix3x2.Invert(graphic.placement.LocalToScreen, out var toLocal)) continue;
                if (graphic.placement.Rect.Contains(Vector2.Transform(screenPoint, toLocal))) return graphic;
            }
        }
        return null;
    }

    /// <summary>
    /// The search stops at the first enabled canvas on a branch; LayOutObject finds those beneath
    /// it, so none is listed twice.
    /// </summary>
    private void FindCanvases(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        if (FindCanvas(sceneObject) is { } canvas)
        {
            _canvases.Add(canvas);
            return;
        }
        for (var i = 0; i < sceneObject.ChildCount; i++) FindCanvases(sceneObject.GetChild(i));
    }

    private void LayOutObject(SceneObject sceneObject, Rect rect, Matrix4x4 matrix, float alpha, bool blocksRaycasts)
    {
        var behaviours = sceneObject.Behaviours;
        VerticalLayoutGroup? layoutGroup = null;
        // Groups are gathered before any graphic is added, so a CanvasGroup also affects a graphic
        // that precedes it among the behaviours. Opacities multiply: 0.5 inside 0.5 gives 0.25.
        // Both values are parameters, so siblings are unaffected.
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            switch (behaviour)
            {
                case CanvasGroup group:
                    alpha *= Math.Clamp(group.Alpha, 0f, 1f);
                    blocksRaycasts &= group.BlocksRaycasts;
                    break;
                case VerticalLayoutGroup vertical:
                    layoutGroup ??= vertical;
                    break;
            }
        }

        // Must come before the child loop, which reads the children's rectangles.
        if (layoutGroup is not null) layoutGroup.Arrange(rect);

        var localToScreen = RectTransform.ToMatrix3x2(matrix);
        for (var i = 0; i < behaviours.Count; i++)
        {
            // Adding an object's own graphics before visiting its children draws the children over
            // them.
            if (behaviours[i] is Graphic { IsActiveAndEnabled: true } graphic) AddGraphic(graphic, rect, localToScreen, alpha, blocksRaycasts);
        }

        for (var i = 0; i < sceneObject.ChildCount; i++)
        {
            var child = sceneObject.GetChild(i);
            // ActiveSelf is enough here, since the walk only reaches objects whose ancestors are
            // active.
            if (!child.ActiveSelf) continue;
            if (FindCanvas(child) is { } nested)
            {
                // Run's loop reaches this entry later, as it checks the list's count on each step.
                _canvases.Add(nested);
                continue;
            }
            // A child without a RectTransform takes over its parent's rectangle.
            var childRect = rect;
            if (child.GetBehaviour<RectTransform>() is { } rectTransform)
            {
                rectTransform.SyncFromTransform();
                rectTransform.PlaceIn(rect);
                childRect = rectTransform.ComputeRect(rect);
            }
            // Vectors multiply from the left, so the child's matrix comes first and its parent's
            // second. It is built after the placement calls above, so it sees the transform they
            // leave.
            LayOutObject(child, childRect, LocalMatrix(child.Transform) * matrix, alpha, blocksRaycasts);
        }
    }

    private void AddGraphic(Graphic graphic, Rect rect, Matrix3x2 localToScreen, float alpha, bool blocksRaycasts)
    {
        graphic.placement = new GraphicPlacement(localToScreen, rect, alpha);
        graphic.hittable = graphic.RaycastTarget && blocksRaycasts;
        // All four corners are needed, because under rotation any of them can be the outermost.
        Span<Vector2> corners =
        [
            Vector2.Transform(rect.Min, localToScreen),
            Vector2.Transform(new Vector2(rect.XMin, rect.YMax), localToScreen),
            Vector2.Transform(rect.Max, localToScreen),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), localToScreen),
        ];
        graphic.screenBounds = RectTransform.Bounds(corners);
        _graphics.Add(graphic);
    }

    // Stable insertion sort by sorting order; the list is short and nearly always sorted already.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            // Sorting orders 0, 5, 0 found in that sequence end up as first, third, second.
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], canvas) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.discoveryIndex.CompareTo(b.discoveryIndex);

    /// <summary>
    /// A disabled canvas counts as none, so its object is searched or laid out like an ordinary
    /// one.
    /// </summary>
    private static Canvas? FindCanvas(SceneObject sceneObject) =>
        sceneObject.GetBehaviour<Canvas>() is { IsActiveAndEnabled: true } canvas ? canvas : null;

    /// <summary>
    /// Scale applies first, then rotation, then translation, so the position is not scaled or
    /// turned by the object's own values.
    /// </summary>
    private static Matrix4x4 LocalMatrix(Transform transform) =>
        Matrix4x4.CreateScale(transform.LocalScale)
        * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
        * Matrix4x4.CreateTranslation(transform.LocalPosition);
}
