using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>What the program says on standard error before the game's log exists.</summary>
internal static class CommandLine
{
    /// <summary>Refuses the command line: the reason, then the usage.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine("Brickfall: " + reason);
        Console.Error.WriteLine(LaunchOptions.Usage);
        return ExitCode.Usage;
    }

    public static int Fail(string reason)
    {
        Console.Error.WriteLine("Brickfall: " + reason);
        return ExitCode.Failure;
    }

    /// <summary>Refuses to run beside the game that holds the settings file, so that neither overwrites what the other saved.</summary>
    public static int Fail(PreferencesInUseException inUse) =>
        Fail(inUse.Message + "; close that one first, or give this run a file of its own with --prefs");
}
