using System.Numerics;
using Brickfall.Engine.Rendering.Bricks;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A brick chunk's merged mesh to draw, placed by its field's local-to-world matrix.</summary>
public readonly record struct ChunkDraw(BrickChunk Chunk, Matrix4x4 World);
