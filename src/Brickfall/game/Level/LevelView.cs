using System.Numerics;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Aim;
using Brickfall.Game.Ball;
using Brickfall.Game.Shapes;
using Brickfall.Game.Shots;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Level;

/// <summary>
/// The view of the level entity: stands the level's shape on the platform, keeps the grid of standing bricks,
/// colours the bricks by height and frames the camera; after every hit it releases the bricks that lost their
/// support.
/// </summary>
public sealed partial class LevelView : EntityView, IAnyTargetListener, IAnyHitCountListener, IAnyBallCountListener,
    IAnyColorBlindPaletteListener, IAnyColorBlindPaletteRemovedListener
{
    private const string ShapesFolder = ShapeReadAhead.ShapesFolder;
    private const float BallCountListenDelay = 0.1f;

    [Authored] internal WereckingBallView? _wreckingBall;
    [Authored] internal AimCrossView? _aimCross;
    [Authored] internal Transform? _levelBounds;
    [Authored] internal Transform? _platform;
    [Authored] internal Gradient _gradient = new();

    /// <summary>The layers' colours for colour-blind players: neighbouring keys stay apart under every kind of colour blindness.</summary>
    [Authored] internal Gradient _colorBlindGradient = new();

    private readonly MaterialPropertyBlock _block = new();
    private readonly Dictionary<Rigidbody, Vector3Int> _rigidBodyToPosition = [];
    private readonly List<Vector3Int> _releasedCells = [];
    private float _height;
    private Bounds _bounds;
    private SupportSearch _support = new(0, 0, 0);
    private Rigidbody?[,,] _positionToRigidBody = new Rigidbody?[0, 0, 0];
    private int _xMax;
    private int _yMax;
    private int _zMax;
    private Camera? _camera;
    private Sequence _cameraMoveSequence;
    private Logger? _logger;
    private AppEntity? _appListener;

    /// <summary>The placed shape's box in world coordinates.</summary>
    public Bounds ShapeBounds => _bounds;

    /// <summary>The grid size on each axis.</summary>
    public Vector3Int GridSize => new(_xMax, _yMax, _zMax);

    /// <summary>The height the ball's pivot is placed from: the largest grid size.</summary>
    public float Height => _height;

    /// <summary>Whether the brick of the cell still stands in the structure.</summary>
    public bool IsStanding(int x, int y, int z) => _support.IsStanding(x, y, z);

    /// <summary>The brick of a cell, or null where there is none.</summary>
    public Rigidbody? BrickAt(int x, int y, int z) => _positionToRigidBody[x, y, z];

    private Logger logger => _logger ??= Runtime.Platform.Logging.GetLogger(typeof(LevelView));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _camera = contexts.app.hasMainCamera ? contexts.app.mainCamera!.Value.Cam : null;
        CreateShape();
        // The ball is shown only for a shot.
        _wreckingBall?.SceneObject.SetActive(false);
        entity.AddAnyTargetListener(this);
        entity.AddAnyHitCountListener(this);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyColorBlindPaletteListener(this);
        _appListener.AddAnyColorBlindPaletteRemovedListener(this);
        // The ball count set by the level start itself is not wanted: only the changes after a resolved shot are.
        Runtime.Tweens.DelayedCall(BallCountListenDelay, ListenToBallCount, ignoreTimeScale: true);
        if (_wreckingBall is not null)
        {
            _wreckingBall.AddOnCubeHitListener(OnBallHit);
            _wreckingBall.SetBallColor(contexts.config.view.ActiveBallColor);
        }
    }

    public void OnAnyColorBlindPalette(AppEntity entity) => ColourBricks();

    public void OnAnyColorBlindPaletteRemoved(AppEntity entity) => ColourBricks();

    public override void Cleanup(bool isPooled)
    {
        var listener = _appListener;
        _appListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
        var world = HasRuntime ? Runtime.PhysicsScene.World : null;
        base.Cleanup(isPooled);
        // The physics world would otherwise keep the room it grew for this level's bricks into every later level.
        world?.Trim();
    }

    public void OnAnyTarget(GameEntity entity, float force, Vector3 value)
    {
        if (_wreckingBall is not null)
        {
            _wreckingBall.SceneObject.SetActive(true);
            _wreckingBall.Set(value, _height);
            _wreckingBall.SetForce(PerfectHit.ForceOf(force));
            _wreckingBall.SetParticleColor(Gradient.Evaluate(_yMax > 0 ? value.Y / _yMax : 0f));
            _wreckingBall.Fire();
        }
        if (_aimCross is not null)
        {
            // Slightly in front of the surface, towards the camera.
            _aimCross.Transform.Position = value - new Vector3(0f, 0f, 0.2f);
            _aimCross.Show();
        }
        SetCamera(_bounds, EulerAngles.ToQuaternion(20f, 40f, 0f), 0f);
    }

    public void OnAnyHitCount(GameEntity entity, int value) => _aimCross?.Hide();

    public void OnAnyBallCount(GameEntity entity, int value)
    {
        if (LinkedEntity is not { isEnabled: true, isDestroyed: false })
            return;
        SetCameraToShoot();
        _wreckingBall?.MoveOut();
    }

    private void ListenToBallCount()
    {
        if (SceneObject.IsDestroyed || LinkedEntity is not { isEnabled: true, isDestroyed: false } entity || entity.hasAnyBallCountListener)
            return;
        entity.AddAnyBallCountListener(this);
    }

    public void CreateShape()
    {
        var game = Contexts.game;
        if (!game.hasLevelNames || game.levelNames!.Value.Count == 0 || !game.hasCurrentLevel)
        {
            logger.Error("The level has no shape: the level list is empty or no level is current.");
            return;
        }
        var names = game.levelNames.Value;
        var name = names[LevelRules.ShapeIndex(game.currentLevel!.Value, names.Count)];
        UnloadOtherShapes(names, name);
        SceneObject? copy;
        try
        {
            copy = Runtime.Templates.Instantiate(ShapesFolder + name, SceneObject);
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            SkipBrokenShape(name, exception.Message);
            return;
        }
        var shape = copy?.GetBehaviour<VoxelizedShape>();
        var problem = copy is null ? "there is no such shape"
            : shape is null ? $"it has no {nameof(VoxelizedShape)}"
            : ShapeCheck.FindProblem(shape);
        if (problem is not null)
        {
            copy?.Destroy();
            SkipBrokenShape(name, problem);
            return;
        }

        var min = shape!.Bounds.Min;
        copy!.Transform.Position = new Vector3(0f, -min.Y, 0f);
        LinkedEntity!.AddCubeCount(shape.BrickCount);
        _bounds = shape.Bounds;
        var size = _bounds.Size;
        var grid = ShapeCheck.GridSize(size);
        _xMax = grid.X;
        _yMax = grid.Y;
        _zMax = grid.Z;
        _height = Math.Max(_xMax, Math.Max(_yMax, _zMax));
        SetCameraToShoot();
        if (_levelBounds is not null)
        {
            _levelBounds.LocalPosition = _bounds.Center;
            _levelBounds.LocalScale = size;
        }
        BuildGrid(shape);
        // Room for every brick moving at once, made now rather than in the steps after the first hit.
        Runtime.PhysicsScene.World.Reserve(shape.BrickCount);
        var m = Math.Max(_xMax, _zMax);
        if (_platform is not null)
        {
            _platform.LocalScale = new Vector3(m + 10, 3f, m + 10);
            _platform.Position = new Vector3(0f, -2f, 0f);
            // Its collider is made now, at this size; made earlier it would stay a unit box under the shape.
            _platform.SceneObject.SetActive(true);
        }
        ColourBricks();
        ShapeReadAhead.ReadShapeOf(Runtime.Templates, names, LevelRules.NextLevel(game.currentLevel!.Value, names.Count));
    }

    // A shape's template is large (a few megabytes for a thousand bricks) and only its own level builds from it:
    // those of the other levels are let go, so that a long game holds one at a time. A level played again keeps its own.
    private void UnloadOtherShapes(IReadOnlyList<string> names, string current)
    {
        foreach (var other in names)
        {
            if (other != current)
                Runtime.Resources.Unload(ShapesFolder + other);
        }
    }

    // A shape that cannot be played leaves this run's level list, and the level starts again on the shape that
    // now takes its place; the saved level then points at a playable one. With no shape left the game cannot go on.
    private void SkipBrokenShape(string name, string problem)
    {
        var game = Contexts.game;
        var level = game.currentLevel!.Value;
        logger.Error($"The shape \"{ShapesFolder + name}\" of level {level} cannot be played ({problem}); it is skipped for this run.");
        var remaining = game.levelNames!.Value.Where(other => other != name).ToList();
        game.ReplaceLevelNames(remaining);
        if (remaining.Count == 0)
        {
            logger.Fatal("No shape of the level list can be played; the game cannot go on.");
            Runtime.Platform.Lifecycle.RequestQuit(failed: true);
            return;
        }
        // Requested after this frame's systems, so that the request lives into the next frame's level start.
        Runtime.Tweens.DelayedCall(0f, () => Contexts.game.ReplaceStartLevel(level, false), ignoreTimeScale: true);
    }

    private void BuildGrid(VoxelizedShape shape)
    {
        _support = new SupportSearch(_xMax, _yMax, _zMax);
        _positionToRigidBody = new Rigidbody?[_xMax, _yMax, _zMax];
        _rigidBodyToPosition.Clear();
        foreach (var voxel in shape.Voxels)
        {
            var cell = voxel.Position;
            if (voxel.Rigidbody is not { } body || !_support.Contains(cell))
            {
                logger.Error($"A brick of the shape at {cell} has no rigid body or lies outside its grid; it is left out.");
                continue;
            }
            _rigidBodyToPosition[body] = cell;
            _positionToRigidBody[cell.X, cell.Y, cell.Z] = body;
            _support.Place(cell);
        }
    }

    // The colour-blind layers when the player chose them (and they are authored), the usual ones otherwise.
    private Gradient Gradient =>
        Contexts.app.isColorBlindPalette && _colorBlindGradient.Keys.Count > 0 ? _colorBlindGradient : _gradient;

    private void ColourBricks()
    {
        // The engine's generator: the view stream is left to the popups' emoji and titles.
        var random = Runtime.Random;
        var opaqueBlack = new Color(0f, 0f, 0f, 1f);
        for (var y = 0; y < _yMax; y++)
        {
            var c = Gradient.Evaluate((float)y / _yMax);
            _block.SetColor(MaterialPropertyBlock.EmissionColorId, Color.LerpUnclamped(c, opaqueBlack, 0.4f));
            for (var z = 0; z < _zMax; z++)
            {
                for (var x = 0; x < _xMax; x++)
                {
                    // One draw per cell, also for empty ones, so that a layer's shades don't depend on its holes.
                    _block.SetColor(MaterialPropertyBlock.ColorId, Color.LerpUnclamped(c, opaqueBlack, random.NextSingle() * 0.2f));
                    if (_positionToRigidBody[x, y, z] is { } brick && brick.GetBehaviour<MeshRenderer>() is { } renderer)
                        renderer.SetPropertyBlock(_block);
                }
            }
        }
    }
}
