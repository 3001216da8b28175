namespace Brickfall.Engine.Hosting;

/// <summary>Finds the content folder: beside the program, or in a folder above it (a run from the source tree).</summary>
public static class ContentLocator
{
    public static string? Find(string folderName = "content")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var directory = new DirectoryInfo(start); directory is not null; directory = directory.Parent)
            {
                var candidate = Path.Combine(directory.FullName, folderName);
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
