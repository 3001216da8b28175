namespace Brickfall.Ecs;

/// <summary>Runs once when its system list is initialised.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}
