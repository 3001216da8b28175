/*
 * Appends one line per callback in order of arrival, with the flag written as True or False, so
 * tests can compare whole lists such as "enabled False".
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Elements;

/// <summary>A control stand-in that writes down what its element tells it.</summary>
internal sealed class RecordingDelegate : Behaviour, IUiElementDelegate
{
    public List<string> Calls { get; } = [];

    public void OnEnabledChanged(bool isEnabled) => Calls.Add("enabled " + isEnabled);

    public void OnParentEnabledChanged(bool isEnabled) => Calls.Add("parent enabled " + isEnabled);

    public void OnThemeChanged(IThemeConfig theme) => Calls.Add("theme " + theme.Id);
}
