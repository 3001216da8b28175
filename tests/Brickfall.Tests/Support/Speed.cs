namespace Brickfall.Tests.Support;

/// <summary>
/// The trait that keeps the slow classes (the soak, the tour plan, the readers' fuzzing: more than half of the run)
/// out of the everyday test command, <c>dotnet test Brickfall.slnx --filter Speed!=Slow</c>; the full command runs them too.
/// </summary>
public static class Speed
{
    public const string Trait = "Speed";

    public const string Slow = "Slow";
}
