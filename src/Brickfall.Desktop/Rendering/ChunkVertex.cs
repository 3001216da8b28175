using System.Numerics;
using System.Runtime.InteropServices;

namespace Brickfall.Desktop.Rendering;

/// <summary>One interleaved vertex of a merged box chunk as uploaded: position, normal, colour and emission (RGBA bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct ChunkVertex
{
    public const int Size = 32;

    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
    public uint Emission;
}
