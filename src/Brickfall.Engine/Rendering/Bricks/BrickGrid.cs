using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Meshes;

namespace Brickfall.Engine.Rendering.Bricks;

/// <summary>
/// The standing bricks of a field on a dense integer grid, split into chunks of
/// <see cref="ChunkSize"/>³ cells whose merged meshes are rebuilt only when a brick in or next to them changes.
/// </summary>
public sealed class BrickGrid
{
    public const int ChunkSize = 8;

    private readonly bool[] _occupied;
    private readonly Color[] _colors;
    private readonly Color[] _emissionColors;
    private readonly BrickChunk[] _chunks;
    private readonly int _chunksX;
    private readonly int _chunksY;
    private readonly int _chunksZ;

    public BrickGrid(int sizeX, int sizeY, int sizeZ, float cellSize = 1f, Vector3 origin = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeY);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeZ);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        this.sizeZ = sizeZ;
        this.cellSize = cellSize;
        this.origin = origin;
        var cells = (long)sizeX * sizeY * sizeZ;
        if (cells > int.MaxValue) throw new ArgumentException($"A grid of {sizeX} × {sizeY} × {sizeZ} cells is too large.");
        _occupied = new bool[cells];
        _colors = new Color[cells];
        _emissionColors = new Color[cells];
        _chunksX = (sizeX + ChunkSize - 1) / ChunkSize;
        _chunksY = (sizeY + ChunkSize - 1) / ChunkSize;
        _chunksZ = (sizeZ + ChunkSize - 1) / ChunkSize;
        _chunks = new BrickChunk[_chunksX * _chunksY * _chunksZ];
        for (var cz = 0; cz < _chunksZ; cz++)
        for (var cy = 0; cy < _chunksY; cy++)
        for (var cx = 0; cx < _chunksX; cx++)
        {
            _chunks[ChunkIndex(cx, cy, cz)] = new BrickChunk(new BrickCell(cx * ChunkSize, cy * ChunkSize, cz * ChunkSize));
        }
    }

    public int sizeX { get; }

    public int sizeY { get; }

    public int sizeZ { get; }

    /// <summary>The side of a cell (and of a brick) in the field's local units.</summary>
    public float cellSize { get; }

    /// <summary>The centre of cell (0, 0, 0) in the field's local space.</summary>
    public Vector3 origin { get; }

    public int brickCount { get; private set; }

    public IReadOnlyList<BrickChunk> chunks => _chunks;

    public bool Contains(BrickCell cell) =>
        (uint)cell.x < (uint)sizeX && (uint)cell.y < (uint)sizeY && (uint)cell.z < (uint)sizeZ;

    public bool IsOccupied(BrickCell cell) => Contains(cell) && _occupied[CellIndex(cell)];

    public Vector3 CellCentre(BrickCell cell) => origin + new Vector3(cell.x, cell.y, cell.z) * cellSize;

    public BrickChunk ChunkOf(BrickCell cell) =>
        _chunks[ChunkIndex(cell.x / ChunkSize, cell.y / ChunkSize, cell.z / ChunkSize)];

    /// <summary>Stands a brick in an empty cell; false when the cell is outside the grid or taken.</summary>
    public bool Add(BrickCell cell, Color color, Color emissionColor)
    {
        if (!Contains(cell)) return false;
        var index = CellIndex(cell);
        if (_occupied[index]) return false;
        _occupied[index] = true;
        _colors[index] = color;
        _emissionColors[index] = emissionColor;
        brickCount++;
        MarkAround(cell);
        return true;
    }

    /// <summary>Takes a brick out of the grid; its chunk, and a neighbouring chunk it touched, are rebuilt.</summary>
    public bool Remove(BrickCell cell)
    {
        if (!IsOccupied(cell)) return false;
        _occupied[CellIndex(cell)] = false;
        brickCount--;
        MarkAround(cell);
        return true;
    }

    /// <summary>Recolours a standing brick; only its own chunk is rebuilt.</summary>
    public void SetColors(BrickCell cell, Color color, Color emissionColor)
    {
        if (!IsOccupied(cell)) return;
        var index = CellIndex(cell);
        if (_colors[index] == color && _emissionColors[index] == emissionColor) return;
        _colors[index] = color;
        _emissionColors[index] = emissionColor;
        ChunkOf(cell).isDirty = true;
    }

    /// <summary>Rebuilds the mesh of every dirty chunk; returns how many were rebuilt.</summary>
    public int RebuildDirtyChunks()
    {
        var rebuilt = 0;
        foreach (var chunk in _chunks)
        {
            if (!chunk.isDirty) continue;
            Rebuild(chunk);
            rebuilt++;
        }
        return rebuilt;
    }

    private void Rebuild(BrickChunk chunk)
    {
        chunk.BeginRebuild();
        var first = chunk.firstCell;
        var endX = Math.Min(first.x + ChunkSize, sizeX);
        var endY = Math.Min(first.y + ChunkSize, sizeY);
        var endZ = Math.Min(first.z + ChunkSize, sizeZ);
        var halfSize = cellSize * 0.5f;
        for (var z = first.z; z < endZ; z++)
        for (var y = first.y; y < endY; y++)
        for (var x = first.x; x < endX; x++)
        {
            var cell = new BrickCell(x, y, z);
            var index = CellIndex(cell);
            if (!_occupied[index]) continue;
            var centre = CellCentre(cell);
            for (var face = 0; face < 6; face++)
            {
                var neighbour = new BrickCell(x + CubeFaces.offsetX[face], y + CubeFaces.offsetY[face], z + CubeFaces.offsetZ[face]);
                if (IsOccupied(neighbour)) continue;
                chunk.AddFace(face, centre, halfSize, _colors[index], _emissionColors[index]);
            }
        }
        chunk.EndRebuild();
    }

    private void MarkAround(BrickCell cell)
    {
        var own = ChunkOf(cell);
        own.isDirty = true;
        for (var face = 0; face < 6; face++)
        {
            var neighbour = new BrickCell(cell.x + CubeFaces.offsetX[face], cell.y + CubeFaces.offsetY[face], cell.z + CubeFaces.offsetZ[face]);
            if (!IsOccupied(neighbour)) continue;
            var other = ChunkOf(neighbour);
            if (other != own) other.isDirty = true;
        }
    }

    private int CellIndex(BrickCell cell) => (cell.z * sizeY + cell.y) * sizeX + cell.x;

    private int ChunkIndex(int cx, int cy, int cz) => (cz * _chunksY + cy) * _chunksX + cx;
}
