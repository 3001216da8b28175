using System.Numerics;
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;
using Raylib_cs;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// Draws the interface's draw list over the play area at its size: plain and textured quads, sliced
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
        // Shares the font cache with this class, so EndFrame ages the same atlases that the glyph
        // runs mark as used.
        _glyphRuns = new GlyphRuns(_fonts);
    }

    public void Initialize()
    {
    }

    public void Draw(EngineRuntime runtime, in WindowFrame frame)
    {
        PlayAreaViewport.Begin(frame);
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
                    FillMargins(command, toWindow, frame);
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

    private void DrawSliced(in DrawCommand command, in Matrix3x2 toWindow)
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

    // A picture that covers the play area from side to side is a backdrop, which goes on into the margins beside it
    // (above and below it in a tall window), so a screen's background or a popup's dimming covers the whole window.
    private void FillMargins(in DrawCommand command, in Matrix3x2 toWindow, in WindowFrame frame)
    {
        var area = frame.PlayArea;
        var sideMargins = area.Width < frame.Width;
        if ((!sideMargins && area.Height >= frame.Height) || !ScreenSpace.IsUpright(toWindow)) return;
        var rect = command.Rect;
        var uv = command.Uv;
        var topLeft = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toWindow);
        var bottomRight = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toWindow);
        Span<MarginFill.Span1D> spans = stackalloc MarginFill.Span1D[MarginFill.MaximumSpans];
        int count;
        if (sideMargins)
        {
            if (topLeft.Y > MarginFill.Reach || bottomRight.Y < area.Height - MarginFill.Reach) return;
            count = MarginFill.Spans(topLeft.X, bottomRight.X, uv.XMin, uv.XMax, area.Width, -area.X, frame.Width - area.X, spans);
        }
        else
        {
            if (topLeft.X > MarginFill.Reach || bottomRight.X < area.Width - MarginFill.Reach) return;
            // Window rows run down, the texture's up: the top of the rectangle is its last texture row.
            count = MarginFill.Spans(topLeft.Y, bottomRight.Y, uv.YMax, uv.YMin, area.Height, -area.Y, frame.Height - area.Y, spans);
        }
        if (count == 0) return;

        var texture = TextureOf(command.Sprite);
        var color = ScreenSpace.ToRaylib(command.Color);
        PlayAreaViewport.BeginWholeWindow(frame);
        var offset = new Vector2(area.X, area.Y);
        foreach (var span in spans[..count])
        {
            if (sideMargins)
                Geometry.Quad(texture, new Vector2(span.From, bottomRight.Y) + offset, new Vector2(span.To, bottomRight.Y) + offset,
                    new Vector2(span.To, topLeft.Y) + offset, new Vector2(span.From, topLeft.Y) + offset,
                    new Rect(span.TextureFrom, uv.YMin, span.TextureTo - span.TextureFrom, uv.Height), color);
            else
                Geometry.Quad(texture, new Vector2(topLeft.X, span.To) + offset, new Vector2(bottomRight.X, span.To) + offset,
                    new Vector2(bottomRight.X, span.From) + offset, new Vector2(topLeft.X, span.From) + offset,
                    new Rect(uv.XMin, span.TextureTo, uv.Width, span.TextureFrom - span.TextureTo), color);
        }
        PlayAreaViewport.Begin(frame);
    }

    private uint TextureOf(Sprite? sprite) => sprite is null ? Rlgl.GetTextureIdDefault() : _sprites.Get(sprite);
}
