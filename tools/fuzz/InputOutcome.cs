namespace Brickfall.Fuzz;

/// <summary>What a reader made of one input: it read it, or it refused it with its own documented error.</summary>
public enum InputOutcome
{
    Read,
    Refused,
}
