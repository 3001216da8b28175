namespace Brickfall.Engine.Ui;

/// <summary>Where a fill starts: the edge a bar grows from, or the edge a radial sweep starts at.</summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}
