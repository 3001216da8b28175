using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall;

/// <summary>A request to play a clip once on a source; destroyed at the end of the frame.</summary>
[Audio]
[Cleanup]
public sealed class AudioComponent : IComponent
{
    public AudioClip AudioClip = null!;
    public AudioSource AudioSource = null!;
}
