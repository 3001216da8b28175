/*
 * Holds the keys, tokens and limits of the outside services as authored fields and exposes them
 * read-only through IServiceConfig. Each getter returns its field unchanged, with no validation or
 * conversion, so consumers see exactly what was authored, or the initial value below where nothing
 * was.
 */
using Brickfall.Core.Config;
using Brickfall.Engine.Templates;

namespace Brickfall.Services.Config;

/// <summary>The authored outside-service configuration.</summary>
public sealed class ServiceConfigAsset : ConfigAsset, IServiceConfig
{
    [Authored] private string _adjustAppToken = "";
    [Authored] private long _adjustSecretId = default;
    [Authored] private long _adjustSecretInfo1 = default;
    [Authored] private long _adjustSecretInfo2 = default;
    [Authored] private long _adjustSecretInfo3 = default;
    [Authored] private long _adjustSecretInfo4 = default;
    /// <summary>
    /// Info needs stating: the enum starts at Verbose = 1, so a plain default would be 0, which
    /// names no level.
    /// </summary>
    [Authored] private AdjustLogLevel _adjustLogLevel = AdjustLogLevel.Info;
    [Authored] private string _adjustAdClicked = "";
    [Authored] private string _adjustAdWatched = "";
    [Authored] private string _adSdkKey = "";
    [Authored] private string _androidRewardedAdUnitId = "";
    [Authored] private string _tenjinApiKey = "";
    [Authored] private string _dataDeletionEmail = "";
    [Authored] private List<XpromoEntry> _xpromoEntries = [];
    /// <summary>
    /// In seconds; 10 applies unless the asset sets another value.
    /// </summary>
    [Authored] private float _serviceStartTimeout = 10f;

    public string AdjustAppToken => _adjustAppToken;

    public long AdjustSecretId => _adjustSecretId;

    public long AdjustSecretInfo1 => _adjustSecretInfo1;

    public long AdjustSecretInfo2 => _adjustSecretInfo2;

    public long AdjustSecretInfo3 => _adjustSecretInfo3;

    public long AdjustSecretInfo4 => _adjustSecretInfo4;

    public AdjustLogLevel AdjustLogLevel => _adjustLogLevel;

    public string AdjustAdClicked => _adjustAdClicked;

    public string AdjustAdWatched => _adjustAdWatched;

    public string AdSdkKey => _adSdkKey;

    public string AndroidRewardedAdUnitId => _androidRewardedAdUnitId;

    public string TenjinApiKey => _tenjinApiKey;

    public string DataDeletionEmail => _dataDeletionEmail;

    /// <summary>
    /// Hands out the list itself behind a read-only type, not a copy, so a later change to its
    /// contents shows to callers holding it.
    /// </summary>
    public IReadOnlyList<XpromoEntry> XpromoEntries => _xpromoEntries;

    public float ServiceStartTimeout => _serviceStartTimeout;
}
