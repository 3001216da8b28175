/*
 * Gives a test its own editable copy of the content folder, which it can pass on as a content root
 * through Root and which disappears on Dispose.
 */
using Brickfall.Engine.Hosting;

namespace Brickfall.Tests.Support;

/// <summary>A copy of the game's content in a temporary folder, changed by the test, to run the game on other or broken content.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var source = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        // Root is already set here, because property initialisers run before the constructor's
        // body.
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "brickfall-content-" + Guid.NewGuid().ToString("N"));

    public static ContentCopy Without(string relativePath) => new ContentCopy().Delete(relativePath);

    /// <summary>
    /// Returns the same copy so that changes can be chained; File.Delete does not complain about a
    /// missing file.
    /// </summary>
    public ContentCopy Delete(string relativePath)
    {
        File.Delete(Path.Combine(Root, relativePath));
        return this;
    }

    /// <summary>
    /// Replaces an existing file, but the folder it goes into must already exist.
    /// </summary>
    public ContentCopy Write(string relativePath, string text)
    {
        File.WriteAllText(Path.Combine(Root, relativePath), text);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
