/*
 * Checks where VerticalLayoutGroup puts its children and how it shares out height among them. A
 * test builds a group in the middle of the canvas with Group, fills it with Row, and runs Layout
 * on the fixture's UI system before it reads any rectangle. Place then gives edges relative to the
 * screen's centre, so a group's own edges are plus and minus half its size.
 */
using System.Numerics;
using Brickfall.Engine.Tests.Ui.Text;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;

namespace Brickfall.Engine.Tests.Ui.Layout;

public class VerticalLayoutGroupTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no elements carry over from
    /// one to the next.
    /// </summary>
    private readonly UiFixture _ui = new();

    private (RectTransform rect, VerticalLayoutGroup group) Group(float width, float height)
    {
        var rect = _ui.Add("group", size: new Vector2(width, height));
        return (rect, rect.SceneObject.AddBehaviour<VerticalLayoutGroup>());
    }

    /// <summary>
    /// The row starts with the fixture's centred 100 × 100 rectangle, which still shows wherever
    /// the group leaves the row alone. Heights left out reach the LayoutElement as -1.
    /// </summary>
    private RectTransform Row(RectTransform group, string name, float preferred = -1f, float flexible = -1f, float minimum = -1f)
    {
        var row = _ui.Add(name, group.SceneObject);
        row.SceneObject.AddBehaviour(new LayoutElement { PreferredHeight = preferred, FlexibleHeight = flexible, MinHeight = minimum });
        return row;
    }

    // Screen rectangle as (left, bottom, right, top) relative to the screen's centre.
    private (float, float, float, float) Place(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var centre = _ui.Screen(0f, 0f);
        return (r.XMin - centre.X, r.YMin - centre.Y, r.XMax - centre.X, r.YMax - centre.Y);
    }

    [Fact]
    public void ChildrenStackFromTheTopAtTheirPreferredHeightsInsideThePadding()
    {
        var (rect, group) = Group(600f, 1000f);
        // The order is left, right, top, bottom: in this 600 × 1000 group the children span -270
        // to 260 and the first one starts at 490.
        group.Padding = new Padding(30f, 40f, 10f, 20f);
        group.Spacing = 5f;
        var first = Row(rect, "first", preferred: 100f);
        var second = Row(rect, "second", preferred: 200f);
        var text = _ui.Add("text", rect.SceneObject);
        // The inner width is 600 - 30 - 40 = 530. Each word of 30 letters is 300 wide at size 20,
        // so one fits on a line but two do not, which forces the wrap.
        text.SceneObject.AddBehaviour(new Label { Font = TestFonts.Uniform, FontSize = 20f, Text = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa" });

        _ui.ui.Layout();

        // The text's two lines at size 20: 1 em plus 1.2 em.
        Assert.Equal((-270f, 390f, 260f, 490f), Place(first));
        Assert.Equal((-270f, 185f, 260f, 385f), Place(second));
        Assert.Equal((-270f, 136f, 260f, 180f), Place(text));
        Assert.Equal(10f + 100f + 5f + 200f + 5f + 44f + 20f, group.GetPreferredHeight(600f), 3);
    }

    [Fact]
    public void SpareHeightGoesToFlexibleChildrenSoSpacersKeepTheirHeights()
    {
        var (rect, _) = Group(1080f, 1920f);
        var top = Row(rect, "top", preferred: 86f);
        // The spare height is 1920 - 86 - 34 = 1800, and this row, the only flexible one, gets all
        // of it although it prefers 0.
        var content = Row(rect, "content", preferred: 0f, flexible: 1f);
        var bottom = Row(rect, "bottom", preferred: 34f);

        _ui.ui.Layout();

        Assert.Equal((-540f, 874f, 540f, 960f), Place(top));
        Assert.Equal((-540f, -926f, 540f, 874f), Place(content));
        Assert.Equal((-540f, -960f, 540f, -926f), Place(bottom));
    }

    [Fact]
    public void WithoutRoomChildrenShrinkFromPreferredTowardsMinimumAlike()
    {
        var (rect, _) = Group(400f, 300f);
        var a = Row(rect, "a", preferred: 200f, minimum: 100f);
        var b = Row(rect, "b", preferred: 300f, minimum: 100f);

        _ui.ui.Layout();

        // 300 of room for 500 preferred and 200 minimum: each goes a third of the way from minimum to preferred.
        Assert.Equal(100f + 100f / 3f, a.Rect.Height, 3);
        Assert.Equal(100f + 200f / 3f, b.Rect.Height, 3);
    }

    [Fact]
    public void WithoutWidthControlAChildKeepsItsHorizontalAnchorsSoTheyCanBeAnimated()
    {
        var (rect, group) = Group(600f, 600f);
        group.ChildControlWidth = false;
        // Two rows of 100 and the gap of 20 take 220, so centring them puts the top of the first
        // at 110.
        group.ChildAlignment = VerticalAlignment.Middle;
        group.Spacing = 20f;
        var row = Row(rect, "row", preferred: 100f);
        // Only the width is the row's own; the group replaces the height of 0 with the preferred
        // 100.
        row.SizeDelta = new Vector2(400f, 0f);
        Row(rect, "other", preferred: 100f);
        _ui.ui.Layout();
        Assert.Equal((-200f, 10f, 200f, 110f), Place(row));

        // Y is copied so that only the horizontal anchors change. Going from 0.5 to 1.5 moves the
        // row right by one group width, 600.
        row.AnchorMin = new Vector2(1.5f, row.AnchorMin.Y);
        row.AnchorMax = new Vector2(1.5f, row.AnchorMax.Y);
        _ui.ui.Layout();

        Assert.Equal((400f, 10f, 800f, 110f), Place(row));
    }

    [Fact]
    public void AnInactiveOrIgnoredChildTakesNoRoom()
    {
        var (rect, _) = Group(400f, 400f);
        Row(rect, "hidden", preferred: 100f).SceneObject.SetActive(false);
        var ignored = Row(rect, "ignored", preferred: 100f);
        ignored.SceneObject.RequireBehaviour<LayoutElement>().IgnoreLayout = true;
        var shown = Row(rect, "shown", preferred: 100f);

        _ui.ui.Layout();

        // The row touches the group's top edge at 200; room taken by either earlier row would have
        // pushed it down.
        Assert.Equal((-200f, 100f, 200f, 200f), Place(shown));
        // The group leaves an ignored child's rectangle alone, so it is still the centred 100 ×
        // 100 one the fixture gave it.
        Assert.Equal((-50f, -50f, 50f, 50f), Place(ignored));
    }
}
