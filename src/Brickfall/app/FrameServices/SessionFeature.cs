/*
 * Groups the system that opens the first play session with the one that ends and restarts sessions
 * on pause and resume; the shorter constructor leaves each system to take the shared time and
 * tracking instances.
 */
using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Services.Tracking;

namespace Brickfall.App.FrameServices;

/// <summary>The play-session systems: the first session's start, then the pauses and resumes.</summary>
public sealed class SessionFeature : Feature
{
    public SessionFeature(Contexts contexts)
        : base("SessionFeature")
    {
        Add(new StartInitialSessionSystem(contexts));
        Add(new SessionSystem(contexts));
    }

    public SessionFeature(Contexts contexts, TimeService time, TrackingService tracking)
        : base("SessionFeature")
    {
        Add(new StartInitialSessionSystem(contexts, time, tracking));
        Add(new SessionSystem(contexts, time, tracking));
    }
}
