namespace Brickfall.Engine.Templates.Model;

/// <summary>
/// Changes an instance makes to one object of its template: found by child indices from the instance's
/// root, with properties to set and field values for some of its components.
/// </summary>
internal sealed class OverrideNode(int[] childPath)
{
    public int[] ChildPath { get; } = childPath;

    public ObjectProperties Properties { get; } = new();

    public List<(int componentIndex, List<FieldAssignment> fields)> Components { get; } = [];
}
