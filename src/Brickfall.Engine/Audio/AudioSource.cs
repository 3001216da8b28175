namespace Brickfall.Engine.Audio;

/// <summary>A source that plays audio clips once or looped, with volume, pitch and mute.</summary>
public sealed class AudioSource
{
}
