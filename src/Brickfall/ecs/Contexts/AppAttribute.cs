namespace Brickfall;

/// <summary>Marks a component as one of the App context's.</summary>
public sealed class AppAttribute : ContextAttribute
{
    public AppAttribute()
        : base("App")
    {
    }
}
