/*
 * Pairs a matcher with a group event kind; nothing is subscribed here, since CreateCollector later
 * looks up each trigger's group and hands both to the collector.
 */
namespace Brickfall.Ecs;

/// <summary>Turns a matcher into a collector trigger: <c>GameMatcher.View.Removed()</c>.</summary>
public static class TriggerOnEventMatcherExtension
{
    /// <summary>
    /// Equivalent to passing CreateCollector the bare matcher, which also collects on Added; needed
    /// when mixing it with other triggers.
    /// </summary>
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.AddedOrRemoved);
}
