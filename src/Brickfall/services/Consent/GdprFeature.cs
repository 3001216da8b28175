using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Consent;

/// <summary>The consent systems: the stored decision first, then the run's settled consent.</summary>
public sealed class GdprFeature : Feature
{
    public GdprFeature(Contexts contexts, IPreferences preferences, LogFacility logging)
        : base("GdprFeature")
    {
        Add(new GdprUserDataSystem(contexts, preferences, logging));
        Add(new ContinueWithGdprConsentSystem(contexts));
    }
}
