using Brickfall.Hosting;

namespace Brickfall.Tests.Development.Debugging;

/// <summary>Driving the debug panel of a headless run: open it and press its buttons as a developer would.</summary>
internal static class DebugPanelRun
{
    public static HeadlessGame UntilReady(this HeadlessGame game)
    {
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 240);
        return game;
    }

    /// <summary>Opens the panel with the debug-panel key and presses the button of the action; the panel stays open.</summary>
    public static void PressAction(this HeadlessGame game, string action)
    {
        if (game.FindActive("DebugPanel/Card") is null)
            game.ToggleDebugPanel();
        game.TapOn("DebugPanel/Card/Actions/" + action);
    }
}
