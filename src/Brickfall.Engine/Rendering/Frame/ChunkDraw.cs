using System.Numerics;
using Brickfall.Engine.Rendering.UnitBoxes;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A box chunk's merged mesh to draw, placed by its batcher's local-to-world matrix.</summary>
public readonly record struct ChunkDraw(UnitBoxChunk Chunk, Matrix4x4 World);
