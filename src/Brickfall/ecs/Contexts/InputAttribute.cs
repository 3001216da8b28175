namespace Brickfall;

/// <summary>Marks a component as one of the Input context's.</summary>
public sealed class InputAttribute : ContextAttribute
{
    public InputAttribute()
        : base("Input")
    {
    }
}
