namespace Brickfall;

/// <summary>Marks a component as one of the GameState context's.</summary>
public sealed class GameStateAttribute : ContextAttribute
{
    public GameStateAttribute()
        : base("GameState")
    {
    }
}
