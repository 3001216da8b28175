using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.Bricks;

/// <summary>
/// Draws the cube renderers below its object as bricks: while a brick stands where it was found it is part of
/// its chunk's merged mesh; once its transform moves (it was released and falls) it leaves the grid, its
/// chunk is rebuilt, and from then on it is drawn as a moving instance.
/// </summary>
/// <remarks>
/// The bricks are gathered the first time the field is drawn: each cube renderer below the object becomes a
/// brick in the cell of its centre. Bricks are expected to fill their cells (cubes of the cell size, axis-aligned).
/// </remarks>
public sealed class BrickField : Behaviour
{
    private const int MaximumCells = 1 << 22;
    private const float MovedRotationDot = 0.999999f;

    private readonly List<MeshRenderer> _found = [];
    private Brick[] _bricks = [];
    private int _brickCount;
    private bool _gathered;
    private BrickGrid? _grid;

    /// <summary>The side of a cell in the field's local units; 0 takes the first brick's size.</summary>
    public float CellSize;

    /// <summary>The grid of standing bricks, once the field has been drawn.</summary>
    public BrickGrid? Grid => _grid;

    public int BrickCount => _brickCount;

    /// <summary>Bricks currently drawn as moving instances.</summary>
    public int MovingCount { get; private set; }

    /// <summary>Gathers the bricks again at the next draw (after bricks were added or replaced).</summary>
    public void Rescan()
    {
        ReleaseClaims();
        _gathered = false;
    }

    /// <summary>Adds this field's chunks and moving bricks to the frame.</summary>
    public void Collect(RenderList list)
    {
        if (!_gathered) Gather();
        var fieldWorld = Transform.LocalToWorldMatrix;
        var cubes = list.Meshes(MeshKind.Cube);
        var moving = 0;
        for (var i = 0; i < _brickCount; i++)
        {
            ref var brick = ref _bricks[i];
            var renderer = brick.Renderer;
            if (renderer.IsDestroyed || renderer.BrickField != this)
            {
                if (brick.InGrid) RemoveFromGrid(ref brick);
                continue;
            }
            var visible = renderer.IsActiveAndEnabled;
            if (!brick.Released)
            {
                var brickTransform = renderer.Transform;
                if (brickTransform.Version != brick.TransformVersion)
                {
                    brick.TransformVersion = brickTransform.Version;
                    if (HasMoved(brickTransform, in brick)) brick.Released = true;
                }
            }
            if (brick.Released)
            {
                if (brick.InGrid) RemoveFromGrid(ref brick);
                if (!visible) continue;
                cubes.Add(new MeshDraw(BrickMatrix(renderer, fieldWorld), renderer.DrawnColor, renderer.DrawnEmissionColor));
                moving++;
                continue;
            }
            if (visible != brick.InGrid)
            {
                if (visible) AddToGrid(ref brick, renderer);
                else RemoveFromGrid(ref brick);
            }
            else if (visible && _grid is not null)
            {
                _grid.SetColors(brick.Cell, renderer.DrawnColor, renderer.DrawnEmissionColor);
            }
        }
        MovingCount = moving;
        if (_grid is null) return;
        _grid.RebuildDirtyChunks();
        var chunks = _grid.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            if (chunks[i].FaceCount > 0) list.Chunks.Add(new ChunkDraw(chunks[i], fieldWorld));
        }
    }

    protected override void OnDestroyed() => ReleaseClaims();

    private void Gather()
    {
        _gathered = true;
        _grid = null;
        _found.Clear();
        SceneObject.GetBehavioursInChildren(_found, includeInactive: true);
        _brickCount = 0;
        if (_bricks.Length < _found.Count) _bricks = new Brick[_found.Count];

        var fieldTransform = Transform;
        var fieldScale = fieldTransform.LossyScale;
        var size = CellSize;
        var min = new Vector3(float.MaxValue);
        foreach (var renderer in _found)
        {
            if (renderer.Mesh != MeshKind.Cube || renderer.SceneObject == SceneObject || renderer.BrickField is not null) continue;
            var centre = fieldTransform.InverseTransformPoint(renderer.Transform.Position);
            if (size <= 0f) size = (renderer.Size * renderer.Transform.LossyScale / fieldScale).X;
            min = Vector3.Min(min, centre);
            renderer.BrickField = this;
            _bricks[_brickCount++] = new Brick
            {
                Renderer = renderer,
                Centre = centre,
                LocalPosition = renderer.Transform.LocalPosition,
                LocalRotation = renderer.Transform.LocalRotation,
                TransformVersion = renderer.Transform.Version,
            };
        }
        _found.Clear();
        if (_brickCount == 0 || !(size > 0f)) return;

        var max = new BrickCell(0, 0, 0);
        for (var i = 0; i < _brickCount; i++)
        {
            ref var brick = ref _bricks[i];
            var steps = (brick.Centre - min) / size;
            brick.Cell = new BrickCell((int)MathF.Round(steps.X), (int)MathF.Round(steps.Y), (int)MathF.Round(steps.Z));
            max = new BrickCell(Math.Max(max.X, brick.Cell.X), Math.Max(max.Y, brick.Cell.Y), Math.Max(max.Z, brick.Cell.Z));
        }
        // Bricks scattered far apart would need a huge grid; such a field draws every brick as an instance.
        if ((long)(max.X + 1) * (max.Y + 1) * (max.Z + 1) > MaximumCells)
        {
            for (var i = 0; i < _brickCount; i++) _bricks[i].Released = true;
            return;
        }
        _grid = new BrickGrid(max.X + 1, max.Y + 1, max.Z + 1, size, min);
    }

    private void AddToGrid(ref Brick brick, MeshRenderer renderer)
    {
        if (_grid is null) return;
        // A second brick in a taken cell cannot join the merged mesh; it is drawn on its own.
        if (!_grid.Add(brick.Cell, renderer.DrawnColor, renderer.DrawnEmissionColor)) brick.Released = true;
        else brick.InGrid = true;
    }

    private void RemoveFromGrid(ref Brick brick)
    {
        _grid?.Remove(brick.Cell);
        brick.InGrid = false;
    }

    private Matrix4x4 BrickMatrix(MeshRenderer renderer, in Matrix4x4 fieldWorld)
    {
        var brickTransform = renderer.Transform;
        if (brickTransform.Parent != Transform) return renderer.DrawMatrix;
        return Matrix4x4.CreateScale(renderer.Size * brickTransform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(brickTransform.LocalRotation)
            * Matrix4x4.CreateTranslation(brickTransform.LocalPosition)
            * fieldWorld;
    }

    private bool HasMoved(Transform brickTransform, in Brick brick)
    {
        var tolerance = (_grid?.CellSize ?? 1f) * 1e-4f;
        return Vector3.DistanceSquared(brickTransform.LocalPosition, brick.LocalPosition) > tolerance * tolerance
            || MathF.Abs(Quaternion.Dot(brickTransform.LocalRotation, brick.LocalRotation)) < MovedRotationDot;
    }

    private void ReleaseClaims()
    {
        for (var i = 0; i < _brickCount; i++)
        {
            if (_bricks[i].Renderer.BrickField == this) _bricks[i].Renderer.BrickField = null;
            _bricks[i] = default;
        }
        _brickCount = 0;
        _grid = null;
        MovingCount = 0;
    }

    private struct Brick
    {
        public MeshRenderer Renderer;
        public BrickCell Cell;
        public Vector3 Centre;
        public Vector3 LocalPosition;
        public Quaternion LocalRotation;
        public int TransformVersion;
        public bool InGrid;
        public bool Released;
    }
}
