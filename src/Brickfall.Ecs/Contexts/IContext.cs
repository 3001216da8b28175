namespace Brickfall.Ecs;

/// <summary>What every context tells about itself, independent of its entity type.</summary>
public interface IContext
{
    string contextName { get; }

    int totalComponents { get; }

    ContextInfo contextInfo { get; }

    int count { get; }

    void DestroyAllEntities();

    void Reset();
}
