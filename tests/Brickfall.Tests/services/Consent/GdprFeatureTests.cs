/*
 * Checks how the consent feature turns a stored decision, or the region's default, into the
 * consent a run continues with. Initialize sets the decision in the app context; Execute stores it
 * and, once it is an answer, settles the consent. The tests drive these two calls by hand, without
 * a game, on preferences held in memory and a recorded log. The region flag and the stored number
 * must be set before Initialize, which reads them.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Consent;

namespace Brickfall.Tests.Services.Consent;

public sealed class GdprFeatureTests
{
    /// <summary>
    /// Has to match the key the feature uses, as the tests both plant decisions under it and read
    /// them back.
    /// </summary>
    private const string Key = "Zolvik.Gdpr.Consent";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no decision or log line carries over from
    /// one to the next.
    /// </summary>
    private readonly Contexts _contexts = new();
    private readonly PreferenceStore _preferences = PreferenceStore.InMemory();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly GdprFeature _feature;

    public GdprFeatureTests()
    {
        // The recorder is attached before the feature is made, so that nothing the feature logs is
        // missed.
        _logging.AddSink(_log);
        _feature = new GdprFeature(_contexts, _preferences, _logging);
    }

    /// <summary>
    /// A stored answer wins over the region: 2 gives OptIn whether or not the user is affected.
    /// Null leaves the key unset, and then the region decides.
    /// </summary>
    [Theory]
    [InlineData(true, null, GdprConsent.RequiresUserInput)]
    [InlineData(false, null, GdprConsent.NotRequired)]
    [InlineData(true, 2, GdprConsent.OptIn)]
    [InlineData(false, 2, GdprConsent.OptIn)]
    [InlineData(true, 3, GdprConsent.OptOut)]
    [InlineData(true, 1, GdprConsent.NotRequired)]
    [InlineData(false, 0, GdprConsent.NotRequired)]
    public void InitialiseReadsTheStoredDecisionOrTheRegionsDefaultAndTheFirstExecuteStoresIt(bool affected, int? stored, GdprConsent expected)
    {
        _contexts.app.isUserAffectedByGdpr = affected;
        if (stored is { } value)
            _preferences.SetInt(Key, value);

        _feature.Initialize();
        _feature.Execute();

        Assert.Equal(expected, _contexts.app.gdpr.Value);
        Assert.Equal((int)expected, _preferences.GetInt(Key, -1));
        // An unset key is a normal first start and must not be reported as an error.
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(true, 9, GdprConsent.RequiresUserInput)]
    [InlineData(false, -1, GdprConsent.NotRequired)]
    public void AStoredNumberThatIsNoDecisionFallsBackToTheDefaultWithAnError(bool affected, int stored, GdprConsent expected)
    {
        _contexts.app.isUserAffectedByGdpr = affected;
        _preferences.SetInt(Key, stored);

        // Execute is not called, so the fallback and its one error must both come from Initialize.
        _feature.Initialize();

        Assert.Equal(expected, _contexts.app.gdpr.Value);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains(stored.ToString(), entry.Line);
    }

    /// <summary>
    /// NotRequired and OptIn let the run continue with consent. OptOut settles too, but with false,
    /// so the consent component exists in all three cases.
    /// </summary>
    [Theory]
    [InlineData(GdprConsent.NotRequired, true)]
    [InlineData(GdprConsent.OptIn, true)]
    [InlineData(GdprConsent.OptOut, false)]
    public void AStoredDecisionSettlesConsentAtTheFirstExecute(GdprConsent stored, bool consent)
    {
        _contexts.app.isUserAffectedByGdpr = true;
        _preferences.SetInt(Key, (int)stored);

        _feature.Initialize();
        Assert.False(_contexts.app.hasContinueWithGdprConsent, "consent settles in the execute phase, not at initialise");
        _feature.Execute();

        Assert.Equal(consent, _contexts.app.continueWithGdprConsent.Value);
    }

    [Fact]
    public void AnUnansweredDecisionWaitsUntilTheUserAgrees()
    {
        _contexts.app.isUserAffectedByGdpr = true;
        _feature.Initialize();
        _feature.Execute();
        // A second pass shows that the wait lasts, and that repeated execution does not settle an
        // open question.
        _feature.Execute();
        Assert.False(_contexts.app.hasContinueWithGdprConsent);

        _contexts.app.ReplaceGdpr(GdprConsent.OptIn);
        _feature.Execute();

        Assert.True(_contexts.app.continueWithGdprConsent.Value);
        Assert.Equal(2, _preferences.GetInt(Key, -1));
    }

    [Fact]
    public void ALaterChangeIsStoredAtOnceButTheRunKeepsItsSettledConsent()
    {
        // The region flag is left at false, so the decision becomes NotRequired and the consent
        // settles as true.
        _feature.Initialize();
        _feature.Execute();
        var settled = _contexts.app.continueWithGdprConsentEntity;

        _contexts.app.ReplaceGdpr(GdprConsent.OptOut);
        _feature.Execute();

        Assert.Equal(3, _preferences.GetInt(Key, -1));
        // The same entity and value show that the settled consent was left alone, although the new
        // decision, 3 for OptOut, is already stored.
        Assert.Same(settled, _contexts.app.continueWithGdprConsentEntity);
        Assert.True(_contexts.app.continueWithGdprConsent.Value);
    }
}
