/*
 * Drives a themed button by calling its pointer handlers directly and reads the outcome from three
 * places: the image colour, the audio requests in the contexts and the click listeners.
 * ControlWorld supplies the button, the theme and one pointer event shared by the calls. Enabling
 * and disabling take effect at once, while a theme change reaches the button through SwitchTheme.
 */
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiButtonTests : IDisposable
{
    private readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AButtonShowsItsStyleAndRedrawsWhenTheThemeChanges()
    {
        var button = _world.AddButton("Play", UiButtonStyle.Accent);
        // Held from before the switch, so the last assertion can show that the colour really
        // differs between the themes and the redraw is not vacuous.
        var light = ThemeContent.Default.AccentButton;
        Assert.Equal(light.UpColor, button.Image!.Color);
        Assert.Same(light.Sprite, button.Image.Sprite);
        Assert.Equal(light.LabelStyle, button.Label!.Style);

        _world.SwitchTheme(ThemeContent.Dark);

        Assert.Equal(ThemeContent.Dark.AccentButton.UpColor, button.Image.Color);
        Assert.NotEqual(light.UpColor, button.Image.Color);
    }

    [Fact]
    public void PressShowsTheDownLookAndPlaysTheSoundAndClickCallsTheListenersWithTheButton()
    {
        var button = _world.AddButton("Play");
        var clicked = new List<UiButton>();
        button.AddClickListener(clicked.Add);

        button.OnPointerDown(_world.Pointer);
        Assert.Equal(ThemeContent.Default.Button.DownColor, button.Image!.Color);
        button.OnPointerUp(_world.Pointer);
        button.OnPointerClick(_world.Pointer);

        Assert.Equal(ThemeContent.Default.Button.UpColor, button.Image.Color);
        // Counted after press, release and click together, so a second sound on click would fail
        // here.
        var sound = Assert.Single(_world.AudioRequests);
        Assert.Same(ThemeContent.Default.Button.Sound, sound.audio!.AudioClip);
        Assert.False(sound.hasPitch, "a style without pitch plays once, on press");
        Assert.Equal([button], clicked);
    }

    [Fact]
    public void AStyleWithAPitchPlaysItsSoundAgainPitchedOnClick()
    {
        var button = _world.AddButton("Next", UiButtonStyle.Accent);
        // The empty listener is needed, since a button without one ignores press and click and
        // would make no sound.
        button.AddClickListener(_ => { });

        button.OnPointerDown(_world.Pointer);
        button.OnPointerUp(_world.Pointer);
        button.OnPointerClick(_world.Pointer);

        var requests = _world.AudioRequests;
        Assert.Equal(2, requests.Count);
        // Exactly one of the two requests carries the pitch; the other is the plain sound of the
        // press.
        Assert.Single(requests, request => request.hasPitch && request.pitch!.Value == ThemeContent.Default.AccentButton.Pitch);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("parent disabled")]
    [InlineData("not interactable")]
    [InlineData("no listener")]
    public void AButtonThatDoesNotRespondIgnoresPressAndClick(string reason)
    {
        var panel = _world.Add("Panel");
        var panelElement = panel.AddBehaviour<UiElement>();
        var button = _world.AddButton("Play", parent: panel);
        var clicks = 0;
        // For "no listener" the missing registration is itself the reason, which is why the switch
        // below has no case for it.
        if (reason != "no listener")
            button.AddClickListener(_ => clicks++);
        switch (reason)
        {
            case "disabled": button.GetBehaviour<UiElement>()!.IsEnabled = false; break;
            case "parent disabled": panelElement.IsEnabled = false; break;
            case "not interactable": button.IsInteractable = false; break;
        }
        // Taken after the button was disabled, because disabling already changes the colour; only
        // a change caused by the pointer should fail the test.
        var lookBefore = button.Image!.Color;

        button.OnPointerDown(_world.Pointer);
        button.OnPointerClick(_world.Pointer);

        Assert.Equal(0, clicks);
        Assert.Empty(_world.AudioRequests);
        Assert.Equal(lookBefore, button.Image.Color);
    }

    [Fact]
    public void DisablingTheParentShowsTheDisabledLookAndEnablingItAgainTheUpLook()
    {
        var panel = _world.Add("Panel");
        var panelElement = panel.AddBehaviour<UiElement>();
        var button = _world.AddButton("Play", parent: panel);

        // Only the panel's flag is set; the button learns of it through its own element, with no
        // event system to run.
        panelElement.IsEnabled = false;
        Assert.Equal(ThemeContent.Default.Button.DisabledColor, button.Image!.Color);

        panelElement.IsEnabled = true;
        Assert.Equal(ThemeContent.Default.Button.UpColor, button.Image.Color);
    }

    [Fact]
    public void AButtonThatIsNotThemeableKeepsItsAuthoredLookButStillSounds()
    {
        var button = _world.AddButton("Play");
        // Cleared before the colour is set, so that neither the press nor the theme switch may
        // paint over the black.
        button.GetBehaviour<UiElement>()!.IsThemeable = false;
        button.Image!.Color = Engine.Mathematics.Color.Black;
        button.AddClickListener(_ => { });

        button.OnPointerDown(_world.Pointer);
        _world.SwitchTheme(ThemeContent.Dark);

        Assert.Equal(Engine.Mathematics.Color.Black, button.Image.Color);
        // One press without a click gives one request, which shows that opting out of theming
        // leaves the sound in place.
        Assert.Single(_world.AudioRequests);
    }
}
