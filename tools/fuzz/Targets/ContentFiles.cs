/*
 * Loads seed files as raw bytes, or encodes literal texts as UTF-8, for the reader targets.
 */
namespace Brickfall.Fuzz.Targets;

/// <summary>The authored files under the content folder that seed a reader.</summary>
internal static class ContentFiles
{
    public static byte[][] Matching(string contentRoot, string folder, string pattern, SearchOption search = SearchOption.TopDirectoryOnly)
    {
        var directory = Path.Combine(contentRoot, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, pattern, search) : [];
        // GetFiles promises no order, and Mutations picks seeds by index, so repeating a seeded
        // run needs a fixed order.
        Array.Sort(files, StringComparer.Ordinal);
        return [.. files.Select(File.ReadAllBytes)];
    }

    public static byte[][] Texts(params string[] texts) => [.. texts.Select(text => System.Text.Encoding.UTF8.GetBytes(text))];
}
