using Brickfall.Hosting;

namespace Brickfall.Tests.Support;

/// <summary>Getting around the menus of a headless run with real taps.</summary>
internal static class MenuNavigation
{
    /// <summary>Long enough for a screen's or popup's show animation (and the settings rows) to end, so its buttons are wired.</summary>
    public const int ShowFrames = 90;

    /// <summary>Runs until the main menu has made the game ready and its buttons are wired.</summary>
    public static HeadlessGame UntilMenuShown(this HeadlessGame game)
    {
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
        game.RunFrames(ShowFrames);
        return game;
    }

    /// <summary>Taps the object at <paramref name="path"/> and lets what it opens finish showing.</summary>
    public static HeadlessGame TapAndSettle(this HeadlessGame game, string path)
    {
        game.TapOn(path);
        game.RunFrames(ShowFrames);
        return game;
    }

    public static HeadlessGame OpenSettings(this HeadlessGame game) => game.TapAndSettle("MainMenu/TopBar/SettingsButton");

    public static HeadlessGame OpenConsentSettings(this HeadlessGame game) => game.OpenSettings().TapAndSettle("SettingsScreen/GdprButton");
}
