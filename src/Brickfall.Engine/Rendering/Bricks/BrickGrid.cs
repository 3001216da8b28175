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
        this.SizeX = sizeX;
        this.SizeY = sizeY;
        this.SizeZ = sizeZ;
        this.CellSize = cellSize;
        this.Origin = origin;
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

    public int SizeX { get; }

    public int SizeY { get; }

    public int SizeZ { get; }

    /// <summary>The side of a cell (and of a brick) in the field's local units.</summary>
    public float CellSize { get; }

    /// <summary>The centre of cell (0, 0, 0) in the field's local space.</summary>
    public Vector3 Origin { get; }

    public int BrickCount { get; private set; }

    public IReadOnlyList<BrickChunk> Chunks => _chunks;

    public bool Contains(BrickCell cell) =>
        (uint)cell.X < (uint)SizeX && (uint)cell.Y < (uint)SizeY && (uint)cell.Z < (uint)SizeZ;

    public bool IsOccupied(BrickCell cell) => Contains(cell) && _occupied[CellIndex(cell)];

    public Vector3 CellCentre(BrickCell cell) => Origin + new Vector3(cell.X, cell.Y, cell.Z) * CellSize;

    public BrickChunk ChunkOf(BrickCell cell) =>
        _chunks[ChunkIndex(cell.X / ChunkSize, cell.Y / ChunkSize, cell.Z / ChunkSize)];

    /// <summary>Stands a brick in an empty cell; false when the cell is outside the grid or taken.</summary>
    public bool Add(BrickCell cell, Color color, Color emissionColor)
    {
        if (!Contains(cell)) return false;
        var index = CellIndex(cell);
        if (_occupied[index]) return false;
        _occupied[index] = true;
        _colors[index] = color;
        _emissionColors[index] = emissionColor;
        BrickCount++;
        MarkAround(cell);
        return true;
    }

    /// <summary>Takes a brick out of the grid; its chunk, and a neighbouring chunk it touched, are rebuilt.</summary>
    public bool Remove(BrickCell cell)
    {
        if (!IsOccupied(cell)) return false;
        _occupied[CellIndex(cell)] = false;
        BrickCount--;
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
        ChunkOf(cell).IsDirty = true;
    }

    /// <summary>Rebuilds the mesh of every dirty chunk; returns how many were rebuilt.</summary>
    public int RebuildDirtyChunks()
    {
        var rebuilt = 0;
        foreach (var chunk in _chunks)
        {
            if (!chunk.IsDirty) continue;
            Rebuild(chunk);
            rebuilt++;
        }
        return rebuilt;
    }

    private void Rebuild(BrickChunk chunk)
    {
        chunk.BeginRebuild();
        var first = chunk.FirstCell;
        var endX = Math.Min(first.X + ChunkSize, SizeX);
        var endY = Math.Min(first.Y + ChunkSize, SizeY);
        var endZ = Math.Min(first.Z + ChunkSize, SizeZ);
        var halfSize = CellSize * 0.5f;
        for (var z = first.Z; z < endZ; z++)
        for (var y = first.Y; y < endY; y++)
        for (var x = first.X; x < endX; x++)
        {
            var cell = new BrickCell(x, y, z);
            var index = CellIndex(cell);
            if (!_occupied[index]) continue;
            var centre = CellCentre(cell);
            for (var face = 0; face < 6; face++)
            {
                var neighbour = new BrickCell(x + CubeFaces.OffsetX[face], y + CubeFaces.OffsetY[face], z + CubeFaces.OffsetZ[face]);
                if (IsOccupied(neighbour)) continue;
                chunk.AddFace(face, centre, halfSize, _colors[index], _emissionColors[index]);
            }
        }
        chunk.EndRebuild();
    }

    private void MarkAround(BrickCell cell)
    {
        var own = ChunkOf(cell);
        own.IsDirty = true;
        for (var face = 0; face < 6; face++)
        {
            var neighbour = new BrickCell(cell.X + CubeFaces.OffsetX[face], cell.Y + CubeFaces.OffsetY[face], cell.Z + CubeFaces.OffsetZ[face]);
            if (!IsOccupied(neighbour)) continue;
            var other = ChunkOf(neighbour);
            if (other != own) other.IsDirty = true;
        }
    }

    private int CellIndex(BrickCell cell) => (cell.Z * SizeY + cell.Y) * SizeX + cell.X;

    private int ChunkIndex(int cx, int cy, int cz) => (cz * _chunksY + cy) * _chunksX + cx;
}
