/*
 * Fuzzes the level list's JSON reader: Read deserialises the bytes and sorts the result into read
 * or refused, and an exception other than JsonException escapes to FuzzCampaign as a fault.
 */
using System.Text.Json;
using Brickfall.Game.Level;

namespace Brickfall.Fuzz.Targets;

/// <summary>The reader of the level list "Shapes/_names": JSON with its shape names. Its documented error is <see cref="JsonException"/>.</summary>
internal sealed class LevelListTarget(string contentRoot) : ReaderTarget
{
    public override string Name => "level-list";

    public override IReadOnlyList<byte[]> Seeds { get; } = [.. ContentFiles.Matching(contentRoot, "Shapes", "_names.json"), .. ContentFiles.Texts("""{ "ShapeNames": [] }""", """{ "ShapeNames": null }""")];

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts("null", "\"\"", "[", "]", "{", "}", ",", "\"ShapeNames\"", "1", "\\u0000", "\\ud800");

    public override InputOutcome Read(byte[] input)
    {
        try
        {
            var info = JsonSerializer.Deserialize(input, LevelInfoJsonContext.Default.LevelInfo);
            // Valid JSON can still be refused: the pattern fails on a null document, on null names
            // and on an empty array, the last two being the literal seeds above.
            return info?.ShapeNames is { Length: > 0 } ? InputOutcome.Read : InputOutcome.Refused;
        }
        catch (JsonException)
        {
            return InputOutcome.Refused;
        }
    }
}
