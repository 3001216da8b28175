using Raylib_cs;
using EngineFont = Brickfall.Engine.Ui.Text.Font;
using RaylibFont = Raylib_cs.Font;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// One font rasterised at one pixel height (ascender to descender, as raylib counts a font's size) into a
/// glyph atlas. raylib places a glyph relative to the top of its line, which lies <see cref="ascentPixels"/>
/// above the baseline.
/// </summary>
internal sealed class FontFace(EngineFont source, int pixelHeight)
{
    public EngineFont source { get; } = source;

    public int pixelHeight { get; } = pixelHeight;

    public RaylibFont atlas { get; private set; }

    public bool isLoaded { get; private set; }

    /// <summary>The baseline's depth below the top of a line in the atlas, in whole pixels, as raylib rounds it.</summary>
    public int ascentPixels { get; private set; }

    /// <summary>The version of the font's characters the atlas was made from; -1 before the first.</summary>
    public int charactersVersion { get; private set; } = -1;

    public long lastUsedFrame { get; set; }

    /// <summary>Makes the atlas (again) from the font file with these characters; false when raylib could not.</summary>
    public bool Load(string fontFile, FontCharacters characters)
    {
        Unload();
        charactersVersion = characters.version;
        var codepoints = characters.codepoints;
        var loaded = Raylib.LoadFontEx(fontFile, pixelHeight, codepoints, codepoints.Length);
        // raylib falls back to its own small font when the file fails; that font has no texture of ours.
        if (!Raylib.IsFontValid(loaded) || loaded.BaseSize != pixelHeight)
        {
            if (Raylib.IsFontValid(loaded) && loaded.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(loaded);
            return false;
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        atlas = loaded;
        isLoaded = true;
        // The same sum in the same precision as raylib's: the ascender at the scale that fits ascender to descender in the height.
        var scale = pixelHeight / (float)(source.ascender - source.descender);
        ascentPixels = (int)(source.ascender * scale);
        return true;
    }

    public void Unload()
    {
        if (!isLoaded) return;
        Raylib.UnloadFont(atlas);
        atlas = default;
        isLoaded = false;
    }
}
