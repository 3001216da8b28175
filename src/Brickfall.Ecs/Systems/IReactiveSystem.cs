namespace Brickfall.Ecs;

/// <summary>An execute system driven by what its collectors collected since the last pass.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
