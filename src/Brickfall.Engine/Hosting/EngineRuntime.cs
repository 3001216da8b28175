using Brickfall.Engine.Audio;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Hosting;

/// <summary>
/// The engine a host runs: the platform services, the content, the stage of loaded scenes, the interface
/// and the tweens, stepped in the frame order every host shares.
/// </summary>
/// <remarks>
/// A frame is <see cref="BeginFrame"/> (time advances, input edges clear), the host's input and lifecycle
/// notifications, then <see cref="RunFrame"/>; drawing follows on the desktop, with the physics of the frame's
/// time beside it when <see cref="PhysicsWhileDrawing"/> is on. Behaviours reach their runtime
/// through their scene and its <see cref="Stage"/>.
/// </remarks>
public sealed class EngineRuntime : IDisposable
{
    private readonly Logger _logger;
    private bool _disposed;
    // The frame (by its count) whose start finished the physics that ran while the picture before it was drawn.
    private int _physicsFinishedInFrame = -1;

    public EngineRuntime(PlatformServices platform, EngineOptions options)
    {
        Platform = platform;
        Stage = new Stage(this);
        _logger = platform.Logging.GetLogger(typeof(EngineRuntime));
        Resources = new ResourceTree(options.ContentRoot, platform.Logging.GetLogger(typeof(ResourceTree)));
        Types = new TypeRegistry().RegisterAssembly(typeof(EngineRuntime).Assembly);
        foreach (var assembly in options.Assemblies) Types.RegisterAssembly(assembly);
        Templates = new TemplateLibrary(Resources, Types);
        var buildList = Resources.Exists(BuildList.DefaultPath) ? BuildList.Load(Resources) : new BuildList([]);
        Scenes = new SceneManager(Stage, Templates, buildList, message => _logger.Error(message));
        Ui = new UiSystem(Stage);
        Tweens = new TweenManager();
        Audio = options.Audio ?? new RecordingAudioBackend();
        HostValues = options.HostValues;
        PhysicsScene.World.ThreadCount = options.PhysicsThreadCount;
        PhysicsScene.World.MinimumMovingBodiesToShare = options.PhysicsMinimumMovingBodiesToShare;
        PhysicsScene.World.Deterministic = options.DeterministicPhysics;
        PhysicsScene.World.WorkerClock = platform.Clock;
    }

    public PlatformServices Platform { get; }

    public ResourceTree Resources { get; }

    public TypeRegistry Types { get; }

    public TemplateLibrary Templates { get; }

    public Stage Stage { get; }

    public SceneManager Scenes { get; }

    public UiSystem Ui { get; }

    public TweenManager Tweens { get; }

    /// <summary>The engine's random generator, drawn on by shakes and particles; a host that seeds it repeats a run.</summary>
    public Random Random
    {
        get => Tweens.Random;
        set => Tweens.Random = value;
    }

    /// <summary>The physics world and the rigid bodies of the stage's objects.</summary>
    public PhysicsScene PhysicsScene { get; } = new();

    /// <summary>The audio output every source of this runtime's scenes plays through unless given its own.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>The active cameras of this runtime's scenes.</summary>
    public CameraRegistry Cameras { get; } = new();

    /// <summary>The share (0 to 1) of the particles asked for that the particle systems emit; 1 emits them all.</summary>
    public float ParticleShare
    {
        get => _particleShare;
        set => _particleShare = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>What the last frame cost: physics steps and time, and what the host drew.</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>What the host told the content it runs, as given in <see cref="EngineOptions.HostValues"/>.</summary>
    public HostValues HostValues { get; }

    public int FrameCount { get; private set; }

    private float _particleShare = 1f;

    /// <summary>Advances time by one frame and clears the input edges of the previous one.</summary>
    public void BeginFrame() => Platform.BeginFrame();

    /// <summary>
    /// Runs one frame after the host has reported input: the fixed physics steps the frame needs (with their
    /// contact handlers), pointer events to the interface, scene loading,
    /// behaviours in scene order, tweens and delayed calls, then the frame's sounds start.
    /// </summary>
    public void RunFrame()
    {
        RunPhysics();
        RunAfterPhysics();
    }

    /// <summary>
    /// Whether a frame's physics runs while the host draws the frame (default false: at the start of the next frame,
    /// in line). On, the host calls <see cref="StartPhysicsWhileDrawing"/> once <see cref="RunFrame"/> has returned,
    /// and the steps of the frame's time run on the physics worker while it draws; the next frame waits for them
    /// (<see cref="FinishPhysicsWhileDrawing"/>) before anything of it runs, then tells their events and moves the
    /// objects, so the game sees its steps, events and objects in the same order as in line. The picture of a frame
    /// shows the physics of the frame before, as in line; what the drawing itself touches are the objects'
    /// transforms only. Set it between frames.
    /// </summary>
    public bool PhysicsWhileDrawing { get; set; }

    /// <summary>Starts the steps of this frame's time on the physics worker, when <see cref="PhysicsWhileDrawing"/> is on.</summary>
    public void StartPhysicsWhileDrawing()
    {
        if (!PhysicsWhileDrawing || PhysicsScene.IsAdvancing)
            return;
        PhysicsScene.BeginAdvance(Platform.FrameTime.DeltaTime);
    }

    /// <summary>Waits for the steps started while the last picture was drawn and tells their events; nothing when none runs.</summary>
    public void FinishPhysicsWhileDrawing()
    {
        if (!PhysicsScene.IsAdvancing)
            return;
        PhysicsScene.World.WaitForWorker();
        var finishing = Platform.Clock.MonotonicSeconds;
        Profile.PhysicsSteps = PhysicsScene.CompleteAdvance();
        Profile.PhysicsSeconds = PhysicsScene.World.LastWorkerSeconds + (Platform.Clock.MonotonicSeconds - finishing);
        _physicsFinishedInFrame = FrameCount;
    }

    // The frame's physics apart from the rest, so that a benchmark can time the two.
    internal void RunPhysics()
    {
        FinishPhysicsWhileDrawing();
        if (_physicsFinishedInFrame == FrameCount)
            return;
        if (PhysicsWhileDrawing)
        {
            // The frame's time is stepped while its picture is drawn.
            Profile.PhysicsSteps = 0;
            Profile.PhysicsSeconds = 0;
            return;
        }
        var physicsStart = Platform.Clock.MonotonicSeconds;
        Profile.PhysicsSteps = PhysicsScene.Advance(Platform.FrameTime.DeltaTime);
        Profile.PhysicsSeconds = Platform.Clock.MonotonicSeconds - physicsStart;
    }

    internal void RunAfterPhysics()
    {
        var time = Platform.FrameTime;
        var input = Platform.Input;
        var device = Platform.Device;
        Ui.ScreenSize = new System.Numerics.Vector2(device.ScreenWidth, device.ScreenHeight);
        Cameras.MatchScreen(device.ScreenWidth, device.ScreenHeight);
        Ui.ProcessInput(input, time.UnscaledDeltaTime);
        Scenes.Update();
        Stage.Update();
        Tweens.Update(time.DeltaTime, time.UnscaledDeltaTime);
        Audio.Update();
        FrameCount++;
    }

    /// <summary>Tells the game the application quits, destroys every scene and lets go of the platform.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            // Steps under way end first: the game's teardown removes bodies.
            FinishPhysicsWhileDrawing();
        }
        finally
        {
            Platform.Lifecycle.NotifyQuitting();
            Tweens.KillAll();
            Stage.Clear();
            PhysicsScene.Dispose();
            Platform.Dispose();
        }
    }
}
