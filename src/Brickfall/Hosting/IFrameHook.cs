using Brickfall.Engine.Hosting;

namespace Brickfall.Hosting;

/// <summary>Work a front adds to every frame of its run: reading a device, scripted taps, the bot, the tour.</summary>
/// <remarks>
/// The host calls the hooks in the order they were added: <see cref="BeforeFrame"/> once the frame has begun (time
/// has advanced, the input edges are cleared, the headless script has played) and before it runs, so that what a
/// hook puts into the input is the frame's own; <see cref="AfterFrame"/> once it has run (on the window, while its
/// picture is being drawn and the physics of its time steps: a hook reads no body then, and sees the world again in
/// the next frame's <see cref="BeforeFrame"/>, after those steps).
/// </remarks>
public interface IFrameHook
{
    /// <summary>Looks at the screen as the last frame left it and adds its input to the coming one.</summary>
    void BeforeFrame(EngineRuntime engine);

    /// <summary>After the frame ran.</summary>
    void AfterFrame(EngineRuntime engine)
    {
    }

    /// <summary>True once this hook's work ends the run (the bot played its levels, the tour walked its phase, the frames asked for ran).</summary>
    bool IsFinished => false;
}
