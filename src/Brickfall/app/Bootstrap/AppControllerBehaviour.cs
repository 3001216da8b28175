using Brickfall.App.Config;
using Brickfall.Core;
using Brickfall.Core.Config;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Platform;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Timing;
using Brickfall.Game;
using Brickfall.Services.Config;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.App.Bootstrap;

/// <summary>
/// The application root of the first scene: builds the application when created, initialises its systems when
/// the scene starts, then runs one frame pass per frame and passes on pause, resume and quit.
/// </summary>
/// <remarks>
/// The frame in which the scene starts is the initialise pass only: the other objects of the scene start after
/// this one in that frame (the application scene root puts up the splash screen), and the first regular pass
/// runs in the next frame.
/// </remarks>
public sealed class AppControllerBehaviour : Behaviour
{
    public SceneConfigAsset SceneConfig = null!;
    public AppConfigAsset AppConfig = null!;
    public GameConfigAsset GameConfig = null!;
    public ViewConfigAsset ViewConfig = null!;
    public ThemeConfigAsset[] ThemeConfigs = [];
    public ServiceConfigAsset ServiceConfig = null!;
    public MainCameraView MainCamera = null!;
    public EntityView AppCanvas = null!;

    /// <summary>Interface sounds; a silent source when the scene gives none.</summary>
    public AudioSource? AppAudioSource;

    /// <summary>Game sounds; a silent source when the scene gives none.</summary>
    public AudioSource? GameAudioSource;

    private AppController? _appController;
    private ApplicationLifecycle? _lifecycle;
    private bool _initialized;
    private bool _initializedThisFrame;

    protected override void OnCreated()
    {
        RequireSceneData();
        var engine = Runtime;
        var degraded = ConfigurationCheck.Verify(SceneConfig, GameConfig, ServiceConfig, ThemeConfigs, engine.Scenes.SceneCountInBuildList);
        var logger = engine.Platform.Logging.GetLogger(typeof(AppControllerBehaviour));
        foreach (var problem in degraded)
            logger.Error(problem);
        var platform = engine.Platform;
        // A host that tells the game nothing launches it with the defaults.
        var launch = engine.HostValues.Get<GameLaunch>() ?? new GameLaunch();

        platform.FrameTime.TargetFrameRate = AppConfig.TargetFrameRate;

        var seed = launch.Seed ?? ClockSeed(platform.Clock);
        var seeds = SeedDraws.For(seed);
        engine.Random = new Random(seeds.Next());
        var appSeed = seeds.Next();
        var viewSeed = seeds.Next();

        var contexts = Contexts.sharedInstance;
        contexts.RunSeed = seed;

        var mainThread = Thread.CurrentThread;
        var timeProvider = new EngineTimeProvider(platform);

        _appController = new AppController(
            contexts,
            SceneConfig,
            AppConfig,
            GameConfig,
            ViewConfig,
            ThemeConfigs,
            ServiceConfig,
            MainCamera,
            AppCanvas,
            AppAudioSource ?? new AudioSource { Backend = engine.Audio },
            GameAudioSource ?? new AudioSource { Backend = engine.Audio },
            mainThread,
            appSeed,
            viewSeed,
            timeProvider,
            launch.AdFill,
            engine,
            launch.ServiceCompletion);

        _lifecycle = platform.Lifecycle;
        _lifecycle.Paused += OnPaused;
        _lifecycle.Resumed += OnResumed;
        _lifecycle.Quitting += OnQuitting;
    }

    protected override void OnStart()
    {
        _appController!.Initialize();
        _initialized = true;
        _initializedThisFrame = true;
    }

    protected override void OnUpdate()
    {
        if (_initializedThisFrame)
        {
            _initializedThisFrame = false;
            return;
        }
        _appController!.Execute();
    }

    protected override void OnDestroyed()
    {
        if (_lifecycle is null)
            return;
        _lifecycle.Paused -= OnPaused;
        _lifecycle.Resumed -= OnResumed;
        _lifecycle.Quitting -= OnQuitting;
        _lifecycle = null;
    }

    // The extra pass delivers the pause before the process is suspended; before the systems are initialised there is nothing to run.
    private void OnPaused()
    {
        _appController!.Pause();
        if (_initialized)
            _appController.Execute();
    }

    private void OnResumed() => _appController!.Resume();

    private void OnQuitting() => _appController!.TearDown();

    private static int ClockSeed(IClock clock)
    {
        var ticks = clock.UtcNow.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }

    private void RequireSceneData()
    {
        string? missing = null;
        if (SceneConfig is null) missing = nameof(SceneConfig);
        else if (AppConfig is null) missing = nameof(AppConfig);
        else if (GameConfig is null) missing = nameof(GameConfig);
        else if (ViewConfig is null) missing = nameof(ViewConfig);
        else if (ServiceConfig is null) missing = nameof(ServiceConfig);
        else if (MainCamera is null) missing = nameof(MainCamera);
        else if (AppCanvas is null) missing = nameof(AppCanvas);
        if (missing is not null)
            throw new InvalidOperationException("The application root on " + Name + " has no " + missing + "; the application scene must give it.");
    }
}
