namespace Brickfall.Desktop.Rendering;

/// <summary>What the last <see cref="RaylibRenderer.Draw"/> sent to the GPU.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int ChunkUploads);
