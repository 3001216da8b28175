namespace Brickfall.Ecs;

/// <summary>A named system list; the name is for diagnostics only.</summary>
public class Feature : Systems
{
    public Feature(string name)
    {
        this.name = name;
    }

    public Feature()
    {
        name = GetType().Name;
    }

    public string name { get; }

    public override string ToString() => name;
}
