namespace Brickfall.Engine.Mathematics;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on its left and right.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
