namespace Brickfall.Ecs;

/// <summary>A holder of several contexts, handed to systems that watch more than one.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}
