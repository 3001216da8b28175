namespace Brickfall.Ecs;

/// <summary>A programming error in the use of the entity-component runtime, with a hint on how to avoid it.</summary>
public sealed class EcsException : Exception
{
    public EcsException(string message, string hint)
        : base(message + "\n" + hint)
    {
        Hint = hint;
    }

    public string Hint { get; }
}
