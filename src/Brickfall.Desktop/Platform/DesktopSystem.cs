namespace Brickfall.Desktop.Platform;

/// <summary>The desktop operating systems whose URL openers differ.</summary>
internal enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
