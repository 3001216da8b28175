using System.Numerics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.Rendering.Meshes;
using Raylib_cs;
using Camera = Brickfall.Engine.Rendering.Camera;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// Draws a frame's <see cref="RenderList"/> with raylib: merged box chunks, moving boxes and single boxes in one
/// batched draw, spheres and cylinders instanced, all under a directional light; then sprites, text and particles
/// blended on top. Needs an open window (an OpenGL 3.3 context).
/// </summary>
/// <remarks>
/// The host calls <see cref="Initialize"/> once after opening the window, <see cref="Draw(RenderList, Camera)"/> every frame between
/// raylib's BeginDrawing and EndDrawing (before the interface is drawn), and <see cref="Unload"/> before closing.
/// </remarks>
public sealed partial class RaylibRenderer
{
    private readonly UnitMesh?[] _meshes = new UnitMesh?[Enum.GetValues<MeshKind>().Length];
    private readonly ChunkMeshCache _chunks = new();
    private Matrix4x4[] _packed = new Matrix4x4[1024];
    private LitShader? _chunkShader;
    private LitShader? _instanceShader;
    private LitShader? _boxShader;
    private BoxBatch? _boxBatch;
    private int _frame;
    private int _drawCalls;
    private int _triangles;

    public bool IsInitialized { get; private set; }

    public MeshDrawMode MeshDrawMode { get; set; } = MeshDrawMode.Batched;

    public FrameStatistics LastFrame { get; private set; }

    /// <summary>Compiles the shaders and uploads the unit meshes; a font file may be given for 3D text.</summary>
    public void Initialize(string? fontPath = null)
    {
        if (IsInitialized) return;
        _chunkShader = LitShader.Load(ShaderSources.ChunkVertex, ShaderSources.Fragment);
        _instanceShader = LitShader.Load(ShaderSources.InstanceVertex, ShaderSources.Fragment);
        _boxShader = LitShader.Load(ShaderSources.PrelitVertex, ShaderSources.FlatFragment);
        _boxBatch = new BoxBatch();
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            var isBox = kind is MeshKind.Cube or MeshKind.Platform;
            _meshes[(int)kind] = new UnitMesh(isBox ? UnitMesh.ThreeFaceBox() : PrimitiveMeshes.For(kind), isBox);
        }
        _chunks.Initialize();
        LoadFont(fontPath);
        IsInitialized = true;
    }

    /// <summary>Clears to the camera's background colour and draws the list as the camera sees it.</summary>
    public void Draw(RenderList list, Camera camera) => Draw(list, camera, Matrix4x4.Identity);

    /// <summary>
    /// Clears to the camera's background colour and draws the list as the camera sees it, its clip space mapped
    /// by <paramref name="clipToViewport"/> onto the viewport (a camera framed for part of the viewport sees beyond it).
    /// </summary>
    public void Draw(RenderList list, Camera camera, in Matrix4x4 clipToViewport)
    {
        if (!IsInitialized) throw new InvalidOperationException("Initialize the renderer after opening the window, before drawing.");
        _frame++;
        _drawCalls = 0;
        _triangles = 0;
        _chunks.BeginFrame();

        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.BackgroundColor));
        var view = RaylibSpace.View(camera);
        var projection = RaylibSpace.Projection(camera) * clipToViewport;
        var viewProjection = view * projection;

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        var cameraPosition = camera.ViewPosition;
        DrawChunks(list, viewProjection, cameraPosition);
        DrawMeshes(list, viewProjection, cameraPosition);
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();

        if (list.Sprites.Count + list.Texts.Count + list.Particles.Count > 0) DrawBlended(list, camera, view, projection);
        Rlgl.DisableDepthTest();
        _chunks.ForgetUnused(_frame);
        LastFrame = new FrameStatistics(_drawCalls, _triangles, _chunks.UploadsThisFrame);
    }

    /// <summary>Releases every GPU resource; call before the window closes.</summary>
    public void Unload()
    {
        if (!IsInitialized) return;
        _chunks.Unload();
        for (var i = 0; i < _meshes.Length; i++)
        {
            _meshes[i]?.Unload();
            _meshes[i] = null;
        }
        _boxBatch?.Unload();
        _boxBatch = null;
        _chunkShader?.Unload();
        _instanceShader?.Unload();
        _boxShader?.Unload();
        UnloadFont();
        IsInitialized = false;
    }

    private void DrawChunks(RenderList list, in Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        var chunks = list.Chunks.AsSpan();
        if (chunks.IsEmpty) return;
        _chunkShader!.Begin(viewProjection, list.Light, cameraPosition);
        foreach (ref readonly var draw in chunks)
        {
            if (draw.Chunk.FaceCount == 0) continue;
            _chunks.Draw(_chunkShader, draw, _frame);
            _drawCalls++;
            _triangles += draw.Chunk.FaceCount * 2;
        }
    }

    private void DrawMeshes(RenderList list, in Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        var batchBoxes = MeshDrawMode == MeshDrawMode.Batched;
        if (batchBoxes) DrawBoxBatch(list, viewProjection, cameraPosition);
        var begun = false;
        for (var kind = 0; kind < list.MeshKindCount; kind++)
        {
            var draws = list.Meshes((MeshKind)kind).AsSpan();
            var mesh = _meshes[kind]!;
            if (draws.IsEmpty || (batchBoxes && mesh.MirrorsTowardsCamera)) continue;
            if (!begun)
            {
                _instanceShader!.Begin(viewProjection, list.Light, cameraPosition);
                begun = true;
            }
            var packed = Pack(draws, 0);
            _instanceShader!.SetMirrorTowardsCamera(mesh.MirrorsTowardsCamera);
            // A mirrored face winds the other way round, so boxes are drawn with both sides.
            if (mesh.MirrorsTowardsCamera) Rlgl.DisableBackfaceCulling();
            if (MeshDrawMode == MeshDrawMode.OneCallPerObject)
            {
                mesh.DrawOneByOne(packed);
                _drawCalls += packed.Length;
            }
            else
            {
                mesh.DrawInstanced(packed);
                _drawCalls++;
            }
            _triangles += mesh.TriangleCount * packed.Length;
            if (mesh.MirrorsTowardsCamera) Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawBoxBatch(RenderList list, in Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        var cubes = list.Meshes(MeshKind.Cube).AsSpan();
        var platforms = list.Meshes(MeshKind.Platform).AsSpan();
        if (cubes.IsEmpty && platforms.IsEmpty) return;
        _boxShader!.Begin(viewProjection, list.Light, cameraPosition);
        // Each face's corners are written in an order of their own, so both sides are drawn.
        Rlgl.DisableBackfaceCulling();
        // The frustum of the very matrix the shader projects with, so that culling follows the camera and viewport.
        var (draws, boxes) = _boxBatch!.Draw(cubes, platforms, new ViewFrustum(viewProjection), cameraPosition, list.Light);
        Rlgl.EnableBackfaceCulling();
        _drawCalls += draws;
        _triangles += boxes * 6;
    }

    // The spare row of an affine matrix (M14, M24, M34, M44) carries the colours to the shader.
    // Packs the draws at offset `start` of the scratch buffer and returns everything packed from 0 on.
    private ReadOnlySpan<Matrix4x4> Pack(ReadOnlySpan<MeshDraw> draws, int start)
    {
        var end = start + draws.Length;
        if (_packed.Length < end) Array.Resize(ref _packed, Math.Max(end, _packed.Length * 2));
        for (var i = 0; i < draws.Length; i++)
        {
            ref readonly var draw = ref draws[i];
            var matrix = draw.World;
            matrix.M14 = PackRgb(draw.Color);
            matrix.M24 = PackRgb(draw.EmissionColor);
            matrix.M34 = Math.Clamp(draw.Color.A, 0f, 1f);
            matrix.M44 = 1f;
            _packed[start + i] = matrix;
        }
        return _packed.AsSpan(0, end);
    }

    private static float PackRgb(Color color) =>
        RaylibSpace.ToByte(color.R) * 65536 + RaylibSpace.ToByte(color.G) * 256 + RaylibSpace.ToByte(color.B);
}
