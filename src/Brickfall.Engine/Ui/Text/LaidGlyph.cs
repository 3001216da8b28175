using System.Numerics;

namespace Brickfall.Engine.Ui.Text;

/// <summary>A glyph placed by the text layout: its pen position on the baseline (element space) and its colour slot.</summary>
internal readonly record struct LaidGlyph(int Codepoint, int Glyph, Vector2 Position, short ColorIndex);
