using Brickfall.Engine.Mathematics;
using System.Numerics;
using Brickfall.Engine.Tests.Ui.Text;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;

namespace Brickfall.Engine.Tests.Ui.Layout;

public class VerticalLayoutGroupTests
{
    private readonly UiFixture _ui = new();

    private (RectTransform rect, VerticalLayoutGroup group) Group(float width, float height)
    {
        var rect = _ui.Add("group", size: new Vector2(width, height));
        return (rect, rect.sceneObject.AddBehaviour<VerticalLayoutGroup>());
    }

    private RectTransform Row(RectTransform group, string name, float preferred = -1f, float flexible = -1f, float minimum = -1f)
    {
        var row = _ui.Add(name, group.sceneObject);
        row.sceneObject.AddBehaviour(new LayoutElement { preferredHeight = preferred, flexibleHeight = flexible, minHeight = minimum });
        return row;
    }

    // Screen rectangle as (left, bottom, right, top) relative to the screen's centre.
    private (float, float, float, float) Place(RectTransform rect)
    {
        var r = rect.screenRect;
        var centre = _ui.Screen(0f, 0f);
        return (r.xMin - centre.X, r.yMin - centre.Y, r.xMax - centre.X, r.yMax - centre.Y);
    }

    [Fact]
    public void ChildrenStackFromTheTopAtTheirPreferredHeightsInsideThePadding()
    {
        var (rect, group) = Group(600f, 1000f);
        group.padding = new Padding(30f, 40f, 10f, 20f);
        group.spacing = 5f;
        var first = Row(rect, "first", preferred: 100f);
        var second = Row(rect, "second", preferred: 200f);
        var text = _ui.Add("text", rect.sceneObject);
        text.sceneObject.AddBehaviour(new Label { font = TestFonts.Uniform, fontSize = 20f, text = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa" });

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
        Assert.Equal(100f + 100f / 3f, a.rect.height, 3);
        Assert.Equal(100f + 200f / 3f, b.rect.height, 3);
    }

    [Fact]
    public void WithoutWidthControlAChildKeepsItsHorizontalAnchorsSoTheyCanBeAnimated()
    {
        var (rect, group) = Group(600f, 600f);
        group.childControlWidth = false;
        group.childAlignment = VerticalAlignment.Middle;
        group.spacing = 20f;
        var row = Row(rect, "row", preferred: 100f);
        row.sizeDelta = new Vector2(400f, 0f);
        Row(rect, "other", preferred: 100f);
        _ui.ui.Layout();
        Assert.Equal((-200f, 10f, 200f, 110f), Place(row));

        row.anchorMin = new Vector2(1.5f, row.anchorMin.Y);
        row.anchorMax = new Vector2(1.5f, row.anchorMax.Y);
        _ui.ui.Layout();

        Assert.Equal((400f, 10f, 800f, 110f), Place(row));
    }

    [Fact]
    public void AnInactiveOrIgnoredChildTakesNoRoom()
    {
        var (rect, _) = Group(400f, 400f);
        Row(rect, "hidden", preferred: 100f).sceneObject.SetActive(false);
        var ignored = Row(rect, "ignored", preferred: 100f);
        ignored.sceneObject.RequireBehaviour<LayoutElement>().ignoreLayout = true;
        var shown = Row(rect, "shown", preferred: 100f);

        _ui.ui.Layout();

        Assert.Equal((-200f, 100f, 200f, 200f), Place(shown));
        Assert.Equal((-50f, -50f, 50f, 50f), Place(ignored));
    }
}
