namespace Brickfall.Ecs;

/// <summary>Runs in the cleanup phase of every frame, after the execute phase.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
