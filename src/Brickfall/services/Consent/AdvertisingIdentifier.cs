using Brickfall.Engine.Platform;

namespace Brickfall.Services.Consent;

/// <summary>The device's advertising identifier, asked for asynchronously.</summary>
/// <remarks>A desktop has no advertising identifier: the answer is empty, and it arrives through the main-thread queue like any platform answer.</remarks>
public static class AdvertisingIdentifier
{
    public static void Request(MainThreadDispatcher dispatcher, Action<string> onIdentifier)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(onIdentifier);
        dispatcher.Queue(() => onIdentifier(""));
    }
}
