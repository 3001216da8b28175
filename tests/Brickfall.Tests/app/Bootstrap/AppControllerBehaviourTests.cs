using System.Numerics;
using Brickfall.Core;

namespace Brickfall.Tests.App.Bootstrap;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AppControllerBehaviourTests
{
    [Fact]
    public void TheConfigurationIsStoredInTheConfigContextBeforeAnySystemRuns()
    {
        using var game = HeadlessRun.Start();
        var config = game.Contexts.config;

        Assert.Equal(60, config.app.TargetFrameRate);
        // The configured frame rate must also have reached the platform, not just the config
        // context.
        Assert.Equal(60, game.Platform.FrameTime.TargetFrameRate);
        Assert.Equal(new Vector2(1080f, 1920f), config.game.ReferenceResolution);
        Assert.InRange(config.game.LevelCompletePercentage, 0f, 1f);
        Assert.InRange(config.game.PerfectHitPercentage, 0f, 1f);
        Assert.Equal(1, config.scene.StartIndex);
        Assert.Equal(2, config.scene.EndIndex);
        Assert.NotEmpty(config.service.TenjinApiKey);
        Assert.NotEmpty(config.view.ShapeColors);
        Assert.NotNull(game.Contexts.app.GetEntityWithTheme("Default"));
        Assert.NotNull(game.Contexts.app.GetEntityWithTheme("Dark"));
        Assert.True(game.Contexts.app.hasMainCamera);
        Assert.True(game.Contexts.game.isAppCanvas && game.Contexts.game.appCanvasEntity!.hasView);
    }

    [Fact]
    public void FrameZeroInitialisesTheSystemsAndThenRequestsTheSplashScreenWhoseViewIsBuiltInFrameOne()
    {
        using var game = HeadlessRun.Start();
        var contexts = game.Contexts;

        Assert.Equal(0, game.Frame);
        Assert.True(contexts.app.hasGdpr, "the initialise pass ran");
        Assert.True(contexts.config.hasThemeConfig, "the initialise pass chose the theme");
        // Single with a condition fails on no match as well as on two, so exactly one splash
        // screen may have been requested. The entity is kept to watch its view appear one frame
        // later.
        var splash = Assert.Single(contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == "SplashScreen");
        Assert.False(splash.hasView, "no frame pass has run yet");
        Assert.False(contexts.app.hasContinueWithGdprConsent);

        game.RunFrames(1);

        Assert.True(splash.hasView, "the view system builds the splash screen in frame 1");
        Assert.True(contexts.app.hasContinueWithGdprConsent);
    }

    [Fact]
    public void APauseRunsAFramePassAtOnceAndAResumeWaitsForTheNextFrame()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var listener = new PauseListener();
        var listenerEntity = game.Contexts.app.CreateEntity();
        // One entity carries both listeners, and the two counters tell which event was raised.
        listenerEntity.AddAnyAppPausedListener(listener);
        listenerEntity.AddAnyAppPausedRemovedListener(listener);
        var frame = game.Frame;

        game.Pause();
        Assert.Equal(1, listener.Paused);
        // The listener has been told although the frame number stands still, so the pause ran its
        // pass inside the call.
        Assert.Equal(frame, game.Frame);

        // The application is already paused, so a second pause is no change and raises no second
        // event.
        game.Pause();
        Assert.Equal(1, listener.Paused);

        game.Resume();
        Assert.Equal(0, listener.Resumed);
        // The flag is cleared at once, but the listener hears of it when the next frame runs.
        Assert.False(game.Contexts.app.isAppPaused);
        game.RunFrames(1);
        Assert.Equal(1, listener.Resumed);
    }

    [Fact]
    public void TheMainCameraTakesTheBackgroundOfTheCurrentThemeAndOfEveryNewOne()
    {
        using var game = HeadlessRun.Start();
        var contexts = game.Contexts;
        var camera = contexts.app.mainCamera.Value;
        Assert.Equal(contexts.config.theme.CameraBackgroundColor, camera.Cam.BackgroundColor);

        var dark = contexts.app.GetEntityWithTheme("Dark")!.theme!.Value;
        var light = contexts.app.GetEntityWithTheme("Default")!.theme!.Value;
        // Guards the test itself: with equal colours the checks below would pass even if the
        // camera ignored the theme.
        Assert.NotEqual(light.CameraBackgroundColor, dark.CameraBackgroundColor);

        contexts.config.ReplaceThemeConfig(dark);
        game.RunFrames(1);
        Assert.Equal(dark.CameraBackgroundColor, camera.Cam.BackgroundColor);

        // Going back to the first theme shows that the camera follows repeated changes and not
        // just the first one.
        contexts.config.ReplaceThemeConfig(light);
        game.RunFrames(1);
        Assert.Equal(light.CameraBackgroundColor, camera.Cam.BackgroundColor);
    }

    [Fact]
    public void TheSeedMakesTwoRunsDrawTheSameNumbers()
    {
        Assert.Equal(Draws(seed: 7), Draws(seed: 7));
        // The arrays differ as soon as one of their three numbers does, so this does not prove
        // that every stream depends on the seed.
        Assert.NotEqual(Draws(seed: 7), Draws(seed: 8));
    }

    private static int[] Draws(int seed)
    {
        using var game = HeadlessRun.Start(seed: seed);
        return [RandomService.View.Int(), RandomService.Game.Int(), game.Engine.Random.Next()];
    }

    private sealed class PauseListener : IAnyAppPausedListener, IAnyAppPausedRemovedListener
    {
        public int Paused { get; private set; }

        public int Resumed { get; private set; }

        public void OnAnyAppPaused(AppEntity entity) => Paused++;

        public void OnAnyAppPausedRemoved(AppEntity entity) => Resumed++;
    }
}
