namespace Brickfall.Desktop.Platform;

/// <summary>The desktop operating systems whose URL openers and folders for application data differ.</summary>
public enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
