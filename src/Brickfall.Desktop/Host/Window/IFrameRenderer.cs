using Brickfall.Engine.Hosting;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// One layer of the window's picture. The window draws its layers in order every frame, between clearing
/// the screen and showing it: the scene in 3D first, the interface over it.
/// </summary>
internal interface IFrameRenderer
{
    /// <summary>Called once the window and its graphics context exist.</summary>
    void Initialize();

    /// <summary>
    /// Draws this frame's layer, after the frame has run, in the part of <paramref name="frame"/> it belongs to; what it
    /// draws (a render list and its camera, the interface's draw list) it takes from the runtime.
    /// </summary>
    void Draw(EngineRuntime runtime, in WindowFrame frame);

    /// <summary>Lets go of textures and other graphics resources, while the graphics context still exists.</summary>
    void Unload();
}
