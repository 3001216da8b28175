using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>
/// One thing to draw, in draw order. Geometry is in the element's own space (canvas units);
/// <see cref="Transform"/> takes it to screen pixels (origin bottom-left, y up). Colours already carry
/// the opacity of the groups above the element.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommand(DrawCommandKind kind, Matrix3x2 transform, Color color, Sprite? sprite, Rect rect, Rect uv,
        Vector4 border, Font? font, float fontSize, int start, int count)
    {
        this.Kind = kind;
        this.Transform = transform;
        this.Color = color;
        this.Sprite = sprite;
        this.Rect = rect;
        this.Uv = uv;
        this.Border = border;
        this.Font = font;
        this.FontSize = fontSize;
        this.Start = start;
        this.Count = count;
    }

    public DrawCommandKind Kind { get; }

    /// <summary>From element space to screen pixels.</summary>
    public Matrix3x2 Transform { get; }

    /// <summary>The tint (plain colour when there is no sprite); glyphs carry their own colours.</summary>
    public Color Color { get; }

    /// <summary>The sprite to draw, or none for plain colour.</summary>
    public Sprite? Sprite { get; }

    /// <summary>Quad and sliced: the rectangle covered.</summary>
    public Rect Rect { get; }

    /// <summary>Quad: the region of the sprite drawn, in 0..1 texture coordinates (origin bottom-left).</summary>
    public Rect Uv { get; }

    /// <summary>Sliced: left, bottom, right and top borders in element units, already shrunk to fit the rectangle.</summary>
    public Vector4 Border { get; }

    /// <summary>Glyphs: the font.</summary>
    public Font? Font { get; }

    /// <summary>Glyphs: the em size in element units.</summary>
    public float FontSize { get; }

    /// <summary>Screen pixels per element unit along the element's x axis (a glyph run's pixel size is <c>fontSize × unitScale</c>).</summary>
    public float UnitScale => new Vector2(Transform.M11, Transform.M12).Length();

    /// <summary>Polygon: the first vertex; glyphs: the first glyph.</summary>
    public int Start { get; }

    /// <summary>Polygon: the number of vertices; glyphs: the number of glyphs.</summary>
    public int Count { get; }
}
