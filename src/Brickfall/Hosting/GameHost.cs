using Brickfall.App.Bootstrap;
using Brickfall.App.FrameServices;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;

namespace Brickfall.Hosting;

/// <summary>
/// The one host of a run of the game: it builds the engine over the platform a front chose, runs the frames with the
/// front's ordered hooks, and at the end quits the game and forgets the process-wide state, so that the next run in
/// the process starts fresh. The window, the headless program and the tests' <see cref="HeadlessGame"/> are fronts
/// over it. One run at a time per process.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? _running;

    private readonly List<IFrameHook> _hooks = [];
    private bool _disposed;

    private GameHost(EngineRuntime engine, GameLaunch launch)
    {
        Engine = engine;
        Launch = launch;
    }

    /// <summary>The engine of the run: platform, stage, scenes, interface, tweens, physics.</summary>
    public EngineRuntime Engine { get; }

    /// <summary>What the run was launched with.</summary>
    public GameLaunch Launch { get; }

    /// <summary>The hooks of every frame, in the order they run.</summary>
    public IReadOnlyList<IFrameHook> Hooks => _hooks;

    /// <summary>True once the game asked to quit or a hook's work ended the run.</summary>
    public bool IsFinished
    {
        get
        {
            if (Engine.Platform.Lifecycle.IsQuitRequested)
                return true;
            for (var i = 0; i < _hooks.Count; i++)
            {
                if (_hooks[i].IsFinished)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Builds the engine of a run over <paramref name="platform"/>, which it owns from here on; no scene is loaded yet.</summary>
    /// <param name="platform">The platform the front built: clock, input, preferences, log, device.</param>
    /// <param name="contentRoot">The content folder.</param>
    /// <param name="launch">What the run tells the game.</param>
    /// <param name="audio">The audio output; null for a silent one that records what was played.</param>
    /// <param name="drawsFrames">True for a front that draws each frame once it ran (the window): the physics of a frame's time then runs while its picture is drawn (<see cref="PhysicsWhileDrawingFor"/>).</param>
    /// <exception cref="InvalidOperationException">Another run is still going in this process.</exception>
    public static GameHost Start(PlatformServices platform, string contentRoot, GameLaunch launch, IAudioBackend? audio = null, bool drawsFrames = false)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(launch);
        if (_running is not null)
        {
            platform.Dispose();
            throw new InvalidOperationException("A game is already running in this process; dispose it before starting another.");
        }
        EngineRuntime engine;
        try
        {
            engine = new EngineRuntime(platform, new EngineOptions
            {
                ContentRoot = contentRoot,
                Assemblies = [typeof(GameHost).Assembly],
                HostValues = new HostValues().Set(launch),
                Audio = audio,
                PhysicsThreadCount = PhysicsThreadsFor(launch),
                PhysicsMinimumMovingBodiesToShare = MovingBodiesWorthSharing,
                DeterministicPhysics = RepeatablePhysicsFor(launch),
            });
            engine.PhysicsWhileDrawing = drawsFrames && PhysicsWhileDrawingFor(launch);
        }
        catch
        {
            platform.Dispose();
            throw;
        }
        return _running = new GameHost(engine, launch);
    }

    /// <summary>
    /// The fewest moving bodies for which the physics threads share a step: below it (the menus, an aim at a shape
    /// standing still, a ball swinging) sharing costs more than it saves; a release of bricks is shared.
    /// </summary>
    public const int MovingBodiesWorthSharing = 64;

    /// <summary>
    /// Up to 8 physics threads, leaving a core to the frame's other work; large releases need them. A seeded run
    /// steps on one: <see cref="RepeatablePhysicsFor"/>.
    /// </summary>
    public static int PhysicsThreadsFor(GameLaunch launch) =>
        RepeatablePhysicsFor(launch) ? 1 : Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    /// <summary>
    /// A seeded run steps in the repeatable order, on one thread: in the regular order two processes playing the same
    /// seed already part at the first impact, even on one thread; in the repeatable order they stay alike to the end.
    /// </summary>
    public static bool RepeatablePhysicsFor(GameLaunch launch) => launch.Seed is not null;

    /// <summary>
    /// Whether a run that draws its frames steps the physics while it draws: yes, unless it repeats a seed, whose
    /// steps stay in line with the frames exactly as on the headless host, so that its replays match.
    /// </summary>
    public static bool PhysicsWhileDrawingFor(GameLaunch launch) => !RepeatablePhysicsFor(launch);

    /// <summary>Adds a hook after those added before: it runs in every frame from the next one on.</summary>
    public void AddHook(IFrameHook hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _hooks.Add(hook);
    }

    /// <summary>Runs one whole frame: <see cref="BeginFrame"/>, <see cref="RunFrame"/>, <see cref="EndFrame"/>.</summary>
    public void Step()
    {
        BeginFrame();
        RunFrame();
        EndFrame();
    }

    /// <summary>
    /// Begins a frame (time advances, input edges clear), finishes the physics that ran while the last picture was
    /// drawn, and lets every hook add its input.
    /// </summary>
    public void BeginFrame()
    {
        Engine.BeginFrame();
        Engine.FinishPhysicsWhileDrawing();
        for (var i = 0; i < _hooks.Count; i++)
            _hooks[i].BeforeFrame(Engine);
    }

    /// <summary>
    /// Runs the frame the hooks prepared: physics, pointer events, behaviours, tweens; then, when the front draws,
    /// starts the physics of the frame's time, which runs while the front draws and hooks look at the frame.
    /// </summary>
    public void RunFrame()
    {
        Engine.RunFrame();
        Engine.StartPhysicsWhileDrawing();
    }

    /// <summary>Lets every hook see the frame that ran.</summary>
    public void EndFrame()
    {
        for (var i = 0; i < _hooks.Count; i++)
            _hooks[i].AfterFrame(Engine);
    }

    /// <summary>Quits the game (it tears its systems down and the scenes are destroyed while the contexts still exist), then forgets every process-wide object.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            Engine.Dispose();
        }
        finally
        {
            ProcessState.Reset();
            _running = null;
        }
    }
}
