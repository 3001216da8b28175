using System.Numerics;
using Brickfall.Engine.Rendering;
using EngineColor = Brickfall.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// The boundary between the game's space (left-handed, y up, z forward; screen origin bottom left) and
/// raylib's (right-handed OpenGL, looking along −z; window origin top left).
/// </summary>
/// <remarks>
/// Geometry stays in game coordinates all the way to the GPU: the view matrix carries the z flip, so mesh data,
/// instance matrices and light directions are uploaded as the engine holds them. Matrices here are
/// System.Numerics row-vector matrices; raylib's by-value matrices are their transposes (<see cref="ForRaylib"/>).
/// </remarks>
public static class RaylibSpace
{
    private static readonly Matrix4x4 _flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space: undo the camera's placement, then flip z.</summary>
    public static Matrix4x4 View(Camera camera) =>
        Matrix4x4.CreateTranslation(-camera.ViewPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.ViewRotation))
        * _flipZ;

    /// <summary>The OpenGL perspective or orthographic projection (clip depth −1 to 1) of the camera.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var near = Math.Max(camera.NearClipPlane, 1e-4f);
        var far = Math.Max(camera.FarClipPlane, near * 1.001f);
        if (camera.Orthographic)
        {
            var size = Math.Max(camera.OrthographicSize, 1e-4f);
            return new Matrix4x4(
                1f / (size * camera.Aspect), 0f, 0f, 0f,
                0f, 1f / size, 0f, 0f,
                0f, 0f, 2f / (near - far), 0f,
                0f, 0f, (far + near) / (near - far), 1f);
        }
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / camera.Aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>A row-vector matrix as raylib's by-value matrix (uniforms, matrix-stack setters).</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static RaylibColor ToRaylib(EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);

    /// <summary>A screen point (bottom-left origin) in the window's top-left pixel coordinates.</summary>
    public static Vector2 ScreenToWindow(Vector2 screenPoint, int windowHeight) => new(screenPoint.X, windowHeight - screenPoint.Y);

    /// <summary>A window point (top-left origin) as a screen point with the origin at the bottom left.</summary>
    public static Vector2 WindowToScreen(Vector2 windowPoint, int windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);
}
