/*
 * Tests a two-state switch through its pointer handlers and through SetIsToggled. AddSwitch builds
 * it from three image parts and a listener that notes each reported state in _toggles. A toggle by
 * pointer also leaves an audio request and a haptic entity in the contexts, whereas setting the
 * state without animation leaves neither.
 */
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiSwitchTests : IDisposable
{
    private readonly ControlWorld _world = new();
    /// <summary>
    /// Holds the state as the listener reads it from the switch, so an entry shows the value after
    /// the change.
    /// </summary>
    private readonly List<bool> _toggles = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AClickTogglesTheSwitchWithTheButtonSoundAndOneSelectionHaptic()
    {
        var uiSwitch = AddSwitch();
        // A new switch is on without being told so, which is why the first toggle in these tests
        // reports false.
        Assert.Equal(ThemeContent.Default.SwitchInnerOnColor, uiSwitch.Inner!.Color);

        uiSwitch.OnPointerDown(_world.Pointer);
        uiSwitch.OnPointerClick(_world.Pointer);

        Assert.False(uiSwitch.IsToggled);
        Assert.Equal([false], _toggles);
        var sound = Assert.Single(_world.AudioRequests);
        Assert.Same(ThemeContent.Default.Button.Sound, sound.audio!.AudioClip);
        Assert.Single(_world.Contexts.app.GetGroup(AppMatcher.TapticSelectionFeedback).GetEntities([]));
    }

    [Fact]
    public void SlidingOffAPressedSwitchTogglesItOnce()
    {
        var uiSwitch = AddSwitch();

        uiSwitch.OnPointerDown(_world.Pointer);
        uiSwitch.OnPointerExit(_world.Pointer);
        // The first exit has used up the press, so this one finds nothing to toggle; otherwise the
        // list would read false, true.
        uiSwitch.OnPointerExit(_world.Pointer);

        Assert.Equal([false], _toggles);
    }

    [Fact]
    public void SettingTheStateWithoutAnimationAlwaysTellsTheListenersAndPlacesTheKnobWithNoSoundOrHaptic()
    {
        var uiSwitch = AddSwitch();

        // The switch is already on, yet the listeners are told, hence the leading true in the
        // expected list.
        uiSwitch.SetIsToggled(true, animated: false);
        uiSwitch.SetIsToggled(false, animated: false);

        Assert.Equal([true, false], _toggles);
        Assert.Empty(_world.AudioRequests);
        Assert.Equal(0, _world.Contexts.app.GetGroup(AppMatcher.TapticSelectionFeedback).count);
        // No frame or event system has run, so the knob must be at its place as soon as the call
        // returns.
        Assert.Equal(uiSwitch.ToggleOffPosition, uiSwitch.Knob!.GetBehaviour<RectTransform>()!.AnchoredPosition);
        Assert.Equal(ThemeContent.Default.SwitchInnerOffColor, uiSwitch.Inner!.Color);
    }

    [Fact]
    public void ADisabledSwitchIgnoresThePointerAndShowsTheDisabledColours()
    {
        var uiSwitch = AddSwitch();
        uiSwitch.GetBehaviour<UiElement>()!.IsEnabled = false;

        uiSwitch.OnPointerDown(_world.Pointer);
        uiSwitch.OnPointerClick(_world.Pointer);

        Assert.True(uiSwitch.IsToggled);
        Assert.Empty(_toggles);
        // The switch is still on, so the inner part takes the disabled colour of the on state.
        Assert.Equal(ThemeContent.Default.SwitchInnerDisabledOnColor, uiSwitch.Inner!.Color);
        Assert.Equal(ThemeContent.Default.SwitchOuterDisabledColor, uiSwitch.Outer!.Color);
    }

    private UiSwitch AddSwitch()
    {
        // The root is in the scene from the start, so the parts and positions are set on the
        // switch before it is added as a behaviour.
        var root = _world.Add("Switch");
        root.AddBehaviour<UiElement>();
        var uiSwitch = new UiSwitch
        {
            Outer = Part("Outer", root),
            Inner = Part("Inner", root),
            Knob = Part("Knob", root),
            ToggleOnPosition = new(40f, 0f),
            ToggleOffPosition = new(-40f, 0f),
        };
        uiSwitch.AddToggleListener(s => _toggles.Add(s.IsToggled));
        root.AddBehaviour(uiSwitch);
        return uiSwitch;
    }

    private UiImage Part(string name, Engine.SceneGraph.SceneObject parent)
    {
        var part = _world.Add(name, parent);
        part.AddBehaviour<RectTransform>();
        part.AddBehaviour<Image>();
        return part.AddBehaviour<UiImage>();
    }
}
