/*
 * Keeps one vertex array and vertex buffer per chunk, while a single index buffer serves them all.
 * Initialize must run before the first Draw, because each vertex array records that index buffer
 * when it is allocated. In a frame, BeginFrame resets the upload count, Draw uploads a chunk if
 * its version differs and then issues it, and ForgetUnused drops entries by the age of their last
 * drawn frame.
 */
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.Rendering.Meshes;
using Brickfall.Engine.Rendering.UnitBoxes;
using Raylib_cs;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// The GPU copies of merged box chunks: uploaded when a chunk is first drawn, re-uploaded when its version
/// changes, and released when it has not been drawn for a while (its field was destroyed).
/// </summary>
internal sealed unsafe class ChunkMeshCache
{
    /// <summary>
    /// The worst case is every box showing six faces. With 16-bit indices and four vertices per
    /// face this must not exceed 16 384: a chunk edge of 13 gives 13 182 faces, but 14 would give
    /// 16 464.
    /// </summary>
    private const int MaximumFaces = UnitBoxGrid.ChunkSize * UnitBoxGrid.ChunkSize * UnitBoxGrid.ChunkSize * 6;
    /// <summary>
    /// A chunk last drawn in frame 100 is kept through frame 220 and released in frame 221.
    /// </summary>
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<UnitBoxChunk, GpuChunk> _gpuChunks = [];
    private readonly List<UnitBoxChunk> _unused = [];
    /// <summary>
    /// Scratch space shared by all uploads; it grows when needed and does not shrink.
    /// </summary>
    private ChunkVertex[] _upload = new ChunkVertex[1024];
    private uint _quadIndices;

    public int UploadsThisFrame { get; private set; }

    public void Initialize()
    {
        var indices = new ushort[MaximumFaces * 6];
        CubeFaces.WriteQuadIndices(indices);
        // An element buffer binding is stored in the bound vertex array, so none may be bound here
        // or it would take on this buffer.
        Rlgl.DisableVertexArray();
        fixed (ushort* data = indices) _quadIndices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    public void BeginFrame() => UploadsThisFrame = 0;

    /// <summary>Draws a chunk with the chunk shader, which must be current.</summary>
    public void Draw(LitShader shader, in ChunkDraw draw, int frame)
    {
        var chunk = draw.Chunk;
        // Beyond the maximum the shared indices would run out. Returning here also leaves
        // LastFrame alone, so a chunk that has become empty ages out.
        if (chunk.FaceCount == 0 || chunk.FaceCount > MaximumFaces) return;
        if (!_gpuChunks.TryGetValue(chunk, out var gpu))
        {
            gpu = new GpuChunk();
            _gpuChunks.Add(chunk, gpu);
        }
        gpu.LastFrame = frame;
        // This must come before the vertex array is enabled, since an upload that outgrows its
        // buffer replaces the array.
        if (gpu.Version != chunk.Version) Upload(chunk, gpu);
        shader.SetModel(draw.World);
        Rlgl.EnableVertexArray(gpu.Vao);
        Rlgl.DrawVertexArrayElements(0, gpu.FaceCount * 6, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Releases the chunks not drawn for a while.</summary>
    public void ForgetUnused(int frame)
    {
        foreach (var (chunk, gpu) in _gpuChunks)
        {
            if (frame - gpu.LastFrame > FramesKeptUnused) _unused.Add(chunk);
        }
        // Removal waits for a second pass, so the dictionary is not changed while it is being
        // enumerated.
        foreach (var chunk in _unused)
        {
            _gpuChunks[chunk].Unload();
            _gpuChunks.Remove(chunk);
        }
        _unused.Clear();
    }

    public void Unload()
    {
        foreach (var gpu in _gpuChunks.Values) gpu.Unload();
        _gpuChunks.Clear();
        if (_quadIndices != 0) Rlgl.UnloadVertexBuffer(_quadIndices);
        _quadIndices = 0;
    }

    private void Upload(UnitBoxChunk chunk, GpuChunk gpu)
    {
        var vertexCount = chunk.VertexCount;
        if (_upload.Length < vertexCount) _upload = new ChunkVertex[Math.Max(vertexCount, _upload.Length * 2)];
        var positions = chunk.Positions;
        var normals = chunk.Normals;
        var colors = chunk.Colors;
        var emissions = chunk.EmissionColors;
        for (var i = 0; i < vertexCount; i++)
        {
            _upload[i] = new ChunkVertex { Position = positions[i], Normal = normals[i], Color = Pack(colors[i]), Emission = Pack(emissions[i]) };
        }
        // Half as much again is reserved so that a growing chunk does not reallocate each time: 10
        // faces reserve 64, and 100 reserve 150. The cap cannot fall short of the need, because
        // Draw has already refused larger chunks.
        if (chunk.FaceCount > gpu.CapacityFaces) Allocate(gpu, Math.Min(MaximumFaces, Math.Max(chunk.FaceCount * 3 / 2, 64)));
        fixed (ChunkVertex* data = _upload) Rlgl.UpdateVertexBuffer(gpu.Vbo, data, vertexCount * ChunkVertex.Size, 0);
        gpu.FaceCount = chunk.FaceCount;
        gpu.Version = chunk.Version;
        UploadsThisFrame++;
    }

    private void Allocate(GpuChunk gpu, int faces)
    {
        gpu.Unload();
        Rlgl.DisableVertexArray();
        gpu.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.Vao);
        // Null data only reserves storage; Upload fills it straight afterwards.
        gpu.Vbo = Rlgl.LoadVertexBuffer(null, faces * 4 * ChunkVertex.Size, true);
        // The offsets 0, 12, 24 and 28 follow the field order of ChunkVertex, so a change to that
        // struct must be repeated here. The byte attributes are normalised and reach the shader as
        // 0 to 1.
        Rlgl.SetVertexAttribute(0, 3, GlConstants.Float, false, ChunkVertex.Size, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 3, GlConstants.Float, false, ChunkVertex.Size, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, GlConstants.UnsignedByte, true, ChunkVertex.Size, 24);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 4, GlConstants.UnsignedByte, true, ChunkVertex.Size, 28);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.EnableVertexBufferElement(_quadIndices);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        gpu.CapacityFaces = faces;
    }

    /// <summary>
    /// Red goes in the lowest byte, so on a little-endian machine memory holds R, G, B, A as the
    /// attributes expect; bytes 255, 0, 0, 255 pack to 0xFF0000FF.
    /// </summary>
    private static uint Pack(Color color) =>
        RaylibSpace.ToByte(color.R) | (uint)RaylibSpace.ToByte(color.G) << 8 | (uint)RaylibSpace.ToByte(color.B) << 16 | (uint)RaylibSpace.ToByte(color.A) << 24;

    private sealed class GpuChunk
    {
        public uint Vao;
        public uint Vbo;
        public int CapacityFaces;
        public int FaceCount;
        /// <summary>
        /// Marks an entry that has had no upload, so a chunk's first draw finds a different
        /// version.
        /// </summary>
        public int Version = -1;
        public int LastFrame;

        /// <summary>
        /// Clearing the handles makes a repeated call harmless, which Allocate relies on when it
        /// calls this for a new entry.
        /// </summary>
        public void Unload()
        {
            if (Vao != 0) Rlgl.UnloadVertexArray(Vao);
            if (Vbo != 0) Rlgl.UnloadVertexBuffer(Vbo);
            Vao = 0;
            Vbo = 0;
            CapacityFaces = 0;
        }
    }
}
