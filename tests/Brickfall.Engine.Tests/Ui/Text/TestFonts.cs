using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Tests.Ui.Text;

/// <summary>Fonts for tests: the synthetic one with exact metrics, and the game's own DejaVu Sans found from the test's folder.</summary>
internal static class TestFonts
{
    /// <summary>Every printable ASCII character 500 units (half an em) wide; lines are 1.2 em apart, 1 em tall.</summary>
    public static Font Uniform { get; } = Font.FromBytes(new TestFontBuilder().Build(), "Fonts/Test");

    public static string DejaVuSansPath
    {
        get
        {
            for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
            {
                var candidate = Path.Combine(directory.FullName, "content", "Fonts", "DejaVuSans.ttf");
                if (File.Exists(candidate)) return candidate;
            }
            throw new FileNotFoundException("content/Fonts/DejaVuSans.ttf was not found above the test folder.");
        }
    }
}
