using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Ecs;

/// <summary>Marks a plain record of state that sits in one component slot of an entity.</summary>
/// <remarks>A pooled component's fields are found by reflection to drop what they refer to; the annotation keeps them in a trimmed program.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public interface IComponent
{
}
