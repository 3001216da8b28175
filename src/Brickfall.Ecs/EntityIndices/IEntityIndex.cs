namespace Brickfall.Ecs;

/// <summary>A named lookup of entities by a key read from one of their components.</summary>
public interface IEntityIndex
{
    string name { get; }

    /// <summary>Indexes the entities already in the group and follows its changes.</summary>
    void Activate();

    /// <summary>Stops following the group and lets go of every indexed entity.</summary>
    void Deactivate();
}
