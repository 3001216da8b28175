namespace Brickfall.Ecs;

/// <summary>Runs in the execute phase of every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}
