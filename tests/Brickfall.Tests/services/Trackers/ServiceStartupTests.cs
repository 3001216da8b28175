/*
 * Tests how the third-party services start, or stay off, depending on the player's consent. Most
 * tests run the headless game until it is initialized and then read the counters and logs of the
 * shared ServiceSdks instance. The threading test instead builds two start systems by hand, with a
 * queue for the services' reports and a dispatcher, to step through the handover from a worker
 * thread to the main thread.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Services.Consent;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Trackers;

namespace Brickfall.Tests.Services.Trackers;

/// <summary>
/// These tests read static instances that a game start sets, so they must not run beside others
/// that start a game.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class ServiceStartupTests
{
    [Fact]
    public void WithConsentEveryServiceStartsOnceAndTheGameStarts()
    {
        using var game = HeadlessRun.Start("US").UntilGameInitialized();
        var sdks = ServiceSdks.Instance;

        Assert.Equal(1, sdks.Adjust.StartCount);
        Assert.Equal(1, sdks.Facebook.InitCount);
        Assert.Equal(1, sdks.Firebase.DependencyCheckCount);
        Assert.Equal(FirebaseSdk.DesktopMessagingToken, game.Contexts.app.firebaseMessagingToken.Value);
        Assert.Contains(game.Log, line => line.Contains("AdjustEnvironment: Production", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOptedOutUserGetsEveryServiceSkippedButTheDependencyCheckAndStillStarts()
    {
        // The choice is stored before the game starts, so the run begins opted out and no consent
        // popup has to be answered.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptOut);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilGameInitialized();
        var sdks = ServiceSdks.Instance;

        Assert.False(sdks.Adjust.IsStarted, "Adjust is never started without consent");
        Assert.Equal(0, sdks.Facebook.InitCount);
        // The dependency check runs even without consent; what is off is the collection, asserted
        // next.
        Assert.Equal(1, sdks.Firebase.DependencyCheckCount);
        Assert.False(sdks.Firebase.IsCollectionEnabled);
        Assert.False(sdks.Tenjin.IsOptedIn);
        Assert.False(sdks.EngineAnalytics.Enabled);
        Assert.Empty(sdks.Facebook.Log.Lines);
    }

    [Fact]
    public void NoSecretAppearsInTheLogOrTheServiceFiles()
    {
        using var preferences = new PreferencesFile();
        using var game = HeadlessRun.Start("US", preferences.FilePath).UntilGameInitialized();
        var service = game.Contexts.config.service;
        // An ad watched to its end, a pause and a resume make the services write their records, so
        // the search below has real content to go through.
        game.RunUntil(() => game.Contexts.app.isRewardedVideoAvailable, maxFrames: 120);
        Brickfall.Ads.AdService.Instance.ShowRewardedVideo("SkipLevel", null, null);
        game.RunUntil(() => !game.Contexts.app.isShowingAd, maxFrames: 600);
        game.Pause();
        game.Resume();
        game.RunFrames(1);

        // The folder is set because this run has a preferences file; without one the records would
        // stay in memory.
        var folder = ServiceSdks.Instance.Folder!;
        var written = string.Join("\n", Directory.GetFiles(folder).Select(File.ReadAllText)) + string.Join("\n", game.Log);
        // A value known to be written must be found first, since a search for secrets in empty
        // text would pass without proving anything.
        Assert.Contains("bfadwatch001", written);
        string[] secrets =
        [
            service.AdSdkKey, service.TenjinApiKey,
            .. new[] { service.AdjustSecretInfo1, service.AdjustSecretInfo2, service.AdjustSecretInfo3, service.AdjustSecretInfo4 }.Select(number => number.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];
        // The failure message gives only the length, so a failing run does not print the secret
        // itself.
        foreach (var secret in secrets)
            Assert.False(written.Contains(secret, StringComparison.Ordinal), "a secret was written: " + secret.Length + " characters");
    }

    [Fact]
    public void ServicesThatReportFromAnotherThreadAreReadyOnlyOnceTheDispatcherHasRunTheirReports()
    {
        var contexts = new Contexts();
        var logging = new LogFacility();
        // The dispatcher takes the test's own thread as the main thread, so Run has to be called
        // from here.
        var dispatcher = new MainThreadDispatcher(Thread.CurrentThread);
        contexts.app.SetMainThreadDispatcher(dispatcher);
        var completion = new QueuedSdkCompletion();
        var facebook = new FacebookSdk(null, logging, completion);
        var firebase = new FirebaseSdk(null, logging, completion);
        var initFacebook = new InitFacebookSystem(contexts, facebook);
        var initFirebase = new InitFirebaseSystem(contexts, firebase, logging);
        // Both systems are initialized before consent is set, and Execute then starts the
        // services.
        initFacebook.Initialize();
        initFirebase.Initialize();
        var pending = contexts.app.GetGroup(AppMatcher.PendingInitialization);

        contexts.app.SetContinueWithGdprConsent(true);
        initFacebook.Execute();
        initFirebase.Execute();
        // Each service has been asked to start, but its report is still in the completion queue.
        Assert.Equal(2, pending.count);

        // The services report from a worker thread; their reports wait in the dispatcher for the main thread.
        var worker = new Thread(() => completion.Drain());
        worker.Start();
        // Joining the worker makes sure the queue is drained before the asserts look at it.
        worker.Join();
        Assert.Equal(0, completion.PendingCount);
        // The queue is empty yet both are still pending: the reports have only moved on to the
        // dispatcher.
        Assert.Equal(2, pending.count);
        Assert.False(contexts.app.hasFirebaseMessagingToken, "the token is set on the main thread only");

        dispatcher.Run();

        Assert.True(pending.count == 0, "both services report ready through the dispatcher");
        Assert.True(facebook.IsInitialized);
        Assert.NotNull(initFirebase.App);
        Assert.Equal(FirebaseSdk.DesktopMessagingToken, contexts.app.firebaseMessagingToken!.Value);
    }

    [Fact]
    public void ANewMessagingTokenReplacesTheOldOneAndAPushMessageLivesOneFrame()
    {
        using var game = HeadlessRun.Start("US").UntilGameInitialized();
        var app = game.Contexts.app;

        ServiceSdks.Instance.Firebase.ReceiveToken("second-token");
        ServiceSdks.Instance.Firebase.ReceiveMessage(new PushMessage());
        var messages = app.GetGroup(AppMatcher.FirebaseMessagingMessage);
        // The new token is in place at once, without a frame in between.
        Assert.Equal("second-token", app.firebaseMessagingToken.Value);
        Assert.Equal(1, messages.count);
        // The message entity is there until a frame has run, which gives the systems of that frame
        // their one chance to read it.
        game.RunFrames(1);
        Assert.Equal(0, messages.count);
    }
}
