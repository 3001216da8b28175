/*
 * Checks how RectTransform turns anchors, pivot, position and size into screen rectangles, and how
 * it follows changes to its transform, its parent and the screen. Each test adds elements through
 * a UiFixture of its own and runs Layout before reading ScreenRect, then again after a change
 * whose effect on the screen it checks. Expected values are screen pixels with Y pointing up,
 * compared through AssertRect where rounding may creep in.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tests.Ui;

public class RectTransformTests
{
    // Anchors, pivot, anchored position and size delta in a 1080 × 1920 canvas on a screen of the same size;
    // the expected rectangle is in screen pixels.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 490f, 910f, 590f, 1010f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, -10f, -40f, -100f, 20f, 40f, 1060f, 1860f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 30f, -40f, 200f, 80f, 30f, 1800f, 230f, 1880f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 300f, 50f, 770f, 10f, 1070f, 60f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 1800f, 1080f, 1920f)]
    [InlineData(1f, 0f, 2f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1080f, 0f, 2160f, 1920f)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float width, float height,
        float left, float bottom, float right, float top)
    {
        var ui = new UiFixture();
        // With stretched anchors the size is a difference from the parent's. In the third case -40
        // and -100 give 1040 × 1820, and the centre drops by 10 to (540, 950), so the edges are
        // 20, 40, 1060 and 1860.
        var rect = ui.Add("e", size: new Vector2(width, height), position: new Vector2(x, y),
            anchorMin: new Vector2(minX, minY), anchorMax: new Vector2(maxX, maxY), pivot: new Vector2(pivotX, pivotY));
        ui.ui.Layout();

        AssertRect(Rect.MinMax(left, bottom, right, top), rect.ScreenRect);
        Assert.Equal(right - left, rect.Rect.Width, 3);
        // Rect is measured from the pivot, so a pivot X of 1 with a width of 300 gives an X of
        // -300.
        Assert.Equal(-pivotX * (right - left), rect.Rect.X, 3);
    }

    [Fact]
    public void ARectangleInsideAnotherIsPlacedInItsParentsRectangle()
    {
        var ui = new UiFixture();
        // The parent covers 20 to 1060 across and 40 to 1860 up; the child's offset of (10, 10)
        // counts from its lower left corner, (20, 40).
        var parent = ui.Add("parent", size: new Vector2(-40f, -100f), position: new Vector2(0f, -10f), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        var child = ui.Add("child", parent.SceneObject, size: new Vector2(50f, 50f), position: new Vector2(10f, 10f),
            anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        ui.ui.Layout();

        AssertRect(Rect.MinMax(30f, 50f, 80f, 100f), child.ScreenRect);
    }

    [Fact]
    public void AScaledCanvasScalesScreenRectanglesButNotCanvasUnits()
    {
        // Half the reference resolution gives a scale of 0.5: the offset of 30 becomes 15 pixels,
        // and the top edge lies 20 pixels below 960.
        var ui = new UiFixture(540f, 960f);
        var rect = ui.Add("e", size: new Vector2(200f, 80f), position: new Vector2(30f, -40f),
            anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f));
        ui.ui.Layout();

        AssertRect(Rect.MinMax(15f, 900f, 115f, 940f), rect.ScreenRect);
        Assert.Equal(new Vector2(200f, 80f), rect.Rect.Size);
    }

    [Fact]
    public void ElementsFollowTheScreenWhenItIsResized()
    {
        var ui = new UiFixture();
        var corner = ui.Add("corner", size: new Vector2(100f, 100f), anchorMin: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One);
        ui.ui.Layout();

        // Only the height grows, and the fixture's match of 0 keeps the scale at 1, so the corner
        // element stays 100 × 100 and just moves up by 420.
        ui.ui.ScreenSize = new Vector2(1080f, 2340f);
        ui.ui.Layout();

        AssertRect(Rect.MinMax(980f, 2240f, 1080f, 2340f), corner.ScreenRect);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        var ui = new UiFixture();
        var rect = ui.Add("e", anchorMin: Vector2.Zero, anchorMax: Vector2.Zero);
        ui.ui.Layout();

        // The element is anchored to the canvas's lower left corner at scale 1, so world and
        // anchored positions are the same numbers. The anchored position is checked before the
        // next Layout and must not depend on it.
        rect.Transform.Position = new Vector3(300f, 400f, 0f);

        Assert.Equal(new Vector2(300f, 400f), rect.AnchoredPosition);
        ui.ui.Layout();
        Assert.Equal(new Vector2(300f, 400f), rect.ScreenRect.Center);
    }

    [Fact]
    public void ReparentingWithTheWorldPlaceKeptLeavesTheElementWhereItWasUntilItIsMoved()
    {
        var ui = new UiFixture();
        var line = ui.Add("line", size: new Vector2(10f, 800f), position: new Vector2(-200f, 0f));
        var circle = ui.Add("circle", size: new Vector2(50f, 50f), position: new Vector2(100f, 300f));
        ui.ui.Layout();

        circle.SceneObject.SetParent(line.SceneObject, worldPositionStays: true);
        ui.ui.Layout();
        Assert.Equal(ui.Screen(100f, 300f), circle.ScreenRect.Center);
        // The offset is now counted from the line's centre: 100 - (-200) = 300 across and 300 - 0
        // = 300 up.
        Assert.Equal(new Vector2(300f, 300f), circle.AnchoredPosition);

        // Zero now means the line's centre, which shows that the new parent is the one that
        // counts.
        circle.AnchoredPosition = Vector2.Zero;
        ui.ui.Layout();
        Assert.Equal(ui.Screen(-200f, 0f), circle.ScreenRect.Center);
        Assert.True(new Vector3(ui.Screen(-200f, 0f), 0f) == circle.Transform.Position, "a world position is a screen point");
    }

    [Fact]
    public void RotationAndScaleOfTheTransformTurnTheCorners()
    {
        var ui = new UiFixture();
        var rect = ui.Add("e", size: new Vector2(200f, 100f));
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Half scale makes the element 100 × 50, and the quarter turn swaps the sides to 50 × 100
        // around the screen's centre.
        rect.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ui.ui.Layout();

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        AssertRect(Rect.MinMax(540f - 25f, 960f - 50f, 540f + 25f, 960f + 50f), RectOf(corners));
    }

    /// <summary>
    /// Taking the smallest and largest coordinates makes the result independent of the order of the
    /// corners, which a rotation changes. The first point seeds both, so the span must not be
    /// empty.
    /// </summary>
    private static Rect RectOf(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Rotation and scaling leave small float errors that exact equality would reject. A NaN
        // edge fails too, since no comparison with NaN is true.
        const float tolerance = 0.01f;
        var close = MathF.Abs(expected.XMin - actual.XMin) < tolerance && MathF.Abs(expected.YMin - actual.YMin) < tolerance
            && MathF.Abs(expected.XMax - actual.XMax) < tolerance && MathF.Abs(expected.YMax - actual.YMax) < tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
