using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>One glyph to draw: its character, its glyph index in the font, its pen position on the baseline (element space) and its colour.</summary>
public readonly record struct GlyphPlacement(int Codepoint, int GlyphIndex, Vector2 Position, Color Color);
