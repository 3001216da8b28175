namespace Brickfall;

/// <summary>Marks a component as one of the Config context's.</summary>
public sealed class ConfigAttribute : ContextAttribute
{
    public ConfigAttribute()
        : base("Config")
    {
    }
}
