/*
 * Pins which theme entry GetStyle returns for a value of each style enumeration, using the shared
 * Default theme. The checks compare references, so an entry with equal contents but another
 * identity does not pass.
 */
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Themes;

public sealed class ThemeStyleExtensionTests
{
    private readonly IThemeConfig _theme = ThemeContent.Default;

    [Fact]
    public void EachStyleSelectsTheThemeValueOfItsName()
    {
        Assert.Same(_theme.DeclineButton, _theme.GetStyle(UiButtonStyle.Decline));
        Assert.Same(_theme.PlayButton, _theme.GetStyle(UiImageButtonStyle.PlayButton));
        Assert.Same(_theme.AsyncLoadingBackground, _theme.GetStyle(UiBackgroundStyle.AsyncLoadingBackground));
        Assert.Same(_theme.LightButtonText, _theme.GetStyle(UiLabelStyle.LightButtonText));
        Assert.Same(_theme.InGameButton, _theme.GetStyle(UiInGameButtonStyle.InGameButton));
        Assert.Same(_theme.UiThemeableImage, _theme.GetStyle(UiThemeableImageStyle.Ui));
    }

    [Fact]
    public void AValueOutsideItsEnumerationSelectsTheFirstEntry()
    {
        Assert.Same(_theme.Button, _theme.GetStyle((UiButtonStyle)99));
        Assert.Same(_theme.UiImageButton, _theme.GetStyle((UiImageButtonStyle)(-1)));
        // The values 4 and 12 count as outside only while their enumerations do not reach them;
        // new members could change what these two lines test.
        Assert.Same(_theme.Background, _theme.GetStyle((UiBackgroundStyle)4));
        Assert.Same(_theme.Copy, _theme.GetStyle((UiLabelStyle)12));
    }
}
