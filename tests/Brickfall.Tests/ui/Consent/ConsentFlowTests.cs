/*
 * Walks through the consent flow as a player would, by tapping paths in a headless game. Stored
 * preferences choose the starting point: with no answer and the country "DE" the first question
 * appears, while a stored answer lets the test go straight to the menu and open the consent
 * settings. The tests then check what is on screen, the consent held in the app context and, where
 * it should be saved, the stored preference. The last two cover the data deletion mail and a
 * configured address that must be refused.
 */
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ui.Consent;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ConsentFlowTests
{
    private const string OptOutPopup = "GdprOptOutPopup";
    private const string ShareSwitch = "GdprOptOutPopup/Panel/ShareRow/Switch";
    private const string SaveButton = "GdprOptOutPopup/Panel/SaveButton";
    /// <summary>
    /// This name and the next serve both as scene paths and as the asset names of entities, so they
    /// must match both.
    /// </summary>
    private const string Confirmation = "GdprOptOutConfirmationScreen";
    private const string Restart = "GdprRestartGame";

    [Fact]
    public void AFirstRunInTheRegionAsksOverTheSplashScreenAndAgreeingLetsStartUpFinishAndStoresTheAnswer()
    {
        // An empty preferences file means no stored answer, which is what brings up the question.
        using var preferences = new PreferencesFile();
        using var game = HeadlessRun.Start("DE", preferences.FilePath);
        var app = game.Contexts.app;
        // A fixed number of frames is run, because start-up cannot finish while the question is
        // open.
        game.RunFrames(60);

        var popup = game.FindActive("GdprPopup");
        var splash = game.FindActive("SplashScreen");
        Assert.NotNull(popup);
        Assert.NotNull(splash);
        // Sibling indices can only be compared under one parent, so this must hold before the
        // drawing order below means anything.
        Assert.Same(splash.Parent, popup.Parent);
        Assert.True(popup.GetSiblingIndex() > splash.GetSiblingIndex(), "the question is drawn over the splash screen");
        Assert.Contains("Brickfall", popup.Find("Panel/Text")!.GetBehaviour<UiLabel>()!.Text, StringComparison.Ordinal);
        Assert.False(app.isAppInitialized, "start-up waits for the answer");

        game.PressBack();
        game.RunFrames(10);
        Assert.NotNull(game.FindActive("GdprPopup"));
        // The component must be absent, not merely false: back leaves the question unanswered.
        Assert.False(app.hasContinueWithGdprConsent, "the back key does not decline");

        game.TapOn("GdprPopup/Panel/OptInButton");
        game.RunUntil(() => app.isGameReady, maxFrames: 600);
        game.RunFrames(60);

        Assert.True(app.continueWithGdprConsent.Value);
        // Reads the stored preference and not the context, so this covers what a later start would
        // find.
        Assert.Equal((int)GdprConsent.OptIn, game.Platform.Preferences.GetInt(PreferenceKeys.GdprConsent, -1));
        Assert.Null(game.FindActive("GdprPopup"));
        Assert.NotNull(game.FindActive("MainMenu"));
    }

    [Theory]
    [InlineData("US", 1, true)]
    [InlineData("US", 0, false)]
    [InlineData("", 1, true)]
    public void TheDebugForceAsksAPlayerOutsideTheRegion(string country, int force, bool asked)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.ForceGdprPopup, force);
        using var game = HeadlessRun.Start(country, preferences.FilePath);
        game.RunFrames(60);

        Assert.Equal(asked, game.FindActive("GdprPopup") is not null);
        // The two outcomes exclude each other: an open question holds start-up back, and without
        // one the app is initialised within the 60 frames.
        Assert.Equal(!asked, game.Contexts.app.isAppInitialized);
    }

    [Fact]
    public void WithdrawingThroughSwitchSaveAndConfirmStoresTheOptOutAndLeavesARestartScreenTheBackKeyCannotLeave()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenConsentSettings();
        var app = game.Contexts.app;

        game.TapAndSettle(ShareSwitch);
        Assert.False(game.FindActive(ShareSwitch)!.GetBehaviour<UiSwitch>()!.IsToggled);
        game.TapAndSettle(SaveButton);
        Assert.NotNull(game.FindActive(Confirmation));
        // Saving with the switch off only opens the confirmation. Consent changes when
        // ConfirmButton is tapped.
        Assert.Equal(GdprConsent.OptIn, app.gdpr.Value);

        game.TapAndSettle(Confirmation + "/ConfirmButton");

        Assert.Equal(GdprConsent.OptOut, app.gdpr.Value);
        Assert.Equal((int)GdprConsent.OptOut, game.Platform.Preferences.GetInt(PreferenceKeys.GdprConsent, -1));
        // Two values are kept apart here: gdpr holds the new choice, while continueWithGdprConsent
        // still holds what this session started with.
        Assert.True(app.continueWithGdprConsent.Value, "the services run on with consent until the restart");
        Assert.NotNull(game.FindActive(Restart));
        // Taken before the back presses, so a modal that closes, opens or changes place shows up
        // as a difference.
        var modals = OpenModals(game);
        for (var press = 0; press < 3; press++)
        {
            game.PressBack();
            // Gives a closing view the time to finish before the next press; otherwise a late
            // close could go unnoticed.
            game.RunFrames(MenuNavigation.ShowFrames);
        }
        Assert.Equal(modals, OpenModals(game));
        Assert.NotNull(game.FindActive(Restart));
    }

    /// <summary>
    /// Lists the asset names on the screen stack and then those on the popup stack, so comparing
    /// two results compares content and order. Both stack entities must exist.
    /// </summary>
    private static string[] OpenModals(Brickfall.Hosting.HeadlessGame game) =>
    [
        .. game.Contexts.app.GetEntityWithModalStack(ModalCategory.Screen)!.modalStack!.Value.Select(entity => entity.asset!.Value),
        .. game.Contexts.app.GetEntityWithModalStack(ModalCategory.Popup)!.modalStack!.Value.Select(entity => entity.asset!.Value),
    ];

    [Fact]
    public void GoingBackFromTheConfirmationKeepsConsentAndTheSwitchOff()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenConsentSettings();

        game.TapAndSettle(ShareSwitch).TapAndSettle(SaveButton).TapAndSettle(Confirmation + "/GoBackButton");

        Assert.Null(game.FindActive(Confirmation));
        Assert.Equal(GdprConsent.OptIn, game.Contexts.app.gdpr.Value);
        // The switch keeps the player's unsaved choice although consent is still OptIn, so the two
        // are expected to disagree here.
        Assert.False(game.FindActive(ShareSwitch)!.GetBehaviour<UiSwitch>()!.IsToggled);
    }

    [Fact]
    public void GrantingAgainAfterAnOptOutStoresTheOptInAndAsksForARestartWithoutAConfirmation()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptOut);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenConsentSettings();
        var shareSwitch = game.FindActive(ShareSwitch)!.GetBehaviour<UiSwitch>()!;
        Assert.False(shareSwitch.IsToggled, "an opt-out shows the switch off");

        // Starting from an opt-out, the tap turns the switch on, and saving takes effect at once,
        // with no ConfirmButton in between.
        game.TapAndSettle(ShareSwitch).TapAndSettle(SaveButton);

        Assert.Equal(GdprConsent.OptIn, game.Contexts.app.gdpr.Value);
        Assert.Equal((int)GdprConsent.OptIn, game.Platform.Preferences.GetInt(PreferenceKeys.GdprConsent, -1));
        Assert.NotNull(game.FindActive(Restart));
        // Searches the entities because FindActive would miss a confirmation that was created but
        // is not active.
        Assert.DoesNotContain(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == Confirmation);
    }

    [Fact]
    public void SavingWithTheSwitchUnchangedOnlyClosesThePopup()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenConsentSettings();

        game.TapAndSettle(SaveButton);

        Assert.Null(game.FindActive(OptOutPopup));
        Assert.NotNull(game.FindActive("SettingsScreen"));
        Assert.Equal(GdprConsent.OptIn, game.Contexts.app.gdpr.Value);
        // Neither follow-up view may have been created, hidden or not. The pattern needs both
        // names to be constants.
        Assert.DoesNotContain(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]),
            entity => entity.asset!.Value is Confirmation or Restart);
    }

    [Fact]
    public void TheDeleteButtonOpensTheDataDeletionMailAndThePopupStaysOpen()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown().OpenConsentSettings();

        game.TapAndSettle("GdprOptOutPopup/Panel/DeleteButton");

        // Comparing the whole list also proves that only one address was opened. In the body %20
        // is a space and %0A a line break, and nothing follows the IDFA label in this run.
        Assert.Equal(
            ["mailto:privacy@tarnwell.example?subject=Delete%20Data%20Request&body=Hello%20Tarnwell%20Team,%0A%0A%20please%20delete%20all%20my%20data.%0A%0AIDFA:%20%0A%0AGame:%20Brickfall"],
            game.OpenedUrls);
        Assert.NotNull(game.FindActive(OptOutPopup));
    }

    [Fact]
    public void ADataDeletionAddressThatIsNotOneAddressOpensNoMailAndIsReported()
    {
        // Starts from the real configuration and changes one value, so the rest of the service
        // settings stay valid. The quotes in the search text limit the match to a complete value;
        // if it were not found, the text would stay unchanged and a mail would open, failing the
        // test.
        var service = File.ReadAllText(Path.Combine(Engine.Hosting.ContentLocator.Find()!, "Config", "Service.yaml"));
        using var content = new ContentCopy().Write("Config/Service.yaml", service.Replace("\"privacy@tarnwell.example\"", "\"privacy@tarnwell.example?cc=everyone@example.com\"", StringComparison.Ordinal));
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        // Started directly because this run also needs its own content root.
        using var game = Brickfall.Hosting.HeadlessGame.Start(new Brickfall.Hosting.HeadlessOptions { Device = new Brickfall.Engine.Platform.Device.DeviceOptions { Country = "DE" }, PreferencesPath = preferences.FilePath, ContentRoot = content.Root })
            .UntilMenuShown().OpenConsentSettings();

        game.TapAndSettle("GdprOptOutPopup/Panel/DeleteButton");

        Assert.Empty(game.OpenedUrls);
        // The error must quote the rejected value, so that the faulty setting can be found from
        // the log.
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) && line.Contains("privacy@tarnwell.example?cc=everyone@example.com", StringComparison.Ordinal));
        Assert.NotNull(game.FindActive(OptOutPopup));
    }
}
