/*
 * Builds small trees of scene objects carrying a UiElement and checks how the enabled flag and the
 * theme travel through them. AddElement puts a RecordingDelegate beside each element, and the
 * tests compare its list of calls with the calls they expect. Elements are not handed a context,
 * yet they show up in the groups of the shared Contexts, so the constructor resets that instance
 * first and Dispose resets it again. A theme set or replaced in the config context is announced to
 * listeners when the config event systems are executed.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Elements;

namespace Brickfall.Tests.Ui.Elements;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which these need because
/// they replace and read the process-wide Contexts.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class UiElementTests : IDisposable
{
    private readonly Scene _scene = new("Interface", 0);
    private readonly Contexts _contexts;
    private readonly ConfigEventSystems _configEvents;

    public UiElementTests()
    {
        // The reset has to come before the instance is read; otherwise _contexts could hold
        // entities of an earlier test, and the listener counts below would start above zero.
        Contexts.ResetSharedInstance();
        _contexts = Contexts.sharedInstance;
        _configEvents = new ConfigEventSystems(_contexts);
    }

    public void Dispose() => Contexts.ResetSharedInstance();

    [Fact]
    public void DisablingAnElementTellsItsDelegateAndItsDirectChildElementsOnly()
    {
        var (panel, panelCalls) = AddElement("Panel");
        var (row, rowCalls) = AddElement("Row", panel.SceneObject);
        var (button, buttonCalls) = AddElement("Button", row.SceneObject);

        panel.IsEnabled = false;

        Assert.Equal(["enabled False"], panelCalls);
        Assert.Equal(["parent enabled False"], rowCalls);
        Assert.Empty(buttonCalls);
        Assert.True(row.IsEnabled, "the child keeps its own flag");
        Assert.False(button.IsEnabledInHierarchy, "a grandchild still asks its way up");
    }

    [Fact]
    public void SettingTheFlagToItsCurrentValueTellsNobody()
    {
        var (panel, panelCalls) = AddElement("Panel");
        var (_, rowCalls) = AddElement("Row", panel.SceneObject);

        // An element starts enabled, so this assignment changes nothing. Of the three assignments
        // only the second is a change, hence one entry in each list.
        panel.IsEnabled = true;
        panel.IsEnabled = false;
        panel.IsEnabled = false;

        Assert.Equal(["enabled False"], panelCalls);
        Assert.Equal(["parent enabled False"], rowCalls);
    }

    /// <summary>
    /// With top disabled, (true, false) expects true: the object between has no UiElement, so the
    /// walk up ends there and never meets the disabled top. (true, true) is false through the
    /// element's own flag alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void AnObjectWithoutAnElementCutsTheWalkUp(bool gapBetween, bool disableSelf, bool expected)
    {
        var (top, _) = AddElement("Top");
        var parent = top.SceneObject;
        if (gapBetween)
        {
            parent = new SceneObject("Gap");
            parent.SetParent(top.SceneObject, worldPositionStays: false);
        }
        var (element, _) = AddElement("Element", parent);

        top.IsEnabled = false;
        element.IsEnabled = !disableSelf;

        Assert.Equal(expected, element.IsEnabledInHierarchy);
    }

    [Fact]
    public void ReplacingTheThemeRestylesActiveElementsAndInactiveOnesCatchUpWhenShownAgain()
    {
        // The default theme is set and announced before the elements exist, so the recorders are
        // left with just the later change to Dark.
        _contexts.config.SetThemeConfig(ThemeContent.Default);
        _configEvents.Execute();
        var (shown, shownCalls) = AddElement("Shown");
        var (hidden, hiddenCalls) = AddElement("Hidden");
        Assert.Same(ThemeContent.Default, hidden.Theme);
        hidden.SceneObject.SetActive(false);

        _contexts.config.ReplaceThemeConfig(ThemeContent.Dark);
        _configEvents.Execute();

        Assert.Equal(["theme Dark"], shownCalls);
        Assert.Same(ThemeContent.Dark, shown.Theme);
        Assert.Empty(hiddenCalls);

        // No event system is executed between this activation and the assertion, so the element
        // must fetch the current theme itself when it becomes active.
        hidden.SceneObject.SetActive(true);
        Assert.Same(ThemeContent.Dark, hidden.Theme);
    }

    [Fact]
    public void AnElementListensForThemeChangesExactlyWhileItIsActive()
    {
        var listeners = _contexts.config.GetGroup(ConfigMatcher.AnyThemeConfigListener);
        var (element, _) = AddElement("Element");
        Assert.Equal(1, listeners.count);

        element.SceneObject.SetActive(false);
        Assert.Equal(0, listeners.count);

        // Reactivating first makes Destroy act on a listening element, so the final zero comes
        // from the destruction and not from the earlier deactivation.
        element.SceneObject.SetActive(true);
        element.SceneObject.Destroy();
        Assert.Equal(0, listeners.count);
    }

    [Fact]
    public void BeforeAnyThemeIsChosenTheThemeIsNone()
    {
        var (element, _) = AddElement("Element");

        Assert.Null(element.Theme);
    }

    /// <summary>
    /// The returned list is the recorder's own, so calls made after this method returns show up in
    /// it. Without a parent the object becomes a root of the test scene.
    /// </summary>
    private (UiElement element, List<string> calls) AddElement(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name);
        var element = sceneObject.AddBehaviour<UiElement>();
        var recorder = sceneObject.AddBehaviour<RecordingDelegate>();
        if (parent is null)
            _scene.AddRoot(sceneObject);
        else
            sceneObject.SetParent(parent, worldPositionStays: false);
        return (element, recorder.Calls);
    }
}
