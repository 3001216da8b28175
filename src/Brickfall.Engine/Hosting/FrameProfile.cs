namespace Brickfall.Engine.Hosting;

/// <summary>What the last frame cost: the physics steps it ran and their time, and what the host's renderer drew.</summary>
/// <remarks>The runtime writes the physics figures while it runs a frame; a host that draws writes the drawing figures after it drew (none on the headless host).</remarks>
public sealed class FrameProfile
{
    /// <summary>Fixed physics steps run in the last frame.</summary>
    public int PhysicsSteps { get; internal set; }

    /// <summary>Seconds of real time the last frame's physics steps took, contact handlers included (when they ran while a picture was drawn: the worker's step, then its events and any further steps on the frame's thread).</summary>
    public double PhysicsSeconds { get; internal set; }

    /// <summary>Draw calls of the last picture's 3D scene.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Triangles of the last picture's 3D scene.</summary>
    public int Triangles { get; set; }
}
