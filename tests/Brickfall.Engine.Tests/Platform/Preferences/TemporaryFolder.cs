/*
 * Gives a test a folder with a unique name, so that tests running side by side do not meet, and
 * helpers to build paths in it and list what it holds.
 */
namespace Brickfall.Engine.Tests.Platform.Preferences;

/// <summary>A fresh folder for one test's files, removed afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = Directory.CreateTempSubdirectory("brickfall-prefs-").FullName;
    }

    public string Path { get; }

    /// <summary>
    /// Inside this class Path and File mean its own members, so the framework's Path has to be
    /// written with its namespace.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Lists folders as well as files, top level only, in ordinal order, so that a test can compare
    /// the exact contents.
    /// </summary>
    public string[] FileNames() =>
        Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Directory.Delete(Path, recursive: true);
    }
}
