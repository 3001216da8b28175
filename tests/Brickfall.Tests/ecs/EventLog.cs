namespace Brickfall.Tests.Ecs;

/// <summary>Listeners that write what they were told into one shared list of lines.</summary>
internal sealed class EventLog
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);
}
