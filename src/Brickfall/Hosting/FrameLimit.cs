using Brickfall.Engine.Hosting;

namespace Brickfall.Hosting;

/// <summary>Ends a run after a number of frames (--frames N).</summary>
public sealed class FrameLimit(int frames) : IFrameHook
{
    private int _begun;

    public bool IsFinished => _begun >= frames;

    public void BeforeFrame(EngineRuntime engine) => _begun++;
}
