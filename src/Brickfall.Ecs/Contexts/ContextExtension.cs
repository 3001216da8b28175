namespace Brickfall.Ecs;

/// <summary>Collectors made straight from a context.</summary>
public static class ContextExtension
{
    /// <summary>A collector of entities added to the context's group for the matcher.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity =>
        new Collector<TEntity>(context.GetGroup(matcher), GroupEvent.Added);

    /// <summary>A collector on one group per trigger, each with its event kind.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this Context<TEntity> context, params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : Entity
    {
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }

        return new Collector<TEntity>(groups, groupEvents);
    }
}
