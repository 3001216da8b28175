/*
 * Answers the service configuration with constants, so that tests can compare what a service was
 * given without loading a real configuration.
 */
using Brickfall.Services.Config;

namespace Brickfall.Tests.Services.Trackers;

/// <summary>Service keys for tests.</summary>
internal sealed class TestServiceConfig : IServiceConfig
{
    public string AdjustAppToken => "apptoken";
    public long AdjustSecretId => 1;
    /// <summary>
    /// The four numbers differ, so a mix-up between them would show in a test's result.
    /// </summary>
    public long AdjustSecretInfo1 => 11;
    public long AdjustSecretInfo2 => 22;
    public long AdjustSecretInfo3 => 33;
    public long AdjustSecretInfo4 => 44;
    public AdjustLogLevel AdjustLogLevel => AdjustLogLevel.Info;
    public string AdjustAdClicked => "clicktoken";
    public string AdjustAdWatched => "watchtoken";
    public string AdSdkKey => "adkey";
    public string AndroidRewardedAdUnitId => "unit";
    public string TenjinApiKey => "TENJINKEY";
    public string DataDeletionEmail => "privacy@example.com";
    /// <summary>
    /// An empty list rather than null, so code that loops over the entries simply finds none.
    /// </summary>
    public IReadOnlyList<XpromoEntry> XpromoEntries => [];
    public float ServiceStartTimeout => 5f;
}
