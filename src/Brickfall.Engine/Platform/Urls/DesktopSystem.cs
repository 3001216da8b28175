namespace Brickfall.Engine.Platform.Urls;

/// <summary>The desktop operating systems whose URL openers differ.</summary>
internal enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
