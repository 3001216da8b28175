/*
 * Checks where a label gets its text and its look. The text comes from the localization in the app
 * context, looked up by the label's key, and the look from the theme's entry for its style. Active
 * labels hear of a new language when the app event systems run; inactive ones read the current
 * state when they are activated.
 */
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiLabelTests : IDisposable
{
    private readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALabelShowsItsKeysTextAndRelabelsWhenTheLanguageChanges()
    {
        // With null as second table the first one answers; once a second table has the key, as
        // below, its text wins.
        _world.Contexts.app.SetLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", null));
        var label = _world.AddLabel("Title", key: "Play");
        Assert.Equal("Play", label.Text);

        _world.Contexts.app.ReplaceLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", "Play=Spielen\n"));
        _world.RunAppEvents();

        Assert.Equal("Spielen", label.Text);
    }

    [Fact]
    public void ALabelThatIsNotLocalizableKeepsTheTextGivenByCode()
    {
        _world.Contexts.app.SetLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", null));
        var label = _world.AddLabel("Score", key: "Play");
        // Turned off before the text is set, and after the label was added with a key, so the key
        // must not come back with the next language.
        label.IsLocalizable = false;
        label.Text = "1234";

        _world.Contexts.app.ReplaceLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", "Play=Spielen\n"));
        _world.RunAppEvents();

        Assert.Equal("1234", label.Text);
    }

    [Fact]
    public void AnInactiveLabelMissesLanguageChangesAndCatchesUpWhenShown()
    {
        _world.Contexts.app.SetLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", null));
        var label = _world.AddLabel("Title", key: "Play", active: false);
        // The group stays live, so the same variable reads 0 while the label is hidden and 1 once
        // it is shown.
        var listeners = _world.Contexts.app.GetGroup(AppMatcher.AnyLocalizationListener);
        Assert.Equal(0, listeners.count);

        _world.Contexts.app.ReplaceLocalization(new Brickfall.Ui.Localisation.Localization("Play=Play\n", "Play=Jouer\n"));
        _world.RunAppEvents();
        // No event system runs after this, so the new text can only come from the activation
        // itself.
        label.SceneObject.SetActive(true);

        Assert.Equal("Jouer", label.Text);
        Assert.Equal(1, listeners.count);
    }

    [Fact]
    public void ALabelTakesFontColourAndLargestSizeOfItsStyleAndFollowsTheTheme()
    {
        var label = _world.AddLabel("Title");
        // The style is changed while the default theme is in force; the assertions read the dark
        // one, so both changes must have reached the text.
        label.Style = UiLabelStyle.Title;
        _world.SwitchTheme(ThemeContent.Dark);

        var text = label.GetBehaviour<Label>()!;
        var style = ThemeContent.Dark.Title;
        Assert.Equal(style.Color, text.Color);
        Assert.Same(style.Font, text.Font);
        Assert.Equal(style.MaxSize, text.FontSizeMax);
    }
}
