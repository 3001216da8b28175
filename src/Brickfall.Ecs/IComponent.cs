namespace Brickfall.Ecs;

/// <summary>Marks a plain record of state that sits in one component slot of an entity.</summary>
public interface IComponent
{
}
