namespace Brickfall.Engine.Templates.Model;

/// <summary>
/// Changes an instance makes to one object of its template: found by child indices from the instance's
/// root, with properties to set and field values for some of its components.
/// </summary>
internal sealed class OverrideNode(int[] childPath)
{
    public int[] childPath { get; } = childPath;

    public ObjectProperties properties { get; } = new();

    public List<(int componentIndex, List<FieldAssignment> fields)> components { get; } = [];
}
