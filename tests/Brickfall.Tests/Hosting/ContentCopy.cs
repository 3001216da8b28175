/*
 * Copies the game's content file by file into a uniquely named temporary folder, skipping the
 * paths it is told to leave out, and deletes that folder on Dispose. A game reading from Root must
 * therefore end before the copy is disposed.
 */
using Brickfall.Engine.Hosting;

namespace Brickfall.Tests.Hosting;

/// <summary>A copy of the game's content in a temporary folder, with some files left out, to run the game on broken content.</summary>
internal sealed class ContentCopy : IDisposable
{
    private ContentCopy(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public static ContentCopy Without(params string[] relativePaths)
    {
        var source = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        var root = Path.Combine(Path.GetTempPath(), "brickfall-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // Forward slashes let a name such as "Config/View.yaml" match on Windows too. The
            // match is exact, including case, and a name that matches no file is ignored without
            // an error.
            var relative = Path.GetRelativePath(source, file).Replace('\\', '/');
            if (Array.IndexOf(relativePaths, relative) >= 0)
                continue;
            var target = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return new ContentCopy(root);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
