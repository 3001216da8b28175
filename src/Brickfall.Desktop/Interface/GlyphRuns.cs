using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Drawing;
using Raylib_cs;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// Draws the interface's glyph runs from the font atlases where the engine's text layout put them: each
/// glyph at its pen position on the baseline, so measuring and drawing agree. Upright runs are drawn glyph
/// by glyph with raylib's text drawing on whole pixels; turned or mirrored runs as transformed quads.
/// </summary>
internal sealed class GlyphRuns(FontFaces faces)
{
    /// <summary>Below this height (ascender to descender, in pixels) no glyph can be read, so none is drawn.</summary>
    private const float SmallestHeight = 2f;

    public void Draw(in DrawCommand command, ReadOnlySpan<GlyphPlacement> glyphs, in Matrix3x2 toWindow)
    {
        if (command.Font is not { } font || glyphs.IsEmpty) return;
        var lineSpan = font.Ascender - font.Descender;
        if (lineSpan <= 0 || font.UnitsPerEm <= 0) return;
        var height = command.FontSize * command.UnitScale * lineSpan / font.UnitsPerEm;
        if (!(height >= SmallestHeight)) return;

        var atlasHeight = FontSizing.AtlasHeight(height, out var exact);
        if (faces.Get(font, atlasHeight, glyphs) is not { } face) return;
        if (ScreenSpace.IsUpright(toWindow)) DrawUpright(face, glyphs, toWindow, exact ? atlasHeight : height, exact);
        else DrawTurned(face, command, glyphs, toWindow);
    }

    private static void DrawUpright(FontFace face, ReadOnlySpan<GlyphPlacement> glyphs, in Matrix3x2 toWindow, float drawHeight, bool exact)
    {
        var atlas = face.Atlas;
        var ascent = face.AscentPixels * (drawHeight / face.PixelHeight);
        foreach (ref readonly var glyph in glyphs)
        {
            var pen = Vector2.Transform(glyph.Position, toWindow);
            // Unscaled atlases are drawn on whole pixels: the baseline and the pen snap, the glyph keeps its rasterised shape.
            var lineTop = exact
                ? new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y) - face.AscentPixels)
                : new Vector2(pen.X, pen.Y - ascent);
            Raylib.DrawTextCodepoint(atlas, glyph.Codepoint, lineTop, drawHeight, ScreenSpace.ToRaylib(glyph.Color));
        }
    }

    private static void DrawTurned(FontFace face, in DrawCommand command, ReadOnlySpan<GlyphPlacement> glyphs, in Matrix3x2 toWindow)
    {
        var atlas = face.Atlas;
        var font = face.Source;
        var padding = atlas.GlyphPadding;
        float textureWidth = atlas.Texture.Width, textureHeight = atlas.Texture.Height;
        // Element units per atlas pixel: the atlas's em is pixelHeight × unitsPerEm / lineSpan pixels, the run's is fontSize units.
        var unitsPerPixel = command.FontSize * (font.Ascender - font.Descender) / ((float)font.UnitsPerEm * face.PixelHeight);
        foreach (ref readonly var glyph in glyphs)
        {
            var info = Raylib.GetGlyphInfo(atlas, glyph.Codepoint);
            var source = Raylib.GetGlyphAtlasRec(atlas, glyph.Codepoint);
            var width = (source.Width + 2 * padding) * unitsPerPixel;
            var height = (source.Height + 2 * padding) * unitsPerPixel;
            var left = glyph.Position.X + (info.OffsetX - padding) * unitsPerPixel;
            var top = glyph.Position.Y + (face.AscentPixels - info.OffsetY + padding) * unitsPerPixel;
            var atlasTop = (source.Y - padding) / textureHeight;
            var atlasBottom = (source.Y + source.Height + padding) / textureHeight;
            var uv = Rect.MinMax((source.X - padding) / textureWidth, 1f - atlasBottom, (source.X + source.Width + padding) / textureWidth, 1f - atlasTop);
            Geometry.Quad(atlas.Texture.Id, toWindow, new Rect(left, top - height, width, height), uv, ScreenSpace.ToRaylib(glyph.Color));
        }
    }
}
