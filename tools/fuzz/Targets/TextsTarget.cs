using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Loaders;
using Brickfall.Ui.Localisation;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of the interface texts: the file's bytes decoded as the text loader does, then the key-value format
/// parsed, and every key looked up. Its documented error is <see cref="LocalizationFormatException"/>.
/// </summary>
internal sealed class TextsTarget(string contentRoot) : ReaderTarget
{
    private static readonly ResourceFile _file = new("Fuzzed", ".txt", "Fuzzed.txt");

    public override string Name => "texts";

    public override IReadOnlyList<byte[]> Seeds { get; } = ContentFiles.Matching(contentRoot, "", "*.txt");

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts("\\", "\\\n", "\\n", "\\t", "=", "#", "${", "}", "${level}", "\r\n", "\r", "\t#", "   ", "\uFEFF");

    public override InputOutcome Read(byte[] input)
    {
        var text = TextLoader.Decode(_file, input).Text;
        try
        {
            var warnings = new List<string>();
            var table = LocalizationText.Parse(text, warnings);
            var localization = new Localization(table, []);
            foreach (var key in localization.Keys)
                _ = localization[key];
            _ = localization.GameMenuLevel(7);
            return InputOutcome.Read;
        }
        catch (LocalizationFormatException)
        {
            return InputOutcome.Refused;
        }
    }
}
