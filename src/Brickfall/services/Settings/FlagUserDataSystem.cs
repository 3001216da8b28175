using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Settings;

/// <summary>A unique flag mirrored in an integer preference: set at initialise when the stored value is exactly 1, written 1 or 0 whenever it is added or removed.</summary>
/// <remarks>The flag set at initialise reaches the first execute, so a flag that is on is written back in every run; one that is off is first written when it changes.</remarks>
public abstract class FlagUserDataSystem<TEntity> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    private readonly IPreferences _preferences;
    private readonly string _key;
    private readonly int _defaultValue;

    protected FlagUserDataSystem(Context<TEntity> context, IPreferences preferences, string key, int defaultValue)
        : base(context)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _preferences = preferences;
        _key = key;
        _defaultValue = defaultValue;
    }

    /// <summary>The flag's matcher; read while the base is being constructed, so it must not depend on fields of the subclass.</summary>
    protected abstract IMatcher<TEntity> FlagMatcher { get; }

    /// <summary>The unique flag on its context.</summary>
    protected abstract bool IsFlagSet { get; set; }

    public void Initialize()
    {
        if (_preferences.GetInt(_key, _defaultValue) == 1)
            IsFlagSet = true;
    }

    protected sealed override ICollector<TEntity> GetTrigger(Context<TEntity> context) =>
        context.CreateCollector(FlagMatcher.AddedOrRemoved());

    protected sealed override bool Filter(TEntity entity) => true;

    protected sealed override void Execute(List<TEntity> entities) => _preferences.SetInt(_key, IsFlagSet ? 1 : 0);
}
