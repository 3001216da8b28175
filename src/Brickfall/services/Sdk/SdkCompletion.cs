namespace Brickfall.Services.Sdk;

/// <summary>Where a simulated service reports the end of an asynchronous call.</summary>
public enum SdkCompletion
{
    /// <summary>On the calling thread, before the call returns.</summary>
    AtOnce,

    /// <summary>On a worker thread, some time after the call returned.</summary>
    WorkerThread,
}
