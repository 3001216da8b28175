using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>One unit mesh to draw: its world matrix (mesh size included) and its two colours.</summary>
public readonly record struct MeshDraw(Matrix4x4 World, Color Color, Color EmissionColor);
