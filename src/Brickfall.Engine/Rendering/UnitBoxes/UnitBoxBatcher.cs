using System.Numerics;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.UnitBoxes;

/// <summary>
/// Batches the cube renderers below its object as unit boxes of one grid cell each: while a box stands where it was
/// found it is part of its chunk's merged mesh; once its transform moves (it was released and falls) it leaves the grid, its
/// chunk is rebuilt, and from then on it is drawn as a moving instance.
/// </summary>
/// <remarks>
/// The boxes are gathered the first time the batcher is drawn: each cube renderer below the object becomes a
/// box in the cell of its centre. Boxes are expected to fill their cells (cubes of the cell size, axis-aligned).
/// </remarks>
public sealed class UnitBoxBatcher : Behaviour, IMeshBatcher
{
    private const int MaximumCells = 1 << 22;
    private const float MovedRotationDot = 0.999999f;

    private readonly List<MeshRenderer> _found = [];
    private Box[] _boxes = [];
    private int _boxCount;
    private bool _gathered;
    private UnitBoxGrid? _grid;

    /// <summary>The side of a cell in the batcher's local units; 0 takes the first box's size.</summary>
    public float CellSize;

    /// <summary>The grid of standing boxes, once the batcher has been drawn.</summary>
    public UnitBoxGrid? Grid => _grid;

    public int BoxCount => _boxCount;

    /// <summary>Boxes currently drawn as moving instances.</summary>
    public int MovingCount { get; private set; }

    /// <summary>Gathers the boxes again at the next draw (after boxes were added or replaced).</summary>
    public void Rescan()
    {
        ReleaseClaims();
        _gathered = false;
    }

    /// <summary>Adds this batcher's chunks and moving boxes to the frame.</summary>
    public void Collect(RenderList list)
    {
        if (!_gathered) Gather();
        var batcherWorld = Transform.LocalToWorldMatrix;
        var cubes = list.Meshes(MeshKind.Cube);
        var moving = 0;
        for (var i = 0; i < _boxCount; i++)
        {
            ref var box = ref _boxes[i];
            var renderer = box.Renderer;
            if (renderer.IsDestroyed || renderer.Batcher != this)
            {
                if (box.InGrid) RemoveFromGrid(ref box);
                continue;
            }
            var visible = renderer.IsActiveAndEnabled;
            if (!box.Released)
            {
                var boxTransform = renderer.Transform;
                if (boxTransform.Version != box.TransformVersion)
                {
                    box.TransformVersion = boxTransform.Version;
                    if (HasMoved(boxTransform, in box)) box.Released = true;
                }
            }
            if (box.Released)
            {
                if (box.InGrid) RemoveFromGrid(ref box);
                if (!visible) continue;
                cubes.Add(new MeshDraw(BoxMatrix(renderer, batcherWorld), renderer.DrawnColor, renderer.DrawnEmissionColor));
                moving++;
                continue;
            }
            if (visible != box.InGrid)
            {
                if (visible) AddToGrid(ref box, renderer);
                else RemoveFromGrid(ref box);
            }
            else if (visible && _grid is not null)
            {
                _grid.SetColors(box.Cell, renderer.DrawnColor, renderer.DrawnEmissionColor);
            }
        }
        MovingCount = moving;
        if (_grid is null) return;
        _grid.RebuildDirtyChunks();
        var chunks = _grid.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            if (chunks[i].FaceCount > 0) list.Chunks.Add(new ChunkDraw(chunks[i], batcherWorld));
        }
    }

    protected override void OnDestroyed() => ReleaseClaims();

    private void Gather()
    {
        _gathered = true;
        _grid = null;
        _found.Clear();
        SceneObject.GetBehavioursInChildren(_found, includeInactive: true);
        _boxCount = 0;
        if (_boxes.Length < _found.Count) _boxes = new Box[_found.Count];

        var batcherTransform = Transform;
        var batcherScale = batcherTransform.LossyScale;
        var size = CellSize;
        var min = new Vector3(float.MaxValue);
        foreach (var renderer in _found)
        {
            if (renderer.Mesh != MeshKind.Cube || renderer.SceneObject == SceneObject || renderer.Batcher is not null) continue;
            var centre = batcherTransform.InverseTransformPoint(renderer.Transform.Position);
            if (size <= 0f) size = (renderer.Size * renderer.Transform.LossyScale / batcherScale).X;
            min = Vector3.Min(min, centre);
            renderer.Batcher = this;
            _boxes[_boxCount++] = new Box
            {
                Renderer = renderer,
                Centre = centre,
                LocalPosition = renderer.Transform.LocalPosition,
                LocalRotation = renderer.Transform.LocalRotation,
                TransformVersion = renderer.Transform.Version,
            };
        }
        _found.Clear();
        if (_boxCount == 0 || !(size > 0f)) return;

        var max = new UnitBoxCell(0, 0, 0);
        for (var i = 0; i < _boxCount; i++)
        {
            ref var box = ref _boxes[i];
            var steps = (box.Centre - min) / size;
            box.Cell = new UnitBoxCell((int)MathF.Round(steps.X), (int)MathF.Round(steps.Y), (int)MathF.Round(steps.Z));
            max = new UnitBoxCell(Math.Max(max.X, box.Cell.X), Math.Max(max.Y, box.Cell.Y), Math.Max(max.Z, box.Cell.Z));
        }
        // Boxes scattered far apart would need a huge grid; such a batcher draws every box as an instance.
        if ((long)(max.X + 1) * (max.Y + 1) * (max.Z + 1) > MaximumCells)
        {
            for (var i = 0; i < _boxCount; i++) _boxes[i].Released = true;
            return;
        }
        _grid = new UnitBoxGrid(max.X + 1, max.Y + 1, max.Z + 1, size, min);
    }

    private void AddToGrid(ref Box box, MeshRenderer renderer)
    {
        if (_grid is null) return;
        // A second box in a taken cell cannot join the merged mesh; it is drawn on its own.
        if (!_grid.Add(box.Cell, renderer.DrawnColor, renderer.DrawnEmissionColor)) box.Released = true;
        else box.InGrid = true;
    }

    private void RemoveFromGrid(ref Box box)
    {
        _grid?.Remove(box.Cell);
        box.InGrid = false;
    }

    private Matrix4x4 BoxMatrix(MeshRenderer renderer, in Matrix4x4 batcherWorld)
    {
        var boxTransform = renderer.Transform;
        if (boxTransform.Parent != Transform) return renderer.DrawMatrix;
        return Matrix4x4.CreateScale(renderer.Size * boxTransform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(boxTransform.LocalRotation)
            * Matrix4x4.CreateTranslation(boxTransform.LocalPosition)
            * batcherWorld;
    }

    private bool HasMoved(Transform boxTransform, in Box box)
    {
        var tolerance = (_grid?.CellSize ?? 1f) * 1e-4f;
        return Vector3.DistanceSquared(boxTransform.LocalPosition, box.LocalPosition) > tolerance * tolerance
            || MathF.Abs(Quaternion.Dot(boxTransform.LocalRotation, box.LocalRotation)) < MovedRotationDot;
    }

    private void ReleaseClaims()
    {
        for (var i = 0; i < _boxCount; i++)
        {
            if (_boxes[i].Renderer.Batcher == this) _boxes[i].Renderer.Batcher = null;
            _boxes[i] = default;
        }
        _boxCount = 0;
        _grid = null;
        MovingCount = 0;
    }

    private struct Box
    {
        public MeshRenderer Renderer;
        public UnitBoxCell Cell;
        public Vector3 Centre;
        public Vector3 LocalPosition;
        public Quaternion LocalRotation;
        public int TransformVersion;
        public bool InGrid;
        public bool Released;
    }
}
