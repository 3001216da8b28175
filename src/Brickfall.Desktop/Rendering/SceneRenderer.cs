using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Rendering.Frame;

namespace Brickfall.Desktop.Rendering;

/// <summary>
/// The window's 3D layer: the stage's render list, drawn as its camera sees it, under the interface. The camera is
/// framed for the play area; its view is widened to the whole window, so a window of other proportions shows more
/// of the scene around the play area instead of margins.
/// </summary>
internal sealed class SceneRenderer : IFrameRenderer
{
    private readonly RaylibRenderer _renderer = new();
    private readonly RenderListBuilder _builder = new();
    private readonly RenderList _list = new();
    private readonly string? _fontPath;

    public SceneRenderer(string? fontPath) => _fontPath = fontPath;

    public void Initialize() => _renderer.Initialize(_fontPath);

    public void Draw(EngineRuntime runtime, in WindowFrame frame)
    {
        _builder.Build(runtime.Stage, _list);
        if (_list.Camera is not { } camera) return;
        PlayAreaViewport.BeginWholeWindow(frame);
        _renderer.Draw(_list, camera, WindowClip.FromPlayArea(frame));
        runtime.Profile.DrawCalls = _renderer.LastFrame.DrawCalls;
        runtime.Profile.Triangles = _renderer.LastFrame.Triangles;
    }

    public void Unload() => _renderer.Unload();
}
