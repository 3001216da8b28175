using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A particle to draw as a square facing the camera.</summary>
public readonly record struct ParticleDraw(Vector3 Position, float Size, Color Color);
