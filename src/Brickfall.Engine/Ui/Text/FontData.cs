namespace Brickfall.Engine.Ui.Text;

/// <summary>What text layout needs from a font file: vertical metrics, advances, the character map and kerning.</summary>
internal sealed record FontData(
    int UnitsPerEm,
    int Ascender,
    int Descender,
    int LineGap,
    int UnderlinePosition,
    int UnderlineThickness,
    ushort[] Advances,
    CharacterMap CharacterMap,
    Dictionary<uint, short> Kerning);
