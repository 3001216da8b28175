using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Support;

/// <summary>Starting the game headless the way the tests need it.</summary>
internal static class HeadlessRun
{
    /// <summary>Outside the consent region, so start-up runs through without a question.</summary>
    public static HeadlessGame Start(string country = "US", string? preferencesPath = null, int? seed = null) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = country }, PreferencesPath = preferencesPath, Seed = seed });

    /// <summary>Runs until the game controller has appended and initialised the game's systems.</summary>
    public static HeadlessGame UntilGameInitialized(this HeadlessGame game)
    {
        game.RunUntil(() => game.Contexts.app.isGameInitialized, maxFrames: 120);
        return game;
    }
}
