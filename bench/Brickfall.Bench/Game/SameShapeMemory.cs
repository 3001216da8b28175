
namespace Brickfall.Bench.Game;

/// <summary>
/// Compares the memory of a long run's readings shape by shape: once every shape of the level list has been on the
/// screen, the first reading of each shape is its reference, and every later reading of that shape is measured against it.
/// </summary>
public sealed class SameShapeMemory(double tolerance)
{
    private readonly HashSet<string> _seen = [];
    private readonly Dictionary<string, long> _reference = [];

    /// <summary>The number of levels read when every shape had been played; null until then.</summary>
    public int? WarmedAfter { get; private set; }

    /// <summary>Readings compared with an earlier one of their shape.</summary>
    public int ComparedReadings { get; private set; }

    /// <summary>The compared reading's managed bytes over its reference that lies furthest from 1; 1 before any comparison.</summary>
    public double WorstRatio { get; private set; } = 1;

    /// <summary>The shape of <see cref="WorstRatio"/>.</summary>
    public string WorstShape { get; private set; } = "";

    /// <summary>Whether every compared reading was within the tolerance of its reference.</summary>
    public bool IsFlat => Math.Abs(WorstRatio - 1) <= tolerance;

    /// <summary>Takes a reading; returns its managed bytes over its shape's reference, or null when it is the reference or comes before one.</summary>
    public double? Add(SoakReading reading, IReadOnlyCollection<string> shapes)
    {
        ArgumentNullException.ThrowIfNull(reading);
        ArgumentNullException.ThrowIfNull(shapes);
        _seen.Add(reading.Shape);
        if (WarmedAfter is null)
        {
            if (!shapes.All(_seen.Contains))
                return null;
            WarmedAfter = reading.Levels;
        }
        if (!_reference.TryGetValue(reading.Shape, out var reference))
        {
            _reference[reading.Shape] = reading.ManagedBytes;
            return null;
        }
        var ratio = (double)reading.ManagedBytes / reference;
        ComparedReadings++;
        if (Math.Abs(ratio - 1) > Math.Abs(WorstRatio - 1))
        {
            WorstRatio = ratio;
            WorstShape = reading.Shape;
        }
        return ratio;
    }
}
