/*
 * Walks the phases of the tour plan without a window and checks that each one comes to its planned
 * pictures in order. Phases without a scene run in a HeadlessGame, where the guide is a hook of
 * the frames; phases with a scene run in a ShowcaseRun, where Walk calls the guide by hand before
 * each frame. In both, the loop runs one frame, then notes the picture the guide says is due,
 * until the guide has finished. A further test compares the plan's picture names with the README.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Brickfall.App.FrameServices;
using Brickfall.Desktop.Host.Tour;
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Input;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Development.Showcase;

namespace Brickfall.Tests.Desktop;

/// <summary>The tour's plan, walked on the headless host step by step as the window walks it, without the pictures.</summary>
[Collection(ProcessWideStateCollection.Name)]
[Trait(Speed.Trait, Speed.Slow)]
public sealed partial class TourPlanTests
{
    /// <summary>
    /// Ends the loop when a guide gets stuck; the assertion after it then names the phase.
    /// </summary>
    private const int MaxFrames = 30_000;

    /// <summary>
    /// Shared by the tests and by the lists of names below, so a name handed to a theory is found
    /// again in the same plan.
    /// </summary>
    private static readonly IReadOnlyList<TourPhase> _plan = TourPlan.Phases(seed: 1);

    /// <summary>
    /// Only names are passed as test data, and the tests look the phase up again with Single.
    /// Whether Scene is null decides the list, so a phase falls into exactly one of the two.
    /// </summary>
    public static TheoryData<string> GamePhases => [.. _plan.Where(phase => phase.Scene is null).Select(phase => phase.Name)];

    public static TheoryData<string> ScenePhases => [.. _plan.Where(phase => phase.Scene is not null).Select(phase => phase.Name)];

    [Fact]
    public void EveryPictureHasAPlainFileNameOfItsOwnAndTheReadmeNamesThemAllInOrder()
    {
        var pictures = _plan.SelectMany(phase => phase.Pictures).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(pictures, name => Assert.Matches(PlainName(), name));
        Assert.Equal(_plan.Count, _plan.Select(phase => phase.Name).Distinct().Count());
        var readme = File.ReadAllLines(Path.Combine(ContentLocator.Find()!, "..", "README.md"));
        // Single fails when the README's row for the option is missing or occurs twice, so the
        // comparison cannot silently run on the wrong text.
        var row = readme.Single(line => line.StartsWith("| `--tour DIR` |", StringComparison.Ordinal));
        // Takes what stands between backticks in the row and drops names starting with "--", such
        // as the option itself. What remains must equal the pictures in the plan's order, so
        // adding, renaming or moving a picture means changing the README too.
        var listed = BacktickedName().Matches(row).Select(match => match.Groups[1].Value).Where(name => !name.StartsWith("--", StringComparison.Ordinal)).ToList();
        Assert.Equal(pictures, listed);
    }

    [Theory]
    [MemberData(nameof(GamePhases))]
    public void EachPhaseOfTheGameComesToEveryPictureItPlansInOrder(string name)
    {
        var phase = _plan.Single(p => p.Name == name);
        using var preferences = new PreferencesFile();
        // Has to be stored before the game starts with this file; a phase without a stored level
        // starts on the file as it is.
        if (TourRun.StoredLevel(phase, ContentLocator.Find()!) is { } level)
            preferences.WithInt(PreferenceKeys.HighestLevel, level);
        // The same object goes to the game and to the guide, so the guide works on the services
        // this game is holding; null when the phase holds none.
        var services = phase.HoldsServices ? new HeldServiceStart() : null;
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            PreferencesPath = preferences.FilePath,
            Device = new DeviceOptions { Country = phase.Country },
            AdFill = phase.AdFill,
            ServiceCompletion = services,
        });

        // The guide is a hook of the game's frames, as in the window's tour.
        var guide = new TourGuide(phase, HandsOf(game), _ => { }, services);
        game.AddHook(guide);
        var taken = new List<string>();
        for (var i = 0; i < MaxFrames && !guide.IsFinished; i++)
        {
            game.RunFrames(1);
            // Read after the frame, because the guide runs as a hook within RunFrames and the
            // picture belongs to the frame just run.
            if (guide.PictureDue is { } picture)
                taken.Add(picture);
        }

        Assert.True(guide.IsFinished, $"the phase {phase.Name} went through within {MaxFrames} frames");
        Assert.Null(guide.Failure);
        Assert.Equal(phase.Pictures, taken);
    }

    [Theory]
    [MemberData(nameof(ScenePhases))]
    public void EachDevelopmentSceneComesToEveryPictureItsPhasePlans(string name)
    {
        var phase = _plan.Single(p => p.Name == name);
        // Declared outside the try block so that the results can be checked after the run is
        // disposed and the process-wide state is reset.
        TourGuide guide;
        List<string> taken;
        try
        {
            using var run = new ShowcaseRun(phase.Scene!);
            (guide, taken) = Walk(phase, run.platform.Script, run.runtime, services: null, () => run.RunFrames(1));
        }
        finally
        {
            // The scenes' wrecking balls and beat counters reach the process-wide state too.
            ProcessState.Reset();
        }

        Assert.Null(guide.Failure);
        Assert.Equal(phase.Pictures, taken);
    }

    private static (TourGuide Guide, List<string> Taken) Walk(TourPhase phase, ScriptedInput script, EngineRuntime runtime, HeldServiceStart? services, Action frame)
    {
        var guide = new TourGuide(phase, new ScriptedHands(script, runtime.Platform.Device), _ => { }, services);
        var taken = new List<string>();
        for (var i = 0; i < MaxFrames && !guide.IsFinished; i++)
        {
            // The guide is no hook here, so it is called by hand, and before the frame, so that
            // its presses are in place when the frame runs.
            guide.BeforeFrame(runtime);
            frame();
            if (guide.PictureDue is { } picture)
                taken.Add(picture);
        }
        // Checked here because a guide that ran out of frames would otherwise show up only as a
        // shorter list of pictures.
        Assert.True(guide.IsFinished, $"the phase {phase.Name} went through within {MaxFrames} frames");
        return (guide, taken);
    }

    /// <summary>
    /// Lower-case letters and digits in groups joined by single hyphens: "level-1" fits, while
    /// "Level-1", "a--b" and "a-" do not.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex PlainName();

    /// <summary>
    /// The group holds the name without its backticks.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex BacktickedName();

    // The window's hands without a window: the headless screen is the play area a resized window would fit.
    private static InputStateHands HandsOf(HeadlessGame game) =>
        new(game.Platform.Input, (width, height) =>
        {
            // Only the fitted area's size is passed on; its offset, the margins of a real window,
            // has no meaning on the headless screen.
            var area = PlayArea.Fit(width, height, GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            game.Platform.Device.SetScreenSize(area.Width, area.Height);
        });

    /// <summary>
    /// Gives the guide its hands in a scene: presses go to the run's scripted input and a resize
    /// goes to the device, the two parts that Walk takes from the run.
    /// </summary>
    private sealed class ScriptedHands(ScriptedInput script, DeviceInfo device) : ITourHands
    {
        public void Press(Vector2 at) => script.Press(at);

        public void Release() => script.Release();

        public void PressDebugPanel() => script.PressDebugPanel();

        public void PressArrow(int x, int y) => script.PressArrow(x, y);

        // The headless host has no window; its screen is the play area, which a resized window would fit.
        public void ResizeWindow(int width, int height)
        {
            var area = PlayArea.Fit(width, height, GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            device.SetScreenSize(area.Width, area.Height);
        }
    }
}
