using System.Numerics;
using Brickfall.Audio.Playback;
using Brickfall.Core;
using Brickfall.Core.Config;
using Brickfall.Ecs;
using Brickfall.Engine.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Themes;

namespace Brickfall.Development.Debug;

/// <summary>
/// The frame of the development scene, which runs without the application: it gives the game its time service
/// and the contexts the theme, the game configuration and the audio sources that the controls and the wrecking
/// ball use, runs the sound systems and the clean-up of one-frame requests, builds the first tower, and drops
/// the prototype ball onto it on request.
/// </summary>
public sealed class DevelopmentStand : Behaviour
{
    public ThemeConfigAsset Theme = null!;
    public GameConfigAsset GameConfig = null!;
    public TestTowerView TestTower = null!;
    public Ball Ball = null!;
    public UiButton DropBallButton = null!;
    public AudioSource AudioSource = null!;

    /// <summary>How far above the tower's top the ball is let go.</summary>
    public float DropHeight = 6f;

    /// <summary>Puts the prototype ball above the middle of the tower, armed, and lets it fall.</summary>
    public void DropBall()
    {
        var rigidbody = Ball.Rigidbody;
        rigidbody.IsKinematic = true;
        Ball.Transform.Position = TestTower.Transform.Position + new Vector3(-0.5f, TestTower.Height + DropHeight, -0.5f);
        Ball.Reset();
        rigidbody.IsKinematic = false;
        rigidbody.Velocity = Vector3.Zero;
    }

    private Feature? _systems;

    protected override void OnCreated()
    {
        var contexts = Contexts.sharedInstance;
        if (!TimeService.HasInstance)
            TimeService.Instance = new TimeService(new EngineTimeProvider(Runtime.Platform));
        if (!contexts.config.hasThemeConfig)
            contexts.config.ReplaceThemeConfig(Theme);
        if (!contexts.config.hasGameConfig)
            contexts.config.SetGameConfig(GameConfig);
        if (!contexts.audio.hasAppAudioSource)
            contexts.audio.SetAppAudioSource(AudioSource);
        if (!contexts.audio.hasGameAudioSource)
            contexts.audio.SetGameAudioSource(AudioSource);
        _systems = new Feature("DevelopmentStand");
        _systems.Add(new AudioSystems(contexts, Runtime.Platform.Preferences));
        _systems.Add(new AppCleanupSystems(contexts));
        _systems.Add(new GameCleanupSystems(contexts));
        _systems.Add(new AudioCleanupSystems(contexts));
        _systems.Initialize();
        DropBallButton.AddClickListener(_ => DropBall());
    }

    protected override void OnStart() => TestTower.CreateTower();

    protected override void OnUpdate()
    {
        _systems!.Execute();
        _systems.Cleanup();
    }

    protected override void OnDestroyed() => _systems?.TearDown();
}
