namespace Brickfall.Ecs;

/// <summary>Marks everything that can sit in a system list.</summary>
public interface ISystem
{
}
