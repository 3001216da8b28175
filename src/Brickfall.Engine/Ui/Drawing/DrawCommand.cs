using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>
/// One thing to draw, in draw order. Geometry is in the element's own space (canvas units);
/// <see cref="transform"/> takes it to screen pixels (origin bottom-left, y up). Colours already carry
/// the opacity of the groups above the element.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommand(DrawCommandKind kind, Matrix3x2 transform, Color color, Sprite? sprite, Rect rect, Rect uv,
        Vector4 border, Font? font, float fontSize, int start, int count)
    {
        this.kind = kind;
        this.transform = transform;
        this.color = color;
        this.sprite = sprite;
        this.rect = rect;
        this.uv = uv;
        this.border = border;
        this.font = font;
        this.fontSize = fontSize;
        this.start = start;
        this.count = count;
    }

    public DrawCommandKind kind { get; }

    /// <summary>From element space to screen pixels.</summary>
    public Matrix3x2 transform { get; }

    /// <summary>The tint (plain colour when there is no sprite); glyphs carry their own colours.</summary>
    public Color color { get; }

    /// <summary>The sprite to draw, or none for plain colour.</summary>
    public Sprite? sprite { get; }

    /// <summary>Quad and sliced: the rectangle covered.</summary>
    public Rect rect { get; }

    /// <summary>Quad: the region of the sprite drawn, in 0..1 texture coordinates (origin bottom-left).</summary>
    public Rect uv { get; }

    /// <summary>Sliced: left, bottom, right and top borders in element units, already shrunk to fit the rectangle.</summary>
    public Vector4 border { get; }

    /// <summary>Glyphs: the font.</summary>
    public Font? font { get; }

    /// <summary>Glyphs: the em size in element units.</summary>
    public float fontSize { get; }

    /// <summary>Screen pixels per element unit along the element's x axis (a glyph run's pixel size is <c>fontSize × unitScale</c>).</summary>
    public float unitScale => new Vector2(transform.M11, transform.M12).Length();

    /// <summary>Polygon: the first vertex; glyphs: the first glyph.</summary>
    public int start { get; }

    /// <summary>Polygon: the number of vertices; glyphs: the number of glyphs.</summary>
    public int count { get; }
}
