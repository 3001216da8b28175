namespace Brickfall.Hosting;

/// <summary>What the host tells the game before the application scene is created: the choices of the command line or of a test.</summary>
public static class GameLaunch
{
    /// <summary>Replaces the clock seed of the bootstrap, so a run can be repeated exactly; null uses the clock.</summary>
    public static int? SeedOverride { get; set; }

    public static void ResetForTests() => SeedOverride = null;
}
