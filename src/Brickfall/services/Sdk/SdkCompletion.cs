namespace Brickfall.Services.Sdk;

/// <summary>Where a simulated service reports the end of an asynchronous call.</summary>
public abstract class SdkCompletion
{
    /// <summary>On the calling thread, before the call returns: the desktop builds' services.</summary>
    public static SdkCompletion AtOnce { get; } = new Immediate();

    /// <summary>Never: a service that does not answer, to try how start-up copes without it.</summary>
    public static SdkCompletion Never { get; } = new Silent();

    /// <summary>Hands over the report that ends a call.</summary>
    public abstract void Post(Action report);

    private sealed class Silent : SdkCompletion
    {
        public override void Post(Action report)
        {
        }
    }

    private sealed class Immediate : SdkCompletion
    {
        public override void Post(Action report) => report();
    }
}
