using Brickfall.Engine.Hosting;
using Brickfall.Hosting;
using Brickfall.Hosting.Replays;

namespace Brickfall.Desktop.Host.Window;

/// <summary>A replay in the window: it ends the run a number of frames after its verdict, so that the outcome and the badge's verdict are seen.</summary>
internal sealed class LingeringReplay(ReplayPlayer player, int lingerFrames) : IFrameHook
{
    private int _framesAfter;

    public bool IsFinished => _framesAfter > lingerFrames;

    public void BeforeFrame(EngineRuntime engine)
    {
        player.BeforeFrame(engine);
        if (player.IsFinished) _framesAfter++;
    }
}
