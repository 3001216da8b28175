/*
 * Gives a test its own content folder, filled through chained Write calls and opened with Mount or
 * Library. The folder name holds a new GUID, so tests running side by side do not collide, and
 * Dispose deletes the whole folder.
 */
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Support;

/// <summary>A content folder written by a test into a temporary directory and deleted afterwards.</summary>
internal sealed class TempContent : IDisposable
{
    /// <summary>
    /// The root property's initializer runs before this body, so the path is already set.
    /// </summary>
    public TempContent() => Directory.CreateDirectory(root);

    public string root { get; } = Path.Combine(Path.GetTempPath(), "brickfall-content-" + Guid.NewGuid().ToString("N"));

    public TempContent Write(string relativePath, string text)
    {
        var path = Path.Combine(root, relativePath);
        // Creates the subfolders named in the path, since writing a file does not.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public TempContent Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public ResourceTree Mount() => new(root);

    public TemplateLibrary Library() => new(Mount(), ProbeTypes.Registry());

    public void Dispose()
    {
        // Deleting a missing directory throws, so the check lets Dispose be called twice.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
