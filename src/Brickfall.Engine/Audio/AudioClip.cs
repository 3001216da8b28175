namespace Brickfall.Engine.Audio;

/// <summary>A sound loaded from the content folder.</summary>
public sealed class AudioClip
{
}
