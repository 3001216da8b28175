using Brickfall.Ecs;

namespace Brickfall.Services.Settings;

/// <summary>A unique value component mirrored in a preference: read at initialise, written whenever the component is added or replaced.</summary>
/// <remarks>The value set at initialise reaches the first execute, so the key exists from the first run on.</remarks>
public abstract class ValueUserDataSystem<TEntity> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    protected ValueUserDataSystem(Context<TEntity> context)
        : base(context)
    {
    }

    /// <summary>The component's matcher; read while the base is being constructed, so it must not depend on fields of the subclass.</summary>
    protected abstract IMatcher<TEntity> ValueMatcher { get; }

    /// <summary>Reads the preference (with its default) and sets the component.</summary>
    public abstract void Initialize();

    /// <summary>Writes the component's current value of <paramref name="entity"/> to the preference.</summary>
    protected abstract void Write(TEntity entity);

    // A replacement also counts as added, so one trigger covers both.
    protected sealed override ICollector<TEntity> GetTrigger(Context<TEntity> context) =>
        context.CreateCollector(ValueMatcher.Added());

    protected sealed override bool Filter(TEntity entity) => ValueMatcher.Matches(entity);

    protected sealed override void Execute(List<TEntity> entities) => Write(entities[^1]);
}
