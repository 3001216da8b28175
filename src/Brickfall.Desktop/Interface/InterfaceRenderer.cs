using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;
using Raylib_cs;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// Draws the interface's draw list over the window at the window's size: plain and textured quads, sliced
/// sprites patch by patch, polygon fans and glyph runs, back to front.
/// </summary>
internal sealed class InterfaceRenderer : IFrameRenderer
{
    private readonly SpriteTextures _sprites;
    private readonly FontFaces _fonts;
    private readonly GlyphRuns _glyphRuns;

    public InterfaceRenderer(ResourceTree resources, LogFacility logging)
    {
        var logger = logging.GetLogger(typeof(InterfaceRenderer));
        _sprites = new SpriteTextures(resources, logger);
        _fonts = new FontFaces(resources, logger);
        _glyphRuns = new GlyphRuns(_fonts);
    }

    public void Initialize()
    {
    }

    public void Draw(EngineRuntime runtime)
    {
        var drawList = runtime.Ui.BuildDrawList();
        var screenHeight = runtime.Ui.ScreenSize.Y;
        var vertices = drawList.Vertices;
        var glyphs = drawList.Glyphs;

        // Mirrored elements and fans swept either way must show, so no face is culled while the interface draws.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in drawList.Commands)
        {
            var toWindow = ScreenSpace.ToWindow(command.Transform, screenHeight);
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    Geometry.Quad(TextureOf(command.Sprite), toWindow, command.Rect, command.Uv, ScreenSpace.ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Sliced:
                    DrawSliced(command, toWindow);
                    break;
                case DrawCommandKind.Polygon:
                    Geometry.Fan(TextureOf(command.Sprite), toWindow, vertices.Slice(command.Start, command.Count), ScreenSpace.ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Glyphs:
                    _glyphRuns.Draw(command, glyphs.Slice(command.Start, command.Count), toWindow);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _fonts.EndFrame();
    }

    public void Unload()
    {
        _fonts.Unload();
        _sprites.Unload();
    }

    private void DrawSliced(in DrawCommand command, in System.Numerics.Matrix3x2 toWindow)
    {
        var texture = TextureOf(command.Sprite);
        var color = ScreenSpace.ToRaylib(command.Color);
        for (var patch = 0; patch < 9; patch++)
        {
            SlicedSprite.GetPatch(command, patch, out var rect, out var uv);
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            Geometry.Quad(texture, toWindow, rect, uv, color);
        }
    }

    private uint TextureOf(Sprite? sprite) => sprite is null ? Rlgl.GetTextureIdDefault() : _sprites.Get(sprite);
}
