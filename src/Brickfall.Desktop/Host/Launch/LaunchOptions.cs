using System.Globalization;
using Brickfall.Ads.Sdk;
using Brickfall.App.Bootstrap;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>The options a player or a script starts the game with, read from the command line.</summary>
internal sealed record LaunchOptions
{
    public const string Usage =
        "usage: Brickfall.Desktop [--frames N] [--screenshot PATH] [--prefs PATH] [--country CC] [--language NAME]\n" +
        "                         [--safe-area TOP,BOTTOM] [--seed N] [--scene NAME] [--headless]\n" +
        "                         [--ad-fill fill|nofill|fail] [--debug-panel FRAME] [--tap X,Y@FRAME]...\n" +
        "                         [--autoplay [--levels N]] [--tour DIR] [--replay FILE | --replay-dir DIR]\n" +
        "       Brickfall.Desktop --version | --help | --check-content";

    /// <summary>Exit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The preferences file; null for the default one.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The country, language and safe-area insets the device reports; the host sets the screen size.</summary>
    public DeviceOptions Device { get; init; } = new();

    /// <summary>Replaces the clock seed so a run can be repeated exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>A development scene to open instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>How the simulated ad network answers: with videos, with none, or with videos that fail to display.</summary>
    public AdNetworkFill AdFill { get; init; } = AdNetworkFill.Fill;

    /// <summary>Press the debug-panel key (F1) in this frame (counted from 1), for scripted runs and screenshots.</summary>
    public int? DebugPanelFrame { get; init; }

    /// <summary>Scripted taps: the pointer goes down at a window point (pixels from the top left) in a frame and comes up in the next.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>Run without a window on the headless backend.</summary>
    public bool Headless { get; init; }

    /// <summary>The bot plays, through the screen, and reports each level on standard output.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The game is walked through every screen in the window, and a picture of each is written here, named after what it shows.</summary>
    public string? TourFolder { get; init; }

    /// <summary>A replay file to play again: its level, from its recorded state, with its recorded presses.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>A folder whose replay files are played one after another, each in a fresh process, and summed up.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the run ends after this many levels; null plays on.</summary>
    public int? Levels { get; init; }

    /// <summary>The device as it presents itself on a screen of this size.</summary>
    public DeviceOptions ToDeviceOptions(int screenWidth, int screenHeight) =>
        Device with { ScreenWidth = screenWidth, ScreenHeight = screenHeight };

    /// <summary>How the bot plays, with <see cref="Autoplay"/>: seeded by <see cref="Seed"/> (1 when none is given).</summary>
    public AutoplayOptions ToAutoplayOptions() => new() { Seed = Seed ?? 1, Levels = Levels };

    /// <summary>Why these options cannot make a tour, or null when they can: a tour chooses each phase's device, preferences, scene, ad network and input itself.</summary>
    public string? TourConflict()
    {
        if (TourFolder is null) return null;
        if (Headless) return "--tour needs a window: the headless backend draws nothing";
        string[] chosen =
        [
            PreferencesPath is null ? "" : "--prefs", Device.Country is null ? "" : "--country", Scene is null ? "" : "--scene",
            AdFill == AdNetworkFill.Fill ? "" : "--ad-fill", Autoplay ? "--autoplay" : "", Levels is null ? "" : "--levels",
            Frames is null ? "" : "--frames", ScreenshotPath is null ? "" : "--screenshot", DebugPanelFrame is null ? "" : "--debug-panel",
            Taps.Count == 0 ? "" : "--tap",
        ];
        var clash = chosen.FirstOrDefault(option => option.Length > 0);
        return clash is null ? null : $"--tour chooses what {clash} sets for each of its phases itself (it never uses the player's preferences)";
    }

    /// <summary>Why these options cannot play a replay, or null when they can (or play none): a replay sets the level, the seed and the preferences itself.</summary>
    public string? ReplayConflict()
    {
        if (ReplayFile is null && ReplayFolder is null) return null;
        if (ReplayFile is not null && ReplayFolder is not null) return "--replay and --replay-dir: one replay or one folder of them";
        var option = ReplayFile is not null ? "--replay" : "--replay-dir";
        string[] chosen =
        [
            PreferencesPath is null ? "" : "--prefs", Seed is null ? "" : "--seed", Scene is null ? "" : "--scene", Autoplay ? "--autoplay" : "",
            Levels is null ? "" : "--levels", TourFolder is null ? "" : "--tour", Taps.Count == 0 ? "" : "--tap",
        ];
        var clash = chosen.FirstOrDefault(o => o.Length > 0);
        return clash is null ? null : $"{option} plays what was recorded: {clash} cannot go with it";
    }

    /// <summary>What the run tells the game.</summary>
    public GameLaunch ToGameLaunch() => new() { Seed = Seed, AdFill = AdFill };

    /// <summary>Reads the arguments; on a bad one, returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }
            if (name == "--autoplay")
            {
                options = options with { Autoplay = true };
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unknown argument '{name}'";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--levels" when TryPositive(value, out var levels):
                    options = options with { Levels = levels };
                    break;
                case "--frames" when TryPositive(value, out var frames):
                    options = options with { Frames = frames };
                    break;
                case "--screenshot" or "--prefs" or "--tour" or "--replay" or "--replay-dir" when string.IsNullOrWhiteSpace(value) || value.Contains('\0'):
                    error = $"{name}: '{value}' is not a file path";
                    return null;
                case "--tour":
                    options = options with { TourFolder = value };
                    break;
                case "--replay":
                    options = options with { ReplayFile = value };
                    break;
                case "--replay-dir":
                    options = options with { ReplayFolder = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--prefs":
                    options = options with { PreferencesPath = value };
                    break;
                case "--country" when DeviceOptions.TryParseCountry(value, out var country):
                    options = options with { Device = options.Device with { Country = country } };
                    break;
                case "--language":
                    options = options with { Device = options.Device with { Language = value } };
                    break;
                case "--safe-area" when DeviceOptions.TryParseSafeArea(value, out var top, out var bottom):
                    options = options with { Device = options.Device with { SafeAreaTop = top, SafeAreaBottom = bottom } };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--debug-panel" when TryPositive(value, out var panelFrame):
                    options = options with { DebugPanelFrame = panelFrame };
                    break;
                case "--tap" when ScriptedTap.TryParse(value, out var tap):
                    options = options with { Taps = [.. options.Taps, tap] };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--ad-fill" when !char.IsAsciiDigit(value.FirstOrDefault()) && value.Length > 0 && Enum.TryParse<AdNetworkFill>(value, ignoreCase: true, out var fill) && Enum.IsDefined(fill):
                    options = options with { AdFill = fill };
                    break;
                case "--frames" or "--levels" or "--country" or "--safe-area" or "--seed" or "--ad-fill" or "--debug-panel" or "--tap":
                    error = $"{name}: '{value}' is not a valid value";
                    return null;
                default:
                    error = $"unknown option '{name}'";
                    return null;
            }
        }
        return options;
    }

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
