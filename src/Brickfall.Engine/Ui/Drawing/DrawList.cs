using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>
/// What the interface draws this frame, back to front: commands, with the polygon vertices and the glyphs
/// they refer to. The buffers are kept between frames, so building the same picture again allocates nothing.
/// </summary>
public sealed class DrawList
{
    private static readonly Rect _fullUv = new(0f, 0f, 1f, 1f);

    private DrawCommand[] _commands = new DrawCommand[64];
    private UiVertex[] _vertices = new UiVertex[64];
    private GlyphPlacement[] _glyphs = new GlyphPlacement[256];
    private int _commandCount;
    private int _vertexCount;
    private int _glyphCount;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<GlyphPlacement> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public void Clear()
    {
        _commandCount = 0;
        _vertexCount = 0;
        _glyphCount = 0;
    }

    /// <summary>A plain-colour rectangle, or the sprite stretched over it.</summary>
    public void AddQuad(in Matrix3x2 transform, Rect rect, Color color, Sprite? sprite) => AddQuad(transform, rect, _fullUv, color, sprite);

    /// <summary>A region of the sprite (uv in 0..1) over a rectangle.</summary>
    public void AddQuad(in Matrix3x2 transform, Rect rect, Rect uv, Color color, Sprite? sprite) =>
        Add(new DrawCommand(DrawCommandKind.Quad, transform, color, sprite, rect, uv, default, null, 0f, 0, 0));

    /// <summary>A nine-patch sprite; the borders are in element units.</summary>
    public void AddSliced(in Matrix3x2 transform, Rect rect, Vector4 border, Color color, Sprite sprite) =>
        Add(new DrawCommand(DrawCommandKind.Sliced, transform, color, sprite, rect, _fullUv, border, null, 0f, 0, 0));

    /// <summary>A triangle fan; fill the returned span with its vertices, the first one at the fan's centre.</summary>
    public Span<UiVertex> AddPolygon(in Matrix3x2 transform, int vertexCount, Color color, Sprite? sprite)
    {
        EnsureCapacity(ref _vertices, _vertexCount + vertexCount);
        var start = _vertexCount;
        _vertexCount += vertexCount;
        Add(new DrawCommand(DrawCommandKind.Polygon, transform, color, sprite, default, _fullUv, default, null, 0f, start, vertexCount));
        return _vertices.AsSpan(start, vertexCount);
    }

    /// <summary>A run of glyphs in one font and size; fill the returned span with them.</summary>
    public Span<GlyphPlacement> AddGlyphs(in Matrix3x2 transform, Font font, float fontSize, int glyphCount)
    {
        EnsureCapacity(ref _glyphs, _glyphCount + glyphCount);
        var start = _glyphCount;
        _glyphCount += glyphCount;
        Add(new DrawCommand(DrawCommandKind.Glyphs, transform, Color.White, null, default, _fullUv, default, font, fontSize, start, glyphCount));
        return _glyphs.AsSpan(start, glyphCount);
    }

    private void Add(in DrawCommand command)
    {
        EnsureCapacity(ref _commands, _commandCount + 1);
        _commands[_commandCount++] = command;
    }

    private static void EnsureCapacity<T>(ref T[] buffer, int needed)
    {
        if (needed <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
