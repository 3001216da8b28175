using Brickfall.Core;
using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The outside analytics and attribution services of the run; their records go to "Services" in the run's data folder (beside the preferences file).</summary>
public sealed class ServiceSdks
{
    /// <summary>The folder of the run's data folder that holds the services' records.</summary>
    public const string FolderName = "Services";

    private static readonly ProcessSingleton<ServiceSdks> _instance = new("ServiceSdks.Instance");

    public ServiceSdks(string? folder, string tenjinApiKey, LogFacility logging, SdkCompletion? completion = null)
    {
        Folder = folder;
        Adjust = new AdjustSdk(folder, logging);
        Facebook = new FacebookSdk(folder, logging, completion);
        Firebase = new FirebaseSdk(folder, logging, completion);
        Tenjin = TenjinSdk.GetInstance(tenjinApiKey, folder, logging);
        EngineAnalytics = new EngineAnalyticsSdk(folder, logging);
    }

    /// <summary>The services of the process; set once by the application root.</summary>
    public static ServiceSdks Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>Where the records are written; null when they are kept in memory.</summary>
    public string? Folder { get; }

    public AdjustSdk Adjust { get; }

    public FacebookSdk Facebook { get; }

    public FirebaseSdk Firebase { get; }

    public TenjinSdk Tenjin { get; }

    public EngineAnalyticsSdk EngineAnalytics { get; }

    /// <summary>The records' folder in the run's data folder; none when the run keeps its files in memory.</summary>
    public static string? FolderIn(string? dataFolder) => dataFolder is null ? null : Path.Combine(dataFolder, FolderName);

    internal static void ResetInstance() => _instance.Reset();
}
