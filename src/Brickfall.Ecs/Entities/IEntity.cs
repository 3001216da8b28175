/*
 * Lets callers take an instance from CreateComponent, fill it and store it with AddComponent or
 * ReplaceComponent; removing it or replacing it with another instance pushes it onto the pool of
 * its index, so a reference from GetComponent must not be kept past that.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Ecs;

/// <summary>An entity of any context: indexed component slots, an enabled flag and its holders.</summary>
public interface IEntity
{
    int totalComponents { get; }

    int creationIndex { get; }

    bool isEnabled { get; }

    ContextInfo contextInfo { get; }

    Stack<IComponent>[] componentPools { get; }

    int retainCount { get; }

    void AddComponent(int index, IComponent component);

    void RemoveComponent(int index);

    void ReplaceComponent(int index, IComponent? component);

    IComponent GetComponent(int index);

    bool HasComponent(int index);

    /// <summary>
    /// True for an empty array, for which HasAnyComponent returns false.
    /// </summary>
    bool HasComponents(int[] indices);

    bool HasAnyComponent(int[] indices);

    IComponent[] GetComponents();

    int[] GetComponentIndices();

    Stack<IComponent> GetComponentPool(int index);

    IComponent CreateComponent(int index, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type);

    T CreateComponent<T>(int index) where T : IComponent, new();

    void Destroy();

    void Retain(object owner);

    void Release(object owner);
}
