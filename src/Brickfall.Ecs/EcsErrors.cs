/*
 * Builds the EcsException for misuse of the runtime, pairing a message about the failed call with
 * a hint on how to avoid it. The methods only return the exception, so the caller has to throw it,
 * as Entity, Group and PrimaryEntityIndex do. Entities are formatted on the spot through their
 * ToString, so a message shows the components present at that moment. The component errors share
 * ComponentName, which has to cope with an index that fits no slot.
 */
namespace Brickfall.Ecs;

/// <summary>The runtime's own error texts, in one place so that they stay consistent.</summary>
internal static class EcsErrors
{
    public static EcsException ComponentAlreadyPresent(Entity entity, int index) => new(
        $"Cannot add {ComponentName(entity, index)} to {entity}!",
        "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");

    public static EcsException ComponentMissing(Entity entity, int index) => new(
        $"Cannot remove {ComponentName(entity, index)} from {entity}!",
        "You should check if an entity has the component before removing it.");

    /// <summary>
    /// The action is the verb set into the sentence, such as "add" or "replace". Entity raises this
    /// before it reads the slot, so the index may still be out of range here.
    /// </summary>
    public static EcsException EntityDisabled(Entity entity, string action, int index) => new(
        $"Cannot {action} {ComponentName(entity, index)} on {entity}!",
        "The entity was destroyed; a destroyed entity cannot be changed.");

    public static EcsException EntityDestroyedTwice(Entity entity) => new(
        $"Cannot destroy {entity}!",
        "The entity was already destroyed; destroy an entity only once.");

    public static EcsException AlreadyHeld(Entity entity, object owner) => new(
        $"{entity} is already held by {owner}!",
        "A holder can hold an entity only once; check that it does not retain the entity twice.");

    public static EcsException NotHeld(Entity entity, object owner) => new(
        $"{entity} is not held by {owner}!",
        "A holder can only let go of an entity it holds; check that it does not release the entity twice.");

    public static EcsException NotSingle(string collection, int count) => new(
        $"Expected exactly one entity in {collection} but found {count}!",
        "Use the single entity only where exactly one entity can exist.");

    /// <summary>
    /// Group.GetSingleEntity raises this from a count of two up, since an empty group gives null
    /// there; the wording of NotSingle also fits a count of zero.
    /// </summary>
    public static EcsException MoreThanOne(string collection, int count) => new(
        $"Expected at most one entity in {collection} but found {count}!",
        "A unique component must sit on one entity only; check where it is added.");

    public static EcsException UnknownEntityIndex(string contextName, string name) => new(
        $"{contextName} has no entity index named '{name}'!",
        "Add the entity index with context.AddEntityIndex() before asking for it.");

    public static EcsException DuplicateEntityIndex(string contextName, string name) => new(
        $"{contextName} already has an entity index named '{name}'!",
        "Each entity index of a context needs its own name.");

    /// <summary>
    /// PrimaryEntityIndex throws this before it stores or retains the new entity, so the existing
    /// entry keeps its key.
    /// </summary>
    public static EcsException DuplicateKey(string indexName, object? key, Entity existing, Entity entity) => new(
        $"Entity index '{indexName}' already has {existing} for key '{key}', so {entity} cannot be added!",
        "A primary entity index allows one entity per key; check where the key component is set.");

    public static EcsException ContextInfoMismatch(string contextName, int totalComponents, int names, int types) => new(
        $"Context {contextName} has {totalComponents} components but its info names {names} and types {types}!",
        "The component names and types must list every component of the context in index order.");

    public static EcsException CollectorMismatch(int groups, int groupEvents) => new(
        $"A collector needs one event kind per group, but got {groups} groups and {groupEvents} event kinds!",
        "Pass arrays of the same length.");

    public static EcsException CompoundMatcherInList(string matcher) => new(
        $"Cannot build a matcher from {matcher}!",
        "Only matchers of a single component can be combined; list the indices instead.");

    /// <summary>
    /// Falls back to the bare index when there are no names, as before Initialize, or when the
    /// index lies outside them. The unsigned casts turn -1 into 4294967295, so one comparison
    /// rejects both ends: with five names, index 2 gives the quoted name and "(2)", while 7 gives
    /// "component 7".
    /// </summary>
    private static string ComponentName(Entity entity, int index)
    {
        var names = entity.contextInfo?.componentNames;
        return names != null && (uint)index < (uint)names.Length
            ? $"component '{names[index]}' ({index})"
            : $"component {index}";
    }
}
