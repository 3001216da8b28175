using Brickfall.Ads.Sdk;
using Brickfall.Desktop.Host.Window;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// The phases of a tour, in order, and the pictures each takes: between them every screen, popup and state of the
/// game and the development scenes, each pictured once.
/// </summary>
internal static class TourPlan
{
    /// <summary><see cref="TourPhase.StoredLevel"/> for the last level of the level list, whatever its length.</summary>
    public const int LastLevel = -1;

    private const string PlayButton = "MainMenu/PlayButton";
    private const string SettingsButton = "MainMenu/TopBar/SettingsButton";
    private const string FirstShotHint = "AimView/Content/Hint/Panel";

    /// <summary>The phases of a tour whose bots are seeded with <paramref name="seed"/>.</summary>
    public static IReadOnlyList<TourPhase> Phases(int seed) =>
    [
        new()
        {
            // A first run in the consent region asks before anything else; its settings carry the consent row.
            Name = "consent",
            Country = "DE",
            Steps =
            [
                TourStep.Look("consent-popup", "GdprPopup/Panel"),
                TourStep.Tap("GdprPopup/Panel/OptInButton"),
                TourStep.Tap(SettingsButton),
                TourStep.Look("settings-default-theme", "SettingsScreen/GdprButton"),
                TourStep.Tap("SettingsScreen/DarkThemeRow", settle: 0.2),
                TourStep.Look("settings-dark-theme", "SettingsScreen/GdprButton"),
                TourStep.Tap("SettingsScreen/Header/BackButton", settle: 0.2),
                TourStep.Look("main-menu-dark-theme", PlayButton),
                // The first level in the dark theme: the first shot's hint and the winning share's mark on the bar.
                TourStep.Tap(PlayButton),
                TourStep.Look("first-shot-hint-dark-theme", FirstShotHint),
                TourStep.Tap("GameUi/PauseButton"),
                TourStep.Tap(SettingsButton),
                TourStep.Tap("SettingsScreen/GdprButton"),
                TourStep.Look("consent-opt-out-popup", "GdprOptOutPopup/Panel/SaveButton"),
                TourStep.Tap("GdprOptOutPopup/Panel/ShareRow/Switch", settle: 0.2),
                TourStep.Tap("GdprOptOutPopup/Panel/SaveButton", settle: 0.5),
                TourStep.Look("consent-opt-out-confirmation", "GdprOptOutConfirmationScreen/ConfirmButton"),
                TourStep.Tap("GdprOptOutConfirmationScreen/ConfirmButton", settle: 0.2),
                TourStep.Look("consent-restart-screen", "GdprRestartGame"),
            ],
        },
        new()
        {
            // Outside the region: the splash screen, the menu, the debug panel, then a level won with perfect
            // timing (its first shot explained press by press), one lost by a player who presses at random, and a pause.
            Name = "play",
            Steps =
            [
                TourStep.Look("splash", "SplashScreen"),
                TourStep.ReleaseServices(),
                TourStep.Look("main-menu", PlayButton),
                TourStep.PressDebugPanel(),
                TourStep.Look("debug-panel", "DebugPanel/Card/Actions"),
                TourStep.Tap("DebugPanel/Card/Actions/ShowMediationDebugger", settle: 0.2),
                TourStep.Look("mediation-debugger", "DebugPanel/MediationDebugger"),
                TourStep.Tap("DebugPanel/MediationDebugger/Close", settle: 0.2),
                TourStep.Tap("DebugPanel/Card/Compact", settle: 0.2),
                TourStep.Look("debug-panel-compact", "DebugPanel/Card/Frame/Value"),
                TourStep.PressDebugPanel(after: PlayButton),
                TourStep.Play(Sure(seed), "aiming-across", "aiming-up-down", "aiming-power", "aiming-perfect", "shot-in-flight", "bricks-falling"),
                TourStep.Look("level-complete-popup", "LevelCompletePopup/Panel/ContinueButton"),
                TourStep.Tap("LevelCompletePopup/Panel/ContinueButton"),
                TourStep.PlayOnceShown(Clumsy(seed), "AimView/Content"),
                TourStep.Look("level-fail-popup", "LevelFailPopup/Panel/RestartButton"),
                TourStep.Tap("LevelFailPopup/Panel/RestartButton"),
                TourStep.Tap("GameUi/PauseButton"),
                TourStep.Look("paused-main-menu", PlayButton),
            ],
        },
        new()
        {
            // A level from which a level may be skipped, on a network without a video to show.
            Name = "no-video",
            AdFill = AdNetworkFill.NoFill,
            StoredLevel = 2,
            Steps =
            [
                TourStep.Tap(PlayButton),
                // The scene fills a landscape window around the portrait play area; then the window is as before.
                TourStep.ResizeWindow(1280, 720),
                TourStep.Look("level-landscape", "AimView/Content"),
                TourStep.ResizeWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight),
                TourStep.Tap("BottomUi/SkipButton"),
                TourStep.Look("no-video-popup", "NoAdsPopup/Panel/ContinueButton"),
            ],
        },
        new()
        {
            Name = "advert",
            StoredLevel = 2,
            Steps =
            [
                TourStep.Tap(PlayButton),
                TourStep.Tap("BottomUi/SkipButton"),
                TourStep.Look("advert", "SimulatedAdvert/CloseButton", settle: 1.5),
            ],
        },
        new()
        {
            Name = "last-level",
            StoredLevel = LastLevel,
            Steps =
            [
                TourStep.Play(Sure(seed)),
                TourStep.Look("all-levels-complete-popup", "AllLevelsCompletePopup/Panel/ContinueButton"),
            ],
        },
        new()
        {
            // Every accessibility option switched on in the settings: the largest text, less motion and the
            // colour-blind palette, the list of keys, then a level and the menu with all of them on, and a strike.
            Name = "accessibility",
            Steps =
            [
                TourStep.Tap(SettingsButton),
                // The last rows are wired once every row has slid in.
                TourStep.Tap("SettingsScreen/TextSizeRow", settle: 2.0),
                TourStep.Tap("SettingsScreen/TextSizeRow", settle: 0.2),
                TourStep.Tap("SettingsScreen/ReduceMotionRow", settle: 0.2),
                TourStep.Tap("SettingsScreen/ColorBlindPaletteRow", settle: 0.2),
                TourStep.Look("settings-accessibility", "SettingsScreen/ControlsButton"),
                // The keyboard's focus: the first arrow puts it on the topmost button, the next ones move it down.
                TourStep.PressArrow(0, -1, after: "SettingsScreen/ControlsButton"),
                TourStep.PressArrow(0, -1, after: "SettingsScreen/ControlsButton"),
                TourStep.PressArrow(0, -1, after: "SettingsScreen/ControlsButton"),
                TourStep.Look("settings-focus-ring", "SettingsScreen/ControlsButton", settle: 0.3),
                TourStep.Tap("SettingsScreen/ControlsButton"),
                TourStep.Look("controls-screen", "ControlsScreen/MouseLine"),
                TourStep.Tap("ControlsScreen/Header/BackButton", settle: 0.2),
                // The settings take taps again once they have slid back.
                TourStep.Tap("SettingsScreen/Header/BackButton"),
                TourStep.PressArrow(0, -1, after: PlayButton),
                TourStep.PressArrow(0, -1, after: PlayButton),
                TourStep.Look("main-menu-large-text-focus-ring", PlayButton, settle: 0.3),
                TourStep.Tap(PlayButton),
                TourStep.Look("level-colour-blind-large-text", FirstShotHint),
                // Less motion: a quarter of the dust and debris of the strike, and no shake.
                TourStep.Play(Sure(seed), "bricks-falling") with { PictureSuffix = "-reduced-motion" },
            ],
        },
        Scene("Interface", TourStep.Look("scene-interface", "Canvas/Rows", settle: 1.5)),
        Scene("Physics", TourStep.Look("scene-physics", "Tower", settle: 2.5)),
        Scene("Development",
            TourStep.Look("scene-development", "Canvas/Controls/Buttons", settle: 1.0),
            TourStep.Tap("Canvas/Controls/Buttons/FireWreckingBall", settle: 0.2),
            TourStep.Look("scene-development-swing", "Canvas/Controls/Buttons", settle: 3.8)),
        Scene("Beat", TourStep.Look("scene-beat", "Canvas/Lamps", settle: 3.5)),
    ];

    // Presses exactly when the marks cross: a level won for certain.
    private static AutoplayOptions Sure(int seed) => new() { Seed = seed, Levels = 1, SweepTimingError = 0, PowerTimingError = 0 };

    // Presses a second or so off: aims that miss the shape, and a level lost.
    private static AutoplayOptions Clumsy(int seed) => new() { Seed = seed, Levels = 1, SweepTimingError = 1.0, PowerTimingError = 1.0 };

    private static TourPhase Scene(string scene, params TourStep[] steps) => new() { Name = "scene-" + scene.ToLowerInvariant(), Scene = scene, Steps = steps };
}
