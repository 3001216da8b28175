namespace Brickfall.Engine.Ui.Text;

/// <summary>One line of laid-out text: its characters [start, end) without trailing spaces, and its width in font units.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
