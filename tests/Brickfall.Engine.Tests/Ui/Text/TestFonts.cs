using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Tests.Ui.Text;

/// <summary>Fonts for tests: the synthetic one with exact metrics, and the game's own DejaVu Sans found from the test's folder.</summary>
internal static class TestFonts
{
    /// <summary>Every printable ASCII character 500 units (half an em) wide; lines are 1.2 em apart, 1 em tall.</summary>
    public static Font Uniform { get; } = Font.FromBytes(new TestFontBuilder().Build(), "Fonts/Test");

    /// <summary>The path of a font file in content/Fonts, found from the test's folder upwards.</summary>
    public static string ContentFont(string fileName)
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content", "Fonts", fileName);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"content/Fonts/{fileName} was not found above the test folder.");
    }
}
