namespace Brickfall.Engine.Hosting;

/// <summary>Finds the content folder: beside the program, or in the checkout the program was built in.</summary>
/// <remarks>
/// The working folder and its parents are never searched, nor any folder above the program that is not a checkout:
/// a folder named "content" that someone left there must not become the game's content.
/// </remarks>
public static class ContentLocator
{
    public static string? Find(string folderName = "content") => FindFrom(AppContext.BaseDirectory, folderName);

    /// <summary>
    /// The content folder beside the program in <paramref name="programFolder"/>, or else the one in the nearest
    /// folder above it that holds a solution file (a checkout, where a build's program sits deep in its output folders).
    /// </summary>
    public static string? FindFrom(string programFolder, string folderName = "content")
    {
        var beside = Path.Combine(programFolder, folderName);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var directory = new DirectoryInfo(programFolder).Parent; directory is not null; directory = directory.Parent)
        {
            if (!IsCheckout(directory)) continue;
            var candidate = Path.Combine(directory.FullName, folderName);
            return Directory.Exists(candidate) ? candidate : null;
        }
        return null;
    }

    private static bool IsCheckout(DirectoryInfo directory)
    {
        try
        {
            return directory.EnumerateFiles("*.slnx").Any() || directory.EnumerateFiles("*.sln").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
