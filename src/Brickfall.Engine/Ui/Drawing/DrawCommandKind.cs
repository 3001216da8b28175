namespace Brickfall.Engine.Ui.Drawing;

/// <summary>What a draw command draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A rectangle: the sprite's <c>uv</c> region stretched over <c>rect</c>, or plain colour without a sprite.</summary>
    Quad = 0,

    /// <summary>A nine-patch sprite over <c>rect</c> with <c>border</c>; see <see cref="SlicedSprite"/>.</summary>
    Sliced = 1,

    /// <summary>A triangle fan around the first of <c>count</c> vertices from <c>start</c>, textured by the sprite when there is one.</summary>
    Polygon = 2,

    /// <summary><c>count</c> glyphs from <c>start</c> in the font at <c>fontSize</c> (element units).</summary>
    Glyphs = 3,
}
