using Brickfall.Ads.Sdk;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Interface;

/// <summary>Playing the level loop headless as a player does: through the menu, with taps on the controls' own buttons.</summary>
internal static class LevelLoop
{
    // Frames of 1/60 s: enough for a popup's show animation or a fade of the bottom bar to end.
    public const int Settle = 45;

    /// <summary>Boots with the stored level and taps Play; returns once the level runs and the menu has gone.</summary>
    public static HeadlessGame Play(PreferencesFile prefs, int storedLevel = 0, AdNetworkFill fill = AdNetworkFill.Fill, int safeAreaTop = 0, int safeAreaBottom = 0, string? language = null)
    {
        prefs.WithInt(Brickfall.Services.Settings.PreferenceKeys.HighestLevel, storedLevel);
        var game = HeadlessGame.Start(new HeadlessOptions { Device = new Brickfall.Engine.Platform.Device.DeviceOptions { Country = "US", Language = language, SafeAreaTop = safeAreaTop, SafeAreaBottom = safeAreaBottom }, PreferencesPath = prefs.FilePath, AdFill = fill, Seed = 7 });
        try
        {
            game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 240);
            game.RunFrames(Settle);
            game.TapOn("MainMenu/PlayButton");
            game.RunUntil(() => game.FindActive("MainMenu") is null && game.Contexts.game.hasCurrentLevel, maxFrames: 120);
            game.RunFrames(Settle);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Resolves the running shot as a win: every brick counted down.</summary>
    public static void WinShot(this HeadlessGame game)
    {
        var contexts = game.Contexts.game;
        contexts.ReplaceHitCount(contexts.levelEntity!.cubeCount!.Value);
    }

    /// <summary>Resolves the running shot with no brick down (as a miss does).</summary>
    public static void MissShot(this HeadlessGame game)
    {
        var contexts = game.Contexts.game;
        contexts.ReplaceHitCount(contexts.hasHitCount ? contexts.hitCount!.Value : 0);
    }

    /// <summary>Runs the 2 s of settling and a little more.</summary>
    public static void RunUntilResolved(this HeadlessGame game) => game.RunFrames(125);

    /// <summary>Fails the level: three shots without a brick down.</summary>
    public static void FailLevel(this HeadlessGame game)
    {
        for (var shot = 0; shot < 3; shot++)
        {
            game.MissShot();
            game.RunUntilResolved();
        }
    }

    /// <summary>The screen centre of the active object at <paramref name="path"/>, as a tap on it would land.</summary>
    public static System.Numerics.Vector2 CentreOf(this HeadlessGame game, string path)
    {
        var target = game.FindActive(path) ?? throw new InvalidOperationException("Nothing active at " + path);
        game.Engine.Ui.ScreenSize = new System.Numerics.Vector2(game.Platform.Device.ScreenWidth, game.Platform.Device.ScreenHeight);
        game.Engine.Ui.Layout();
        return target.GetBehaviour<Brickfall.Engine.Ui.RectTransform>()!.ScreenRect.Center;
    }

    /// <summary>Fails with every error line of the run, if there is any.</summary>
    public static void AssertNoErrors(this HeadlessGame game)
    {
        var errors = game.Errors().ToList();
        if (errors.Count > 0)
            Assert.Fail("The run logged errors:\n" + string.Join("\n", errors));
    }

    public static IEnumerable<string> Errors(this HeadlessGame game) =>
        game.Log.Where(line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[FATAL]", StringComparison.Ordinal) || line.Contains("but was null", StringComparison.Ordinal));
}
