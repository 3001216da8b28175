/*
 * Runs the whole start-up headless and checks the order in which its stages follow one another:
 * the consent decision, then services and scene loading, then the application, then the game. The
 * country passed to HeadlessRun.Start chooses the path: US needs no consent, while DE waits for an
 * answer unless the preferences already hold one. The tests step frames and read the flags on the
 * app context, the scene roots and the popup entity.
 */
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.App.Startup;

[Collection(ProcessWideStateCollection.Name)]
public sealed class StartupChainTests
{
    [Fact]
    public void OutsideTheConsentRegionStartUpRunsThroughAndTheGameStartsAFrameAfterTheApplication()
    {
        using var game = HeadlessRun.Start("US");
        var app = game.Contexts.app;
        var frames = new Dictionary<string, int>();
        // Keeps only the first frame in which a flag is seen set, because the flags stay set and
        // are noted again after each frame.
        void Note(string flag, bool isSet)
        {
            if (isSet && !frames.ContainsKey(flag))
                frames[flag] = game.Frame;
        }
        void NoteAll()
        {
            Note("AllServicesInitialized", app.areAllServicesInitialized);
            Note("ContinueWithGdprConsent", app.hasContinueWithGdprConsent);
            Note("AllScenesPreloaded", app.areAllScenesPreloaded);
            Note("AppInitialized", app.isAppInitialized);
            Note("GameInitialized", app.isGameInitialized);
        }

        // Noted once before any frame runs, so that a flag already set by Start is not mistaken
        // for one set in frame 1.
        NoteAll();
        // If a flag has not appeared when the 60 frames are used up, the dictionary lookups below
        // throw and the test fails.
        while (!app.isGameInitialized && game.Frame < 60)
        {
            game.RunFrames(1);
            NoteAll();
        }

        Assert.Equal(GdprConsent.NotRequired, app.gdpr.Value);
        Assert.True(frames["ContinueWithGdprConsent"] == 1, "consent settles in the first frame pass");
        Assert.True(frames["AllServicesInitialized"] == 1, "the outside services start on the consent decision and report back in the same pass");
        Assert.True(frames["AllScenesPreloaded"] > 1, "the game scene loads over frames after consent");
        // The services are ready in frame 1, so the scenes flag is the later one. If the scenes
        // finish in frame 5, the application is initialised in frame 5 and the game in frame 6.
        Assert.True(frames["AppInitialized"] == frames["AllScenesPreloaded"], "the application is initialised in the frame of the later readiness flag");
        Assert.True(frames["GameInitialized"] == frames["AppInitialized"] + 1, "the game controller starts in the frame after the application");
    }

    [Fact]
    public void TheSceneRootsHideTheApplicationContentAndShowTheGameContentAsStartUpGoesOn()
    {
        using var game = HeadlessRun.Start("US");
        var appRoot = game.Engine.Stage.Find("AppSceneRoot")!;

        game.RunUntil(() => game.Contexts.app.areAllScenesPreloaded, maxFrames: 60);
        // This root belongs to the preloaded game scene, so it can be looked up only after the
        // wait above.
        var gameRoot = game.Engine.Stage.Find("GameSceneRoot")!;
        Assert.False(gameRoot.ActiveSelf, "the game content is hidden while it waits for the game to start");
        Assert.False(appRoot.ActiveSelf, "the application content hides when the application is initialised");

        // One frame is enough, as the game follows the application by exactly one.
        game.RunFrames(1);
        Assert.True(game.Contexts.app.isGameInitialized);
        Assert.True(gameRoot.ActiveSelf, "the game content shows when the game is initialised");
        Assert.Equal(game.Engine.Scenes.GetSceneByBuildIndex(1), game.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void InsideTheConsentRegionWithNothingStoredStartUpWaitsForTheAnswer()
    {
        using var game = HeadlessRun.Start("DE");
        var app = game.Contexts.app;

        // Consent that needs no answer settles in frame 1, so 30 frames leave ample room for a
        // start-up that wrongly goes ahead.
        game.RunFrames(30);

        Assert.True(app.isUserAffectedByGdpr);
        Assert.Equal(GdprConsent.RequiresUserInput, app.gdpr.Value);
        Assert.False(app.hasContinueWithGdprConsent, "consent is not settled before the answer");
        Assert.False(app.isAppInitialized);
        // No entity for a scene to load exists yet, which shows that preloading itself is held
        // back until consent is settled.
        Assert.Empty(app.GetGroup(AppMatcher.SceneBuildIndex).GetEntities([]));
        Assert.Contains(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == "GdprPopup");

        // Puts the answer straight into the component without going through the popup; the next
        // frame must pick it up.
        app.ReplaceGdpr(GdprConsent.OptIn);
        game.RunFrames(1);
        Assert.True(app.hasContinueWithGdprConsent, "the answer settles consent in the next pass");
        game.RunUntil(() => app.isGameInitialized, maxFrames: 60);
    }

    /// <summary>
    /// A stored refusal settles consent just as an approval does; only the value passed on differs,
    /// and the game still starts.
    /// </summary>
    [Theory]
    [InlineData(GdprConsent.OptIn, true)]
    [InlineData(GdprConsent.OptOut, false)]
    [InlineData(GdprConsent.NotRequired, true)]
    public void AStoredAnswerInsideTheConsentRegionSettlesConsentInTheFirstFrameWithoutAPopup(GdprConsent stored, bool continueWith)
    {
        // The answer is stored as the number of the enum value, and the file has to exist before
        // the game starts.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)stored);
        using var game = HeadlessRun.Start("DE", preferences.FilePath);

        game.RunFrames(1);

        var app = game.Contexts.app;
        Assert.True(app.hasContinueWithGdprConsent);
        Assert.Equal(continueWith, app.continueWithGdprConsent.Value);
        Assert.DoesNotContain(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == "GdprPopup");
        game.RunUntil(() => app.isGameInitialized, maxFrames: 60);
    }
}
