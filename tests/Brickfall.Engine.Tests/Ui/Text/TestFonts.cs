using Brickfall.Engine.Hosting;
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
        var candidate = Path.Combine(ContentLocator.Find() ?? "", "Fonts", fileName);
        return File.Exists(candidate) ? candidate : throw new FileNotFoundException($"content/Fonts/{fileName} was not found above the test folder.");
    }
}
