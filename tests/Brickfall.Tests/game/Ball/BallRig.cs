/*
 * Builds a small physics world for the ball tests and hands out its parts. The constructor resets
 * the process-wide state, stores a config with the wanted perfect-hit share, starts an engine over
 * a generated scene and then looks up the ball, hinge, chain and bricks in it. Tests aim and fire
 * through View, advance time with Frames and read results from Ball, Bricks and Contexts. Contexts
 * and TimeService are shared statics, so only one rig may live at a time, and each must be
 * disposed before the next is built.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brickfall.App.FrameServices;
using Brickfall.Core;
using Brickfall.Core.Config;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Physics.Components;
using Brickfall.Game.Ball;

namespace Brickfall.Tests.Game.Ball;

/// <summary>
/// A running engine over a temporary content folder with the game's wrecking ball rig, a platform and a block of
/// held bricks on the brick layer (x −3..3, y 0..10, z 0..3), with the shared contexts reset and configured.
/// </summary>
internal sealed class BallRig : IDisposable
{
    public const int BrickLayer = 8;

    private readonly EngineWorld _engine;
    private readonly EngineRuntime _runtime;

    public BallRig(float perfectHitPercentage = 0.9f)
    {
        // The reset comes before the shared instance is read, so the rig holds the fresh contexts.
        // The config is stored before the scene loads, so it is there for any behaviour that reads
        // it on waking.
        ProcessState.Reset();
        Contexts = Contexts.sharedInstance;
        Contexts.config.SetGameConfig(new PerfectHitConfig(perfectHitPercentage));

        _engine = new EngineWorld("ball", [("Scenes/BallTest", SceneYaml())], ["Level/WreckingBall.yaml", "Level/ChainLink.yaml"]);
        _runtime = _engine.Runtime;
        // The time service reads the platform of this very engine, so it can be set only once the
        // engine exists, and it is set before the scene is loaded.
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

    public float FrameSeconds => _engine.FrameSeconds;

    public void Frames(int count) => _engine.Frames(count);

    public void Dispose()
    {
        // The engine goes first, while the shared state its objects may still use is in place.
        _engine.Dispose();
        ProcessState.Reset();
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
        // Gives 6 × 10 × 3 = 180 bricks. The loop values are lower corners and the added 0.5 makes
        // centres, so x runs from −2.5 to 2.5, y from 0.5 to 9.5 and z from 0.5 to 2.5.
        for (var x = -3; x < 3; x++)
            for (var y = 0; y < 10; y++)
                for (var z = 0; z < 3; z++)
                {
                    // The invariant culture keeps the decimal point; a comma, as in "0,5", would
                    // split one coordinate into two list items. The six leading spaces nest each
                    // brick under the children key.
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
