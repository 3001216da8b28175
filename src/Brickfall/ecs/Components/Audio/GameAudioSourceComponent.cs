using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall;

/// <summary>The game scene's audio source for game sounds.</summary>
[Audio, Unique]
public sealed class GameAudioSourceComponent : IComponent
{
    public AudioSource Value = null!;
}
