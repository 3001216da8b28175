using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall;

/// <summary>The application scene's audio source for interface sounds.</summary>
[Audio, Unique]
public sealed class AppAudioSourceComponent : IComponent
{
    public AudioSource Value = null!;
}
