using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall;

/// <summary>The music clip and the source that plays it.</summary>
[Audio, Unique]
public sealed class MusicComponent : IComponent
{
    public AudioClip AudioClip = null!;
    public AudioSource AudioSource = null!;
}
