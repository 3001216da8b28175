namespace Brickfall;

/// <summary>Marks a component as one of the Audio context's.</summary>
public sealed class AudioAttribute : ContextAttribute
{
    public AudioAttribute()
        : base("Audio")
    {
    }
}
