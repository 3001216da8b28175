using Raylib_cs;
using EngineFont = Brickfall.Engine.Ui.Text.Font;
using RaylibFont = Raylib_cs.Font;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// One font rasterised at one pixel height (ascender to descender, as raylib counts a font's size) into a
/// glyph atlas. raylib places a glyph relative to the top of its line, which lies <see cref="AscentPixels"/>
/// above the baseline.
/// </summary>
internal sealed class FontFace(EngineFont source, int pixelHeight)
{
    public EngineFont Source { get; } = source;

    public int PixelHeight { get; } = pixelHeight;

    public RaylibFont Atlas { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>The baseline's depth below the top of a line in the atlas, in whole pixels, as raylib rounds it.</summary>
    public int AscentPixels { get; private set; }

    /// <summary>The version of the font's characters the atlas was made from; -1 before the first.</summary>
    public int CharactersVersion { get; private set; } = -1;

    public long LastUsedFrame { get; set; }

    /// <summary>Makes the atlas (again) from the font file with these characters; false when raylib could not.</summary>
    public bool Load(string fontFile, FontCharacters characters)
    {
        Unload();
        CharactersVersion = characters.Version;
        var codepoints = characters.Codepoints;
        var loaded = Raylib.LoadFontEx(fontFile, PixelHeight, codepoints, codepoints.Length);
        // On failure raylib hands back its own built-in font, which is not ours to unload.
        if (!Raylib.IsFontValid(loaded) || loaded.Texture.Id == Raylib.GetFontDefault().Texture.Id) return false;
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        Atlas = loaded;
        IsLoaded = true;
        // The same sum in the same precision as raylib's: the ascender at the scale that fits ascender to descender in the height.
        var scale = PixelHeight / (float)(Source.Ascender - Source.Descender);
        AscentPixels = (int)(Source.Ascender * scale);
        return true;
    }

    public void Unload()
    {
        if (!IsLoaded) return;
        Raylib.UnloadFont(Atlas);
        Atlas = default;
        IsLoaded = false;
    }
}
