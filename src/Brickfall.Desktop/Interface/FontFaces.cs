using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui.Drawing;
using EngineFont = Brickfall.Engine.Ui.Text.Font;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// The glyph atlases of the interface's fonts, one per font and pixel height, made on first use and kept
/// while they are used. Atlases not used for a while go once there are many (a text growing in a tween
/// passes through many sizes).
/// </summary>
internal sealed class FontFaces(ResourceTree resources, Logger logger)
{
    private const int KeptFaces = 24;
    private const int UnusedFrames = 180;

    private readonly Dictionary<EngineFont, FontCharacters> _characters = [];
    private readonly Dictionary<EngineFont, string?> _files = [];
    private readonly Dictionary<(EngineFont font, int pixelHeight), FontFace> _faces = [];
    private readonly List<FontFace> _faceList = [];
    private long _frame;

    /// <summary>The atlas of the font at the pixel height holding every character of the run, or null when the font cannot be drawn.</summary>
    public FontFace? Get(EngineFont font, int pixelHeight, ReadOnlySpan<GlyphPlacement> glyphs)
    {
        var file = FileOf(font);
        if (file is null) return null;
        if (!_characters.TryGetValue(font, out var characters))
        {
            characters = new FontCharacters();
            _characters.Add(font, characters);
        }
        characters.AddMissing(glyphs);

        if (!_faces.TryGetValue((font, pixelHeight), out var face))
        {
            face = new FontFace(font, pixelHeight);
            _faces.Add((font, pixelHeight), face);
            _faceList.Add(face);
        }
        face.LastUsedFrame = _frame;
        if (face.CharactersVersion != characters.Version && !face.Load(file, characters))
        {
            logger.Error($"The font {font.Path} could not be rasterised at {pixelHeight} pixels; its texts at that size are not drawn.");
        }
        return face.IsLoaded ? face : null;
    }

    /// <summary>Ends a frame: atlases unused for a while go once there are more than a few.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_faceList.Count <= KeptFaces) return;
        for (var i = _faceList.Count - 1; i >= 0 && _faceList.Count > KeptFaces; i--)
        {
            var face = _faceList[i];
            if (_frame - face.LastUsedFrame < UnusedFrames) continue;
            face.Unload();
            _faces.Remove((face.Source, face.PixelHeight));
            _faceList.RemoveAt(i);
        }
    }

    public void Unload()
    {
        foreach (var face in _faceList) face.Unload();
        _faceList.Clear();
        _faces.Clear();
    }

    private string? FileOf(EngineFont font)
    {
        if (_files.TryGetValue(font, out var known)) return known;
        var file = resources.FindFile(typeof(EngineFont), font.Path)?.FullPath;
        if (file is null) logger.Error($"The font {font.Path} has no font file; its texts are not drawn.");
        _files.Add(font, file);
        return file;
    }
}
