/*
 * Keeps boxes in flat per-cell arrays and turns them into one merged mesh per cubic chunk. Adding,
 * removing or recolouring a box updates those arrays at once but only flags the affected chunks as
 * dirty. The meshes catch up when RebuildDirtyChunks runs, so it must be called after edits and
 * before the chunks' vertices are read. A rebuild reads occupancy across chunk borders, which is
 * why an edit may also flag a neighbouring chunk.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Meshes;

namespace Brickfall.Engine.Rendering.UnitBoxes;

/// <summary>
/// The standing boxes of a batcher on a dense integer grid, split into chunks of
/// <see cref="ChunkSize"/>³ cells whose merged meshes are rebuilt only when a box in or next to them changes.
/// </summary>
public sealed class UnitBoxGrid
{
    public const int ChunkSize = 8;

    /// <summary>
    /// The three cell arrays run in parallel, indexed by CellIndex; the colours mean something only
    /// where this one is true.
    /// </summary>
    private readonly bool[] _occupied;
    private readonly Color[] _colors;
    private readonly Color[] _emissionColors;
    private readonly UnitBoxChunk[] _chunks;
    private readonly int _chunksX;
    private readonly int _chunksY;
    private readonly int _chunksZ;

    public UnitBoxGrid(int sizeX, int sizeY, int sizeZ, float cellSize = 1f, Vector3 origin = default)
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
        // The long cast keeps the product from wrapping: 2048 × 2048 × 2048 is 2^33, which would
        // come out as 0 in 32 bits and pass the check below.
        var cells = (long)sizeX * sizeY * sizeZ;
        if (cells > int.MaxValue) throw new ArgumentException($"A grid of {sizeX} × {sizeY} × {sizeZ} cells is too large.");
        _occupied = new bool[cells];
        _colors = new Color[cells];
        _emissionColors = new Color[cells];
        // Rounds up so that a partly filled last chunk still exists: 17 cells give (17 + 7) / 8 =
        // 3 chunks.
        _chunksX = (sizeX + ChunkSize - 1) / ChunkSize;
        _chunksY = (sizeY + ChunkSize - 1) / ChunkSize;
        _chunksZ = (sizeZ + ChunkSize - 1) / ChunkSize;
        _chunks = new UnitBoxChunk[_chunksX * _chunksY * _chunksZ];
        // New chunks start dirty, so the first RebuildDirtyChunks call visits them all, even those
        // without boxes.
        for (var cz = 0; cz < _chunksZ; cz++)
            for (var cy = 0; cy < _chunksY; cy++)
                for (var cx = 0; cx < _chunksX; cx++)
                {
                    _chunks[ChunkIndex(cx, cy, cz)] = new UnitBoxChunk(new UnitBoxCell(cx * ChunkSize, cy * ChunkSize, cz * ChunkSize));
                }
    }

    public int SizeX { get; }

    public int SizeY { get; }

    public int SizeZ { get; }

    /// <summary>The side of a cell (and of a box) in the batcher's local units.</summary>
    public float CellSize { get; }

    /// <summary>The centre of cell (0, 0, 0) in the batcher's local space.</summary>
    public Vector3 Origin { get; }

    public int BoxCount { get; private set; }

    public IReadOnlyList<UnitBoxChunk> Chunks => _chunks;

    /// <summary>
    /// As uint, a negative coordinate becomes a huge number (-1 is 4294967295), so one comparison
    /// per axis covers both bounds.
    /// </summary>
    public bool Contains(UnitBoxCell cell) =>
        (uint)cell.X < (uint)SizeX && (uint)cell.Y < (uint)SizeY && (uint)cell.Z < (uint)SizeZ;

    public bool IsOccupied(UnitBoxCell cell) => Contains(cell) && _occupied[CellIndex(cell)];

    public Vector3 CellCentre(UnitBoxCell cell) => Origin + new Vector3(cell.X, cell.Y, cell.Z) * CellSize;

    /// <summary>
    /// The cell must lie in the grid. Division truncates toward zero, so X = -1 would land in chunk
    /// column 0 instead of failing.
    /// </summary>
    public UnitBoxChunk ChunkOf(UnitBoxCell cell) =>
        _chunks[ChunkIndex(cell.X / ChunkSize, cell.Y / ChunkSize, cell.Z / ChunkSize)];

    /// <summary>Stands a box in an empty cell; false when the cell is outside the grid or taken.</summary>
    public bool Add(UnitBoxCell cell, Color color, Color emissionColor)
    {
        if (!Contains(cell)) return false;
        var index = CellIndex(cell);
        if (_occupied[index]) return false;
        _occupied[index] = true;
        _colors[index] = color;
        _emissionColors[index] = emissionColor;
        BoxCount++;
        MarkAround(cell);
        return true;
    }

    /// <summary>Takes a box out of the grid; its chunk, and a neighbouring chunk it touched, are rebuilt.</summary>
    public bool Remove(UnitBoxCell cell)
    {
        if (!IsOccupied(cell)) return false;
        // The colours stay behind in their arrays; they are not read while the cell is empty, and
        // Add overwrites them.
        _occupied[CellIndex(cell)] = false;
        BoxCount--;
        MarkAround(cell);
        return true;
    }

    /// <summary>Recolours a standing box; only its own chunk is rebuilt.</summary>
    public void SetColors(UnitBoxCell cell, Color color, Color emissionColor)
    {
        if (!IsOccupied(cell)) return;
        var index = CellIndex(cell);
        // Unchanged colours leave the chunk clean, which spares a rebuild and a new Version.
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

    private void Rebuild(UnitBoxChunk chunk)
    {
        chunk.BeginRebuild();
        var first = chunk.FirstCell;
        // Chunks at the far edge may reach past the grid: with SizeX 17 the third starts at 16 and
        // stops at 17, not 24.
        var endX = Math.Min(first.X + ChunkSize, SizeX);
        var endY = Math.Min(first.Y + ChunkSize, SizeY);
        var endZ = Math.Min(first.Z + ChunkSize, SizeZ);
        var halfSize = CellSize * 0.5f;
        for (var z = first.Z; z < endZ; z++)
            for (var y = first.Y; y < endY; y++)
                for (var x = first.X; x < endX; x++)
                {
                    var cell = new UnitBoxCell(x, y, z);
                    var index = CellIndex(cell);
                    if (!_occupied[index]) continue;
                    var centre = CellCentre(cell);
                    for (var face = 0; face < 6; face++)
                    {
                        var neighbour = new UnitBoxCell(x + CubeFaces.OffsetX[face], y + CubeFaces.OffsetY[face], z + CubeFaces.OffsetZ[face]);
                        // Cells outside the grid count as empty, so faces on its border are kept,
                        // undersides at y = 0 included. Two adjoining boxes yield 10 faces, not
                        // 12.
                        if (IsOccupied(neighbour)) continue;
                        chunk.AddFace(face, centre, halfSize, _colors[index], _emissionColors[index]);
                    }
                }
        chunk.EndRebuild();
    }

    private void MarkAround(UnitBoxCell cell)
    {
        var own = ChunkOf(cell);
        own.IsDirty = true;
        for (var face = 0; face < 6; face++)
        {
            var neighbour = new UnitBoxCell(cell.X + CubeFaces.OffsetX[face], cell.Y + CubeFaces.OffsetY[face], cell.Z + CubeFaces.OffsetZ[face]);
            // An empty neighbour has no faces to show or hide, so its chunk is left alone. A box
            // at x = 7 flags the next chunk only if x = 8 is occupied.
            if (!IsOccupied(neighbour)) continue;
            var other = ChunkOf(neighbour);
            if (other != own) other.IsDirty = true;
        }
    }

    /// <summary>
    /// X varies fastest, then Y, then Z: with SizeX 10 and SizeY 4, cell (3, 2, 1) is (1 × 4 + 2) ×
    /// 10 + 3 = 63.
    /// </summary>
    private int CellIndex(UnitBoxCell cell) => (cell.Z * SizeY + cell.Y) * SizeX + cell.X;

    private int ChunkIndex(int cx, int cy, int cz) => (cz * _chunksY + cy) * _chunksX + cx;
}
