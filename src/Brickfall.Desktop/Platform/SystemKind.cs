namespace Brickfall.Desktop.Platform;

/// <summary>The families of systems that keep application data in different places.</summary>
public enum SystemKind
{
    Unix,
    Windows,
    MacOs,
}
