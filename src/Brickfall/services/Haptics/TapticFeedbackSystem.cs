/*
 * Reduces a batch of haptic requests to a single call on the service. Three collectors gather
 * entities that gained a selection, impact or notification component, and Filter drops them while
 * vibration is disabled. Execute then finds the highest value of each kind across the batch and
 * passes on only the top-ranking kind.
 */
using Brickfall.Ecs;

namespace Brickfall.Services.Haptics;

/// <summary>Plays at most one haptic per frame, the strongest request: a notification over an impact over a selection.</summary>
/// <remarks>With vibration switched off every request is dropped; the requests are destroyed at the end of the frame either way.</remarks>
public sealed class TapticFeedbackSystem : MultiReactiveSystem<AppEntity, Contexts>
{
    private readonly Contexts _contexts;
    private readonly TapticFeedbackService _taptic;

    /// <summary>
    /// Reads the process-wide service at construction, so Instance must be set before this overload
    /// runs.
    /// </summary>
    public TapticFeedbackSystem(Contexts contexts)
        : this(contexts, TapticFeedbackService.Instance)
    {
    }

    public TapticFeedbackSystem(Contexts contexts, TapticFeedbackService taptic)
        : base(contexts)
    {
        _contexts = contexts;
        _taptic = taptic;
    }

    protected override ICollector<AppEntity>[] GetTrigger(Contexts contexts) =>
    [
        contexts.app.CreateCollector(AppMatcher.TapticSelectionFeedback.Added()),
        contexts.app.CreateCollector(AppMatcher.TapticImpactFeedback.Added()),
        contexts.app.CreateCollector(AppMatcher.TapticNotificationFeedback.Added()),
    ];

    /// <summary>
    /// The components are tested again because an entity may have lost its request since it was
    /// collected.
    /// </summary>
    protected override bool Filter(AppEntity entity) =>
        _contexts.app.isVibrationEnabled
        && (entity.isTapticSelectionFeedback || entity.hasTapticImpactFeedback || entity.hasTapticNotificationFeedback);

    protected override void Execute(List<AppEntity> entities)
    {
        var notification = NotificationFeedback.None;
        var impact = ImpactFeedback.None;
        var selection = false;
        foreach (var entity in entities)
        {
            // Relies on the enum's numeric order, with None as 0: Success (1) and Error (3) in one
            // batch leave Error.
            if (entity.hasTapticNotificationFeedback && entity.tapticNotificationFeedback.Value > notification)
                notification = entity.tapticNotificationFeedback.Value;
            if (entity.hasTapticImpactFeedback && entity.tapticImpactFeedback.Value > impact)
                impact = entity.tapticImpactFeedback.Value;
            selection |= entity.isTapticSelectionFeedback;
        }

        // Kind outranks strength: Success together with a Heavy impact plays the 20 ms
        // notification, not the 50 ms impact.
        if (notification != NotificationFeedback.None)
            _taptic.Notification(notification);
        else if (impact != ImpactFeedback.None)
            _taptic.Impact(impact);
        else if (selection)
            _taptic.Selection();
    }
}
