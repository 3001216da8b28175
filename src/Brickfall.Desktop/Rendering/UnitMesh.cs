using System.Numerics;
using Brickfall.Engine.Rendering.Meshes;
using Raylib_cs;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// A unit mesh on the GPU with two vertex arrays: one fed by a per-instance matrix buffer for a single
/// instanced draw, and one that takes the matrix as a constant attribute for one draw call per object.
/// </summary>
/// <remarks>The instance buffer is kept and refilled each frame, grown only when a frame needs more room.</remarks>
internal sealed unsafe class UnitMesh
{
    private const int InstanceLocation = 4;
    private const int MatrixBytes = 64;

    private readonly uint _positions;
    private readonly uint _normals;
    private readonly uint _indices;
    private readonly int _indexCount;
    private readonly uint _singleVao;
    private uint _instancedVao;
    private uint _instanceBuffer;
    private int _instanceCapacity;

    public UnitMesh(MeshData mesh, bool mirrorsTowardsCamera)
    {
        this.MirrorsTowardsCamera = mirrorsTowardsCamera;
        Rlgl.DisableVertexArray();
        fixed (Vector3* positions = mesh.Positions) _positions = Rlgl.LoadVertexBuffer(positions, mesh.Positions.Length * sizeof(Vector3), false);
        fixed (Vector3* normals = mesh.Normals) _normals = Rlgl.LoadVertexBuffer(normals, mesh.Normals.Length * sizeof(Vector3), false);
        fixed (ushort* indices = mesh.Indices) _indices = Rlgl.LoadVertexBufferElement(indices, mesh.Indices.Length * sizeof(ushort), false);
        _indexCount = mesh.Indices.Length;
        _singleVao = CreateVertexArray(instanceBuffer: 0);
        GrowInstances(256);
    }

    public int TriangleCount => _indexCount / 3;

    /// <summary>A three-face box whose faces the shader turns towards the camera; drawn without back-face culling.</summary>
    public bool MirrorsTowardsCamera { get; }

    /// <summary>The faces of a unit cube on the positive axes; the shader mirrors each to the camera's side.</summary>
    public static MeshData ThreeFaceBox()
    {
        var cube = PrimitiveMeshes.Cube();
        var positions = new Vector3[12];
        var normals = new Vector3[12];
        for (var i = 0; i < 3; i++)
        {
            // Faces 0, 2 and 4 of the cube are +x, +y and +z.
            cube.Positions.AsSpan(i * 8, 4).CopyTo(positions.AsSpan(i * 4));
            cube.Normals.AsSpan(i * 8, 4).CopyTo(normals.AsSpan(i * 4));
        }
        var indices = new ushort[18];
        CubeFaces.WriteQuadIndices(indices);
        return new MeshData(positions, normals, indices);
    }

    /// <summary>Draws every matrix (colours packed in its spare row) with one instanced call; the shader must be current.</summary>
    public void DrawInstanced(ReadOnlySpan<Matrix4x4> packedMatrices)
    {
        if (packedMatrices.IsEmpty) return;
        if (packedMatrices.Length > _instanceCapacity) GrowInstances(Math.Max(packedMatrices.Length, _instanceCapacity * 2));
        fixed (Matrix4x4* data = packedMatrices) Rlgl.UpdateVertexBuffer(_instanceBuffer, data, packedMatrices.Length * MatrixBytes, 0);
        Rlgl.EnableVertexArray(_instancedVao);
        Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, packedMatrices.Length);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws each matrix with a draw call of its own (the slow path, for comparison); the shader must be current.</summary>
    public void DrawOneByOne(ReadOnlySpan<Matrix4x4> packedMatrices)
    {
        if (packedMatrices.IsEmpty) return;
        Rlgl.EnableVertexArray(_singleVao);
        fixed (Matrix4x4* data = packedMatrices)
        {
            for (var i = 0; i < packedMatrices.Length; i++)
            {
                var rows = (float*)(data + i);
                for (var column = 0; column < 4; column++)
                {
                    Rlgl.SetVertexAttributeDefault(InstanceLocation + column, rows + column * 4, (int)ShaderAttributeDataType.Vec4, 4);
                }
                Rlgl.DrawVertexArrayElements(0, _indexCount, null);
            }
        }
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        Rlgl.UnloadVertexArray(_singleVao);
        Rlgl.UnloadVertexArray(_instancedVao);
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_indices);
    }

    private void GrowInstances(int capacity)
    {
        if (_instancedVao != 0) Rlgl.UnloadVertexArray(_instancedVao);
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Rlgl.DisableVertexArray();
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
        _instanceCapacity = capacity;
        _instancedVao = CreateVertexArray(_instanceBuffer);
    }

    private uint CreateVertexArray(uint instanceBuffer)
    {
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(_positions);
        Rlgl.SetVertexAttribute(0, 3, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.EnableVertexBuffer(_normals);
        Rlgl.SetVertexAttribute(1, 3, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(1);
        if (instanceBuffer != 0)
        {
            // A mat4 attribute takes four locations, one per column; the buffer's rows are the GL matrix's columns.
            Rlgl.EnableVertexBuffer(instanceBuffer);
            for (var column = 0; column < 4; column++)
            {
                var location = (uint)(InstanceLocation + column);
                Rlgl.SetVertexAttribute(location, 4, GlConstants.Float, false, MatrixBytes, column * 16);
                Rlgl.SetVertexAttributeDivisor(location, 1);
                Rlgl.EnableVertexAttribute(location);
            }
        }
        Rlgl.EnableVertexBufferElement(_indices);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return vao;
    }
}
