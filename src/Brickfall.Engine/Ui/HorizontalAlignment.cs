namespace Brickfall.Engine.Ui;

/// <summary>Where content sits across a rectangle.</summary>
public enum HorizontalAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
