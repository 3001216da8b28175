namespace Brickfall.Ecs;

/// <summary>Decides whether an entity belongs to a group by the components it has.</summary>
public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every index the matcher names, ascending.</summary>
    int[] indices { get; }

    int[] allOfIndices { get; }

    int[] anyOfIndices { get; }

    int[] noneOfIndices { get; }

    /// <summary>The component names of the context, for the text form.</summary>
    string[]? componentNames { get; set; }

    bool Matches(TEntity entity);
}
