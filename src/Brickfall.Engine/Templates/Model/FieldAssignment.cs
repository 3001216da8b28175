using System.Reflection;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Members;
using Brickfall.Engine.Templates.Values;

namespace Brickfall.Engine.Templates.Model;

/// <summary>One authored value for one member, with where it was written.</summary>
internal sealed record FieldAssignment(AuthoredMember Member, AuthoredValue Value, string File, int Line, int Column)
{
    /// <summary>Makes the value for this instance and writes it; a setter that throws is reported at the value's line.</summary>
    public void Apply(object target, IReadOnlyList<SceneObject>? frame)
    {
        var created = Value.Create(frame);
        try
        {
            Member.Set(target, created);
        }
        catch (Exception exception) when (exception is TargetInvocationException or ArgumentException)
        {
            var reason = exception is TargetInvocationException { InnerException: { } inner } ? inner.Message : exception.Message;
            throw new ContentException(File, Line, Column, $"setting {Member.Name} failed: {reason}");
        }
    }
}
