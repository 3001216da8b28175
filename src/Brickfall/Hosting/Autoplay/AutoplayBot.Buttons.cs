using Brickfall.Engine.SceneGraph;

namespace Brickfall.Hosting.Autoplay;

public sealed partial class AutoplayBot
{
    // The buttons that take a player on, each as the object it is in and the path below that: the main menu's
    // play button and the result popups' buttons.
    private static readonly (string Root, string Path)[] _goOnButtons =
    [
        ("MainMenu", "PlayButton"),
        ("LevelCompletePopup", "Panel/ContinueButton"),
        ("AllLevelsCompletePopup", "Panel/ContinueButton"),
        ("LevelFailPopup", "Panel/RestartButton"),
    ];

    // A shown element is taken to have settled when it is this opaque.
    private const float Opaque = 0.99f;
    // A button that did not take a tap is tapped again after this many seconds.
    private const double RetapAfter = 1.5;

    private SceneObject? _seenButton;
    private double _tapDue;

    // Taps the button that goes on once it has shown fully and the player has reacted; true while one is shown.
    private bool TapButtons(ScreenView screen)
    {
        SceneObject? button = null;
        foreach (var (root, path) in _goOnButtons)
        {
            var found = screen.FindShown(root, path);
            if (found is not null && ScreenView.OpacityOf(found) >= Opaque)
            {
                button = found;
                break;
            }
        }
        if (button is null)
        {
            _seenButton = null;
            return false;
        }
        if (button != _seenButton)
        {
            _seenButton = button;
            _tapDue = _now + Reaction();
        }
        if (_now >= _tapDue && !(_options.Levels is { } levels && _records.Count >= levels))
        {
            Tap(ScreenView.CentreOf(button));
            _tapDue = _now + RetapAfter;
        }
        return true;
    }
}
