namespace Brickfall.Engine.Ui.Text;

/// <summary>What text layout needs from a font file: vertical metrics, advances, the character map and kerning.</summary>
internal sealed record FontData(
    int unitsPerEm,
    int ascender,
    int descender,
    int lineGap,
    int underlinePosition,
    int underlineThickness,
    ushort[] advances,
    CharacterMap characterMap,
    Dictionary<uint, short> kerning);
