/*
 * Checks what a template turns into once it is instantiated in a scene: field values, references,
 * nested and variant templates, loaded assets and ownership of mutable data. Most tests
 * instantiate the "Wired" fixture, fetch a probe behaviour from the resulting object tree and
 * compare its fields with the values the fixture is expected to hold. xUnit builds a new test
 * class object for each test, so the library and its cache, the scene and its stage start afresh
 * and tests cannot see one another's instances. Identity checks matter as much as values here,
 * because they tell a shared object from a copy.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Templates;

public class TemplateWiringTests
{
    private readonly TemplateLibrary _library = FixtureContent.Library();
    private readonly Scene _scene = new("Test", 0);

    /// <summary>
    /// The scene joins a stage before any test body runs, so objects are instantiated into a scene
    /// that already belongs to one.
    /// </summary>
    public TemplateWiringTests() => new Stage().AddScene(_scene);

    /// <summary>
    /// Builds a new object tree per call. The library answers null for an unknown name, so a
    /// missing "Wired" fixture shows up as a null failure in the calling test.
    /// </summary>
    private SceneObject InstantiateWired() => _library.Instantiate("Wired", _scene)!;

    [Fact]
    public void ScalarsEnumerationsVectorsAndColoursAreWritten()
    {
        var widget = InstantiateWired().RequireBehaviour<Widget>();

        Assert.Equal(3, widget.count);
        Assert.Equal(2.5f, widget.speed);
        Assert.Equal(9_000_000_000L, widget.big);
        Assert.Equal("Hello: world", widget.label);
        Assert.True(widget.flag);
        Assert.Equal(Mode.Fast, widget.mode);
        Assert.Equal(new Vector2(1, 2), widget.size);
        Assert.Equal(new Vector3(1, 2, 3), widget.offset);
        Assert.Equal(new Vector4(1, 2, 3, 4), widget.extent);
        // The rotation is judged by its effect, since a quaternion and its negation describe the
        // same turn and would not compare equal. The tolerance absorbs rounding in the sine and
        // cosine.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, widget.turn)) < 1e-5f, "a 90° turn about y takes forward to right");
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), widget.color);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), widget.otherColor);
        Assert.Null(widget.optional);
    }

    [Fact]
    public void CurvesGradientsAndListsAreWritten()
    {
        var widget = InstantiateWired().RequireBehaviour<Widget>();

        Assert.Equal(new Keyframe(1, 10, 10, 10), widget.curve!.Keys[1]);
        Assert.Equal(0f, widget.curve.Keys[0].OutTangent);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), widget.gradient!.Evaluate(0.5f));
        Assert.Equal([1f, 2f, 3f], widget.weights);
        Assert.Equal([0.5f, 0.25f], widget.steps);
    }

    [Fact]
    public void ReferencesLeadToObjectsTransformsAndComponentsOfTheSameInstance()
    {
        var root = InstantiateWired();
        var widget = root.RequireBehaviour<Widget>();
        var card = root.Find("Body/Card")!;
        var footer = root.Find("Footer")!;

        // Assert.Same compares identity, so these checks fail if a reference leads to an
        // equal-looking object in the template or in another instance.
        Assert.Same(root, widget.self);
        Assert.Same(card, widget.target);
        Assert.Same(root.Find("Body")!.Transform, widget.anchor);
        Assert.Same(card.Find("Title")!.RequireBehaviour<Panel>(), widget.panel);
        Assert.Equal([widget.panel!, footer.RequireBehaviour<Panel>()], widget.panels);
        Assert.Same(footer.RequireBehaviour<Panel>(), widget.any);
        Assert.Same(footer, Assert.Single(widget.slots).holder);
        Assert.Equal(1, widget.slots[0].index);
    }

    [Fact]
    public void ObjectPropertiesArePlacedAsAuthored()
    {
        var root = InstantiateWired();
        var footer = root.Find("Footer")!;

        Assert.Equal("Wired", root.Name);
        Assert.Equal(new Vector3(0, 1, 0), root.Find("Body")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(5, 0, 0), root.Find("Body/Card")!.Transform.LocalPosition);
        Assert.False(footer.ActiveSelf);
        Assert.Equal(4, footer.Layer);
        Assert.Equal(new Vector3(2, 2, 2), footer.Transform.LocalScale);
    }

    [Fact]
    public void ANestedTemplatesOwnReferencesLeadIntoItsOwnInstance()
    {
        var root = InstantiateWired();
        // The second instance stays in the scene beside the first, so a reference resolved by name
        // or path across the scene could land in the wrong tree.
        var second = _library.Instantiate("Wired", _scene)!;

        var cardPanel = root.Find("Body/Card")!.RequireBehaviour<Panel>();
        Assert.Equal("Card", cardPanel.title);
        Assert.Same(root.Find("Body/Card/Title")!.RequireBehaviour<Panel>(), cardPanel.next);
        Assert.NotSame(cardPanel.next, second.Find("Body/Card")!.RequireBehaviour<Panel>().next);
    }

    [Fact]
    public void OverridesReplaceTheNestedValuesAndReferToTheFileTheyAreWrittenIn()
    {
        var root = InstantiateWired();
        var title = root.Find("Body/Card/Title")!;
        var panel = title.RequireBehaviour<Panel>();

        Assert.Equal("Overridden", panel.title);
        // Title lies inside the nested card, while Footer exists only in the outer template. The
        // overriding reference can therefore be resolved only against the file that writes the
        // override, not against the card's own file.
        Assert.Same(root.Find("Footer")!.RequireBehaviour<Panel>(), panel.next);
        Assert.Equal(90f, title.Transform.LocalEulerAngles.Z, 3);

        // Instantiated after "Wired" from the same library, the bare card still has its default
        // title, so applying overrides must not write into the cached card template.
        var plainCard = _library.Instantiate("Parts/Card", _scene)!;
        Assert.Equal("Default title", plainCard.Find("Title")!.RequireBehaviour<Panel>().title);
    }

    [Fact]
    public void ATemplateMayBeAVariantOfAnotherWithOverridesAndExtraChildren()
    {
        var card = _library.Instantiate("Parts/RedCard", _scene)!;

        var panel = card.RequireBehaviour<Panel>();
        Assert.Equal("RedCard", card.Name);
        // The inherited child comes first and the variant's extra child is appended after it.
        Assert.Equal(["Title", "Badge"], card.Children.Select(child => child.Name));
        Assert.Equal("Red", panel.title);
        Assert.Same(card.Find("Badge")!.RequireBehaviour<Panel>(), panel.next);
    }

    [Fact]
    public void AssetsAreLoadedThroughTheResourceCacheAndShared()
    {
        var first = InstantiateWired().RequireBehaviour<Widget>();
        var second = InstantiateWired().RequireBehaviour<Widget>();

        Assert.Equal("Greeting = Hello\n", first.text!.Text);
        Assert.Equal((3, 2), (first.image!.Width, first.image.Height));
        Assert.Same(_library.LoadTemplate("Parts/Card"), first.prefab);
        Assert.Equal(0.75f, first.settings!.volume);
        // Assets are one object for both instances, unlike the lists and curves, which are copied
        // per instance.
        Assert.Same(first.text, second.text);
        Assert.Same(first.settings, second.settings);
    }

    [Fact]
    public void EveryInstanceGetsItsOwnListsAndCurves()
    {
        var first = InstantiateWired().RequireBehaviour<Widget>();
        var second = InstantiateWired().RequireBehaviour<Widget>();

        // Both instances exist before the first is changed, so a list or array shared between them
        // would show the change in the second.
        first.weights.Add(4);
        first.steps[0] = 99;

        Assert.Equal([1f, 2f, 3f], second.weights);
        Assert.Equal(0.5f, second.steps[0]);
        Assert.NotSame(first.curve, second.curve);
    }

    [Fact]
    public void ATemplateIsParsedOnceAndCanBeInstantiatedUnderAParent()
    {
        var template = _library.LoadTemplate("Parts/Card")!;
        Assert.Same(template, _library.LoadTemplate("Parts/Card"));

        var parent = new SceneObject("Parent");
        _scene.AddRoot(parent);
        // The parent is moved off the origin to tell local from world placement: a card that kept
        // its world position at zero would end up with a local position of (-10, 0, 0) instead of
        // zero.
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var card = template.Instantiate(parent);

        Assert.Same(parent, card.Parent);
        Assert.Equal(Vector3.Zero, card.Transform.LocalPosition);
        Assert.Equal("Card", card.Name);
    }

    [Fact]
    public void AMissingTemplateIsNull()
    {
        Assert.Null(_library.LoadTemplate("Parts/None"));
        Assert.Null(_library.Instantiate("Parts/None", _scene));
    }
}
