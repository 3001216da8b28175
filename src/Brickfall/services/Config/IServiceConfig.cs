namespace Brickfall.Services.Config;

/// <summary>The outside-service configuration: keys and identifiers of the analytics, attribution and ad services.</summary>
public interface IServiceConfig
{
    string AdjustAppToken { get; }

    long AdjustSecretId { get; }

    long AdjustSecretInfo1 { get; }

    long AdjustSecretInfo2 { get; }

    long AdjustSecretInfo3 { get; }

    long AdjustSecretInfo4 { get; }

    AdjustLogLevel AdjustLogLevel { get; }

    /// <summary>Adjust event token sent when an ad is clicked.</summary>
    string AdjustAdClicked { get; }

    /// <summary>Adjust event token sent when an ad was watched.</summary>
    string AdjustAdWatched { get; }

    /// <summary>Key of the ad-mediation SDK.</summary>
    string AdSdkKey { get; }

    /// <summary>The rewarded-video ad unit id.</summary>
    string AndroidRewardedAdUnitId { get; }

    string TenjinApiKey { get; }

    /// <summary>Where players' data-deletion requests are mailed.</summary>
    string DataDeletionEmail { get; }

    /// <summary>The cross-promotion entries.</summary>
    IReadOnlyList<XpromoEntry> XpromoEntries { get; }

    /// <summary>Seconds of real time an outside service may take to report that it started; after that it is treated as unavailable for the run.</summary>
    float ServiceStartTimeout { get; }
}
