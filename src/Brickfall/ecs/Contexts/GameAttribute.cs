namespace Brickfall;

/// <summary>Marks a component as one of the Game context's.</summary>
public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute()
        : base("Game")
    {
    }
}
