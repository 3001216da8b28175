/*
 * Runs headless games and steers them through the nested Keys helper, which hides the device so
 * that one test body serves both keyboard and gamepad. The usual step is PressOn: FocusOn walks
 * the focus to a path with arrows, Press triggers it, and a wait lets the interface settle. The
 * focus is read from the engine's Ui and not remembered by Keys, so a call starts from wherever
 * the focus stands. Waits on a condition carry a frame limit, and ResultShown tells the level test
 * when play is over.
 */
using System.Numerics;
using Brickfall.Engine.Input;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Ui.Navigation;

// The whole game without the mouse: the menu, the settings, a level aimed with the action, the pause, the result
// popups and the advert, moved between with the arrows (or the d-pad) and pressed with the action (or the south
// button); the back key (or the east button) closes what is on top.
[Collection(ProcessWideStateCollection.Name)]
public sealed class KeysOnlyPlayTests
{
    public enum Device
    {
        Keyboard,
        Gamepad,
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheMenuTheSettingsALevelThePauseAndTheResultPopupArePlayedWithKeysAlone(Device device)
    {
        using var preferences = new PreferencesFile();
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath, seed: 7).UntilMenuShown();
        var keys = new Keys(game, device);

        // Nothing has the focus until a key asks for it; the first arrow brings it up.
        Assert.Null(game.Engine.Ui.FocusedObject);
        keys.Arrow(0, -1);
        Assert.NotNull(game.Engine.Ui.FocusedObject);

        keys.PressOn("MainMenu/TopBar/SettingsButton");
        Assert.NotNull(game.FindActive("SettingsScreen"));
        keys.PressOn("SettingsScreen/TextSizeRow");
        Assert.Equal(125, game.Contexts.app.textSize.Percent);
        keys.PressOn("SettingsScreen/ReduceMotionRow");
        Assert.True(game.Contexts.app.isReduceMotion);
        keys.PressOn("SettingsScreen/ControlsButton");
        Assert.NotNull(game.FindActive("ControlsScreen"));
        // Each press closes just the topmost screen: first the controls, then the settings
        // beneath.
        keys.Back();
        Assert.Null(game.FindActive("ControlsScreen"));
        keys.Back();
        Assert.Null(game.FindActive("SettingsScreen"));

        keys.PressOn("MainMenu/PlayButton");
        Assert.True(game.Contexts.gameState.isRoundStarted, "the play button started a round");

        keys.Pause();
        Assert.True(game.Contexts.gameState.isPause, "the pause key paused");
        game.RunFrames(MenuNavigation.ShowFrames);
        Assert.NotNull(game.FindActive("MainMenu/PlayButton"));
        // The second press of the same key ends the pause, with no need for the menu's play
        // button.
        keys.Pause();
        Assert.False(game.Contexts.gameState.isPause, "the pause key ended the pause");

        // The action aims: three presses a ball, until the level is won or lost.
        var contexts = game.Contexts;
        // Each pass spends one ball. The loop stops early once a popup shows, as the level may end
        // before three balls are gone.
        for (var ball = 0; ball < 3 && !ResultShown(game); ball++)
        {
            // Waiting for either outcome keeps a level that has just ended from running into the
            // frame limit while no aim appears.
            game.RunUntil(() => game.FindActive("AimView") is not null || ResultShown(game), maxFrames: 900);
            if (ResultShown(game))
                break;
            game.RunFrames(40);
            // Taken before aiming, so that a lower count further down proves this pass fired a
            // ball.
            var balls = contexts.game.ballCount!.Value;
            for (var press = 0; press < 3; press++)
            {
                keys.Press();
                game.RunFrames(45);
            }
            game.RunUntil(() => contexts.game.ballCount!.Value < balls, maxFrames: 300);
            Assert.True(contexts.game.ballCount!.Value < balls, "three action presses fired a ball");
            // && binds tighter than ||: either a result is shown, or the aim is back with this
            // ball already spent.
            game.RunUntil(() => ResultShown(game) || game.FindActive("AimView") is not null && contexts.game.ballCount!.Value < balls, maxFrames: 900);
        }
        // The last ball may still be in play when the loop ends, so the result is awaited once
        // more.
        game.RunUntil(() => ResultShown(game), maxFrames: 900);
        game.RunFrames(MenuNavigation.ShowFrames);

        // Read before the button is pressed, since continuing moves the level on: after a win on
        // level 1 the test expects 2, after a loss 1 again.
        var level = contexts.game.currentLevel!.Value;
        var button = game.FindActive("LevelCompletePopup") is not null ? "LevelCompletePopup/Panel/ContinueButton" : "LevelFailPopup/Panel/RestartButton";
        var next = button.StartsWith("LevelComplete", StringComparison.Ordinal) ? level + 1 : level;
        keys.PressOn(button);
        game.RunUntil(() => !ResultShown(game), maxFrames: 300);
        Assert.Equal(next, contexts.game.currentLevel!.Value);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheSkipTheAdvertAndItsCloseButtonAreReachedAndPressedWithKeysAlone(Device device)
    {
        // Level 2 is the first on which the skip is offered, so the stored highest level is set to
        // it.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 2);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath, seed: 7).UntilMenuShown();
        var keys = new Keys(game, device);
        keys.PressOn("MainMenu/PlayButton");
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);
        game.RunFrames(MenuNavigation.ShowFrames);

        keys.PressOn("BottomUi/SkipButton");
        game.RunUntil(() => game.FindActive("SimulatedAdvert/CloseButton") is not null, maxFrames: 300);
        game.RunFrames(10);
        keys.PressOn("SimulatedAdvert/CloseButton");
        game.RunFrames(MenuNavigation.ShowFrames);

        Assert.Null(game.FindActive("SimulatedAdvert"));
        // Exactly one advert was shown and it was not a rewarded one; the sequences must match in
        // length as well as in value.
        Assert.Equal([false], game.AdvertsShown.Select(advert => advert.Rewarded));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheConsentQuestionAndTheNoVideoPopupAreAnsweredWithKeysAlone(Device device)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 2);
        // The country brings up the consent question, and NoFill leaves no advert to show, so the
        // skip leads to the NoAdsPopup instead.
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Device = new Brickfall.Engine.Platform.Device.DeviceOptions { Country = "DE" },
            PreferencesPath = preferences.FilePath,
            AdFill = Brickfall.Ads.Sdk.AdNetworkFill.NoFill,
        });
        game.RunUntil(() => game.FindActive("GdprPopup/Panel/OptInButton") is not null, maxFrames: 600);
        game.RunFrames(MenuNavigation.ShowFrames);
        var keys = new Keys(game, device);

        keys.PressOn("GdprPopup/Panel/OptInButton");
        Assert.Equal(Brickfall.Services.Consent.GdprConsent.OptIn, game.Contexts.app.gdpr.Value);
        // PressOn throws when its target is not active, so the game must be ready before the play
        // button is looked for.
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
        game.RunFrames(MenuNavigation.ShowFrames);

        keys.PressOn("MainMenu/PlayButton");
        game.RunFrames(MenuNavigation.ShowFrames);
        keys.PressOn("BottomUi/SkipButton");
        Assert.NotNull(game.FindActive("NoAdsPopup/Panel/ContinueButton"));
        keys.PressOn("NoAdsPopup/Panel/ContinueButton");
        Assert.Null(game.FindActive("NoAdsPopup"));
        game.AssertNoErrors();
    }

    [Fact]
    public void AFocusedButtonTakesTheActionSoTheAimDoesNotAndTheMouseHidesTheRing()
    {
        using var game = HeadlessRun.Start(seed: 7).UntilMenuShown();
        var keys = new Keys(game, Device.Keyboard);
        keys.PressOn("MainMenu/PlayButton");
        game.RunUntil(() => game.FindActive("AimView") is not null, maxFrames: 300);
        game.RunFrames(60);
        var aim = game.FindActive("AimView")!.GetBehaviour<Brickfall.Game.Aim.AimView>()!;
        // Kept to compare after the press: an unchanged state shows that the action went to the
        // button and did not move the aim on.
        var state = aim.CurrentAimingState;

        keys.FocusOn("GameUi/PauseButton");
        keys.Press();
        Assert.Equal(state, aim.CurrentAimingState);
        game.RunFrames(2);
        Assert.True(game.Contexts.gameState.isPause, "the action pressed the focused pause button");

        game.RunFrames(MenuNavigation.ShowFrames);
        keys.Arrow(0, -1);
        Assert.NotNull(game.Engine.Ui.FocusedObject);
        game.TapOn("MainMenu/PlayButton");
        Assert.Null(game.Engine.Ui.FocusedObject);
    }

    [Fact]
    public void TheFocusRingIsDrawnRoundTheFocusedButtonAboveEverythingElse()
    {
        using var game = HeadlessRun.Start().UntilMenuShown();
        var keys = new Keys(game, Device.Keyboard);
        // Counted while nothing is focused, so the growth after FocusOn is the ring alone.
        var before = game.Engine.Ui.BuildDrawList().Commands.Length;

        keys.FocusOn("MainMenu/TopBar/SettingsButton");
        var commands = game.Engine.Ui.BuildDrawList().Commands;

        // The ring is the last 12 commands of the list. Later commands paint over earlier ones,
        // which is what puts it above everything else.
        Assert.Equal(before + 12, commands.Length);
        var button = game.FindActive("MainMenu/TopBar/SettingsButton")!.GetBehaviour<RectTransform>()!.ScreenRect;
        var ring = commands[^12..].ToArray();
        // Only the centres have to lie outside the button, so a piece of the ring may still
        // overlap its edge.
        Assert.All(ring, command => Assert.False(button.Contains(command.Rect.Center), "the ring leaves the button's face free"));
        // Y grows upwards, so this finds a piece wholly above the button and the next line one
        // wholly below it.
        Assert.Contains(ring, command => command.Rect.YMin > button.YMax);
        Assert.Contains(ring, command => command.Rect.YMax < button.YMin);
    }

    /// <summary>
    /// True for a win and a loss alike, so a caller that cares must still look at which popup it
    /// is.
    /// </summary>
    private static bool ResultShown(HeadlessGame game) =>
        game.FindActive("LevelCompletePopup/Panel/ContinueButton") is not null || game.FindActive("LevelFailPopup/Panel/RestartButton") is not null;

    /// <summary>The keys of one device, and a player who moves the focus towards what they want.</summary>
    private sealed class Keys(HeadlessGame game, Device device)
    {
        /// <summary>
        /// Takes one direction at a time, with positive y for up. On the gamepad x wins over y, and
        /// (0, 0) ends as d-pad down.
        /// </summary>
        public void Arrow(int x, int y)
        {
            if (device == Device.Keyboard)
                game.PressArrow(x, y);
            else
                game.PressGamepadButton(x < 0 ? GamepadButton.DPadLeft : x > 0 ? GamepadButton.DPadRight : y > 0 ? GamepadButton.DPadUp : GamepadButton.DPadDown);
        }

        public void Press()
        {
            if (device == Device.Keyboard)
                game.PressAction();
            else
                game.PressGamepadButton(GamepadButton.South);
        }

        public void Back()
        {
            if (device == Device.Keyboard)
                game.PressBack();
            else
                game.PressGamepadButton(GamepadButton.East);
            game.RunFrames(MenuNavigation.ShowFrames);
        }

        public void Pause()
        {
            if (device == Device.Keyboard)
                game.PressPause();
            else
                game.PressGamepadButton(GamepadButton.Start);
            game.RunFrames(2);
        }

        /// <summary>Arrows towards the element until the focus is on it; fails when it cannot be reached.</summary>
        public void FocusOn(string path)
        {
            // Looked up once, before any arrow is pressed, so the element must be active already.
            var target = game.FindActive(path) ?? throw new InvalidOperationException("No active object is at \"" + path + "\".");
            // The limit ends the walk when the arrows circle or get stuck. The focus is checked
            // before each arrow, so a target that already has it costs no key press.
            for (var step = 0; step < 24; step++)
            {
                var focused = game.Engine.Ui.FocusedObject;
                if (focused == target)
                    return;
                // Without a focus there is no position to steer from, so this step is spent on a
                // down arrow that calls one up.
                if (focused is null)
                {
                    Arrow(0, -1);
                    continue;
                }
                var offset = Centre(target) - Centre(focused);
                // Steers along the longer axis, with a tie going to the vertical: an offset of
                // (30, -200) presses down, (200, -30) presses right. The choice is made afresh at
                // each step from where the focus has landed.
                if (MathF.Abs(offset.Y) >= MathF.Abs(offset.X))
                    Arrow(0, Math.Sign(offset.Y));
                else
                    Arrow(Math.Sign(offset.X), 0);
            }
            Assert.Fail("The focus never reached " + path + "; it is on " + game.Engine.Ui.FocusedObject?.Name + ".");
        }

        public void PressOn(string path)
        {
            FocusOn(path);
            Press();
            game.RunFrames(MenuNavigation.ShowFrames);
        }

        private static Vector2 Centre(Brickfall.Engine.SceneGraph.SceneObject sceneObject) =>
            sceneObject.GetBehaviour<RectTransform>()!.ScreenRect.Center;
    }
}
