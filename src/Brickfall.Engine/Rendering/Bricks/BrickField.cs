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
    public float cellSize;

    /// <summary>The grid of standing bricks, once the field has been drawn.</summary>
    public BrickGrid? grid => _grid;

    public int brickCount => _brickCount;

    /// <summary>Bricks currently drawn as moving instances.</summary>
    public int movingCount { get; private set; }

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
        var fieldWorld = transform.localToWorldMatrix;
        var cubes = list.Meshes(MeshKind.Cube);
        var moving = 0;
        for (var i = 0; i < _brickCount; i++)
        {
            ref var brick = ref _bricks[i];
            var renderer = brick.renderer;
            if (renderer.isDestroyed || renderer.brickField != this)
            {
                if (brick.inGrid) RemoveFromGrid(ref brick);
                continue;
            }
            var visible = renderer.isActiveAndEnabled;
            if (!brick.released)
            {
                var brickTransform = renderer.transform;
                if (brickTransform.version != brick.transformVersion)
                {
                    brick.transformVersion = brickTransform.version;
                    if (HasMoved(brickTransform, in brick)) brick.released = true;
                }
            }
            if (brick.released)
            {
                if (brick.inGrid) RemoveFromGrid(ref brick);
                if (!visible) continue;
                cubes.Add(new MeshDraw(BrickMatrix(renderer, fieldWorld), renderer.drawnColor, renderer.drawnEmissionColor));
                moving++;
                continue;
            }
            if (visible != brick.inGrid)
            {
                if (visible) AddToGrid(ref brick, renderer);
                else RemoveFromGrid(ref brick);
            }
            else if (visible && _grid is not null)
            {
                _grid.SetColors(brick.cell, renderer.drawnColor, renderer.drawnEmissionColor);
            }
        }
        movingCount = moving;
        if (_grid is null) return;
        _grid.RebuildDirtyChunks();
        var chunks = _grid.chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            if (chunks[i].faceCount > 0) list.chunks.Add(new ChunkDraw(chunks[i], fieldWorld));
        }
    }

    protected override void OnDestroyed() => ReleaseClaims();

    private void Gather()
    {
        _gathered = true;
        _grid = null;
        _found.Clear();
        sceneObject.GetBehavioursInChildren(_found, includeInactive: true);
        _brickCount = 0;
        if (_bricks.Length < _found.Count) _bricks = new Brick[_found.Count];

        var fieldTransform = transform;
        var fieldScale = fieldTransform.lossyScale;
        var size = cellSize;
        var min = new Vector3(float.MaxValue);
        foreach (var renderer in _found)
        {
            if (renderer.mesh != MeshKind.Cube || renderer.sceneObject == sceneObject || renderer.brickField is not null) continue;
            var centre = fieldTransform.InverseTransformPoint(renderer.transform.position);
            if (size <= 0f) size = (renderer.size * renderer.transform.lossyScale / fieldScale).X;
            min = Vector3.Min(min, centre);
            renderer.brickField = this;
            _bricks[_brickCount++] = new Brick
            {
                renderer = renderer,
                centre = centre,
                localPosition = renderer.transform.localPosition,
                localRotation = renderer.transform.localRotation,
                transformVersion = renderer.transform.version,
            };
        }
        _found.Clear();
        if (_brickCount == 0 || !(size > 0f)) return;

        var max = new BrickCell(0, 0, 0);
        for (var i = 0; i < _brickCount; i++)
        {
            ref var brick = ref _bricks[i];
            var steps = (brick.centre - min) / size;
            brick.cell = new BrickCell((int)MathF.Round(steps.X), (int)MathF.Round(steps.Y), (int)MathF.Round(steps.Z));
            max = new BrickCell(Math.Max(max.x, brick.cell.x), Math.Max(max.y, brick.cell.y), Math.Max(max.z, brick.cell.z));
        }
        // Bricks scattered far apart would need a huge grid; such a field draws every brick as an instance.
        if ((long)(max.x + 1) * (max.y + 1) * (max.z + 1) > MaximumCells)
        {
            for (var i = 0; i < _brickCount; i++) _bricks[i].released = true;
            return;
        }
        _grid = new BrickGrid(max.x + 1, max.y + 1, max.z + 1, size, min);
    }

    private void AddToGrid(ref Brick brick, MeshRenderer renderer)
    {
        if (_grid is null) return;
        // A second brick in a taken cell cannot join the merged mesh; it is drawn on its own.
        if (!_grid.Add(brick.cell, renderer.drawnColor, renderer.drawnEmissionColor)) brick.released = true;
        else brick.inGrid = true;
    }

    private void RemoveFromGrid(ref Brick brick)
    {
        _grid?.Remove(brick.cell);
        brick.inGrid = false;
    }

    private Matrix4x4 BrickMatrix(MeshRenderer renderer, in Matrix4x4 fieldWorld)
    {
        var brickTransform = renderer.transform;
        if (brickTransform.parent != transform) return renderer.drawMatrix;
        return Matrix4x4.CreateScale(renderer.size * brickTransform.localScale)
            * Matrix4x4.CreateFromQuaternion(brickTransform.localRotation)
            * Matrix4x4.CreateTranslation(brickTransform.localPosition)
            * fieldWorld;
    }

    private bool HasMoved(Transform brickTransform, in Brick brick)
    {
        var tolerance = (_grid?.cellSize ?? 1f) * 1e-4f;
        return Vector3.DistanceSquared(brickTransform.localPosition, brick.localPosition) > tolerance * tolerance
            || MathF.Abs(Quaternion.Dot(brickTransform.localRotation, brick.localRotation)) < MovedRotationDot;
    }

    private void ReleaseClaims()
    {
        for (var i = 0; i < _brickCount; i++)
        {
            if (_bricks[i].renderer.brickField == this) _bricks[i].renderer.brickField = null;
            _bricks[i] = default;
        }
        _brickCount = 0;
        _grid = null;
        movingCount = 0;
    }

    private struct Brick
    {
        public MeshRenderer renderer;
        public BrickCell cell;
        public Vector3 centre;
        public Vector3 localPosition;
        public Quaternion localRotation;
        public int transformVersion;
        public bool inGrid;
        public bool released;
    }
}
