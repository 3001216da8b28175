namespace Brickfall.Desktop.Rendering;

/// <summary>What the last <see cref="RaylibRenderer.Draw(Brickfall.Engine.Rendering.Frame.RenderList, Brickfall.Engine.Rendering.Camera, in System.Numerics.Matrix4x4)"/> sent to the GPU.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int ChunkUploads);
