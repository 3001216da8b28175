/*
 * Runs the action inline when the completion is AtOnce, otherwise on a pool thread.
 */
namespace Brickfall.Services.Sdk;

internal static class SdkCompletionExtension
{
    public static void Run(this SdkCompletion completion, Action action)
    {
        if (completion == SdkCompletion.AtOnce)
            action();
        else
            Task.Run(action);
    }
}
