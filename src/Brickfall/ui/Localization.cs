namespace Brickfall.Ui;

/// <summary>The interface texts of the current language, looked up by key.</summary>
public sealed class Localization
{
}
