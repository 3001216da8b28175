namespace Brickfall.Engine.Ui;

/// <summary>Where content sits up and down a rectangle.</summary>
public enum VerticalAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
