namespace Brickfall.Core;

/// <summary>The pending-initialisation protocol of the outside services' start-up systems.</summary>
public static class PendingInitializationExtension
{
    /// <summary>Registers <paramref name="service"/> (the start-up system itself) as not ready yet; called from its <c>Initialize()</c>.</summary>
    public static AppEntity AddPendingInitialization(this AppContext app, object service)
    {
        var entity = app.CreateEntity();
        entity.AddPendingInitialization(service);
        return entity;
    }

    /// <summary>Reports <paramref name="service"/> ready (started, failed or skipped); on the main thread. False when it was not pending.</summary>
    public static bool RemovePendingInitialization(this AppContext app, object service)
    {
        var entity = app.GetEntityWithPendingInitialization(service);
        if (entity is null)
            return false;
        entity.Destroy();
        return true;
    }
}
