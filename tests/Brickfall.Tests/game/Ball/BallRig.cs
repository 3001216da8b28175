using System.Globalization;
using System.Numerics;
using System.Text;
using Brickfall.App;
using Brickfall.App.FrameServices;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Platform;
using Brickfall.Engine.SceneGraph;
using Brickfall.Game;

namespace Brickfall.Tests.Game.Ball;

/// <summary>
/// A running engine over a temporary content folder with the game's wrecking ball rig, a platform and a block of
/// held bricks on the brick layer (x −3..3, y 0..10, z 0..3), with the shared contexts reset and configured.
/// </summary>
internal sealed class BallRig : IDisposable
{
    public const int BrickLayer = 8;

    private readonly string _contentRoot;
    private readonly EngineRuntime _runtime;

    public BallRig(float perfectHitPercentage = 0.9f)
    {
        ProcessState.ResetForTests();
        Contexts = Contexts.sharedInstance;
        Contexts.config.SetGameConfig(new PerfectHitConfig(perfectHitPercentage));

        _contentRoot = Directory.CreateTempSubdirectory("brickfall-ball-").FullName;
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("The game's content folder was not found.");
        Directory.CreateDirectory(Path.Combine(_contentRoot, "Level"));
        Directory.CreateDirectory(Path.Combine(_contentRoot, "Scenes"));
        foreach (var file in new[] { "Level/WreckingBall.yaml", "Level/ChainLink.yaml" })
            File.Copy(Path.Combine(content, file), Path.Combine(_contentRoot, file));
        File.WriteAllText(Path.Combine(_contentRoot, "Scenes", "BallTest.yaml"), SceneYaml());

        _runtime = new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = _contentRoot,
            Assemblies = [typeof(Contexts).Assembly],
        });
        TimeService.Instance = new TimeService(new EngineTimeProvider(_runtime.Platform));
        _runtime.Scenes.LoadSceneAtPath("Scenes/BallTest");

        var root = _runtime.Stage.Find("WreckingBall") ?? throw new InvalidOperationException("The rig was not instantiated.");
        View = root.RequireBehaviour<WereckingBallView>();
        Ball = root.Find("Ball")!.RequireBehaviour<BallView>();
        Hinge = root.Find("Ball")!.RequireBehaviour<Hinge>();
        Chain = root.Find("Chain")!.RequireBehaviour<ChainView>();
        var bricks = _runtime.Stage.Find("Bricks")!;
        for (var i = 0; i < bricks.ChildCount; i++) Bricks.Add(bricks.GetChild(i).RequireBehaviour<Rigidbody>());
    }

    public Contexts Contexts { get; }

    public WereckingBallView View { get; }

    public BallView Ball { get; }

    public Hinge Hinge { get; }

    public ChainView Chain { get; }

    public List<Rigidbody> Bricks { get; } = [];

    public float FrameSeconds { get; } = (float)new PlatformOptions().HeadlessFrameSeconds;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _runtime.BeginFrame();
            _runtime.RunFrame();
        }
    }

    public void Dispose()
    {
        _runtime.Dispose();
        ProcessState.ResetForTests();
        Directory.Delete(_contentRoot, recursive: true);
    }

    private static string SceneYaml()
    {
        var yaml = new StringBuilder("""
            roots:
              - name: Platform
                position: [0, -0.5, 0]
                components:
                  - PhysicsCollider: { Size: [80, 1, 80] }
              - template: Level/WreckingBall
              - name: Bricks
                children:

            """);
        for (var x = -3; x < 3; x++)
        for (var y = 0; y < 10; y++)
        for (var z = 0; z < 3; z++)
        {
            yaml.Append(CultureInfo.InvariantCulture,
                $"      - {{ name: B{x}_{y}_{z}, layer: {BrickLayer}, position: [{x + 0.5f}, {y + 0.5f}, {z + 0.5f}], components: [Rigidbody: {{ IsKinematic: true }}, PhysicsCollider] }}\n");
        }
        return yaml.ToString();
    }

    private sealed class PerfectHitConfig(float perfectHitPercentage) : IGameConfig
    {
        public Vector2 ReferenceResolution => new(1080, 1920);

        public float LevelCompletePercentage => 0.7f;

        public float PerfectHitPercentage => perfectHitPercentage;

        public int MinLevelForSkip => 2;
    }
}
