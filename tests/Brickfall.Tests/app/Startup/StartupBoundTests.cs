/*
 * Checks that start-up does not hang when something fails to report, load or build: it either goes
 * on to a ready game or requests a quit with a fatal log line. Each test makes a ContentCopy and
 * does any damage to it before Start, because the game reads its content from that folder. It then
 * runs frames until a flag or the quit request appears, and judges the outcome by the lifecycle
 * state and the log.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Services.Sdk;

namespace Brickfall.Tests.App.Startup;

[Collection(ProcessWideStateCollection.Name)]
public sealed class StartupBoundTests
{
    /// <summary>
    /// The null case keeps the shipped 5 seconds; the 1.5 case shows that the limit is read from
    /// the configuration.
    /// </summary>
    [Theory]
    [InlineData(null, 5.0)]
    [InlineData("1.5", 1.5)]
    public void ServicesThatNeverReportAreGivenUpAfterTheConfiguredTimeAndStartUpGoesOn(string? configured, double seconds)
    {
        using var content = new ContentCopy();
        // Replace changes nothing when the text is not found. The limit would then stay at 5
        // seconds and the 1.5 case would use up its frames before the game is ready.
        if (configured is not null)
            content.Write("Config/Service.yaml", File.ReadAllText(Path.Combine(content.Root, "Config/Service.yaml"))
                .Replace("_serviceStartTimeout: 5", "_serviceStartTimeout: " + configured, StringComparison.Ordinal));
        using var game = Start(content, SdkCompletion.Never);
        var app = game.Contexts.app;

        // Stops 0.2 seconds short of the limit, at 4.8 or 1.3 seconds, so that frame rounding
        // cannot carry the run past it.
        game.RunSeconds(seconds - 0.2);
        Assert.False(app.areAllServicesInitialized, "start-up still waits for the services before the time is up");

        game.RunUntil(() => app.isGameReady, maxFrames: 60);

        // Each silent service gets its own line. Giving up on them is logged as an error and not
        // as fatal, so no quit may be requested.
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.App.Startup.ServiceStartTimeoutSystem: The service Facebook did not report", StringComparison.Ordinal));
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.App.Startup.ServiceStartTimeoutSystem: The service Firebase did not report", StringComparison.Ordinal));
        Assert.False(game.Platform.Lifecycle.IsQuitRequested);
    }

    [Fact]
    public void ServicesThatReportAtOnceAreNotTimedOut()
    {
        using var content = new ContentCopy();
        using var game = Start(content, null);

        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 120);
        // Runs past the 5-second limit, so a timeout that kept counting after the services had
        // reported would leave a line in the log.
        game.RunSeconds(6);

        Assert.DoesNotContain(game.Log, line => line.Contains("ServiceStartTimeoutSystem", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to fail: YAML with an unclosed bracket, an empty file, and well-formed YAML that
    /// names an unknown component.
    /// </summary>
    [Theory]
    [InlineData("type: [ not a template")]
    [InlineData("")]
    [InlineData("name: MainMenu\ncomponents:\n  - NoSuchComponent: {}\n")]
    public void AMainMenuThatCannotBeBuiltEndsTheRunWithAFatalErrorInsteadOfAnEndlessSplashScreen(string template)
    {
        using var content = new ContentCopy().Write("MainMenu.yaml", template);
        using var game = Start(content, null);

        game.RunUntil(() => game.Platform.Lifecycle.IsQuitRequested, maxFrames: 300);

        // HasFailed tells this end apart from an ordinary quit, which would satisfy the wait above
        // as well.
        Assert.True(game.Platform.Lifecycle.HasFailed);
        Assert.False(game.Contexts.app.isGameReady);
        Assert.Contains(game.Log, line => line.StartsWith("[FATAL] Brickfall.App.Startup.StartupWatchdogSystem: Start-up cannot finish: the game started but its main menu never came up", StringComparison.Ordinal));
    }

    [Fact]
    public void AMainMenuWhoseSpriteIsBrokenComesUpWithAPlainColourForItAndOneErrorLineWithoutAStackTrace()
    {
        using var content = new ContentCopy().Write("Sprites/Disc.png", "not a picture");
        using var game = Start(content, null);

        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 300);

        Assert.False(game.Platform.Lifecycle.HasFailed);
        // Single looks at all error lines of the run, so a repeated report of the sprite or any
        // unrelated error fails the test.
        var error = Assert.Single(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.StartsWith("[ERROR] Brickfall.Engine.Resources.ResourceTree: ", error, StringComparison.Ordinal);
        Assert.Contains("Sprites/Disc.png: is not a PNG image", error, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AGameSceneThatNeverLoadsEndsTheRunWithAFatalErrorAfterTheAllowance()
    {
        // Build index 1, the game scene, now points to a scene that cannot be loaded, while index
        // 0 still starts the application.
        using var content = new ContentCopy().Write("Scenes/_build.yaml", "- Scenes/App\n- Scenes/Missing\n");
        using var game = Start(content, null);

        // The limit of 2400 frames is far above the 300 used elsewhere, because the watchdog lets
        // its allowance for loading pass before it gives up.
        game.RunUntil(() => game.Platform.Lifecycle.IsQuitRequested, maxFrames: 60 * 40);

        Assert.True(game.Platform.Lifecycle.HasFailed);
        Assert.Contains(game.Log, line => line.StartsWith("[FATAL] Brickfall.App.Startup.StartupWatchdogSystem: Start-up cannot finish: the game's scenes never finished loading", StringComparison.Ordinal));
    }

    /// <summary>
    /// The country is outside the consent region, so no consent popup holds up start-up. A null
    /// completion leaves the services to report at once.
    /// </summary>
    private static HeadlessGame Start(ContentCopy content, SdkCompletion? completion) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root, ServiceCompletion = completion });
}
