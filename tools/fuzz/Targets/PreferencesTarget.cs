using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of the settings file. It never throws: it reads the values of their right type and reports the rest
/// (documented as a damaged file or values left out). Beyond not throwing, what it keeps must be sound: no key
/// held both as an integer and as a string, and no null string; and what the game would write of it must read
/// back whole as the same values.
/// </summary>
internal sealed class PreferencesTarget : ReaderTarget
{
    public override string Name => "preferences";

    public override IReadOnlyList<byte[]> Seeds { get; } = ContentFiles.Texts(
        """{"Integers":{"Zolvik.Audio.Muted":1,"Zolvik.Vibration.Enabled":1,"HighestLevel":4,"Game.HighScore":12,"Zolvik.Gdpr.Consent":2},"Strings":{"Zolvik.Theme.Id":"Dark","Zolvik.Localization.Language":"German"}}""",
        "{\n  \"Integers\": {\n    \"HighestLevel\": 0\n  },\n  \"Strings\": {}\n}",
        "{}",
        "{\"Strings\":{\"Name\":\"Ärger über Öl, 日本語, 😀 and \\\"quotes\\\"\"}}");

    public override IReadOnlyList<byte[]> Tokens { get; } = [
        .. ContentFiles.Texts("null", "\"\"", "1.5", "-2147483649", "2147483647", "true", "[]", "{}", "\"Integers\"", "\"Strings\"", "\\u0000", "\\ud800", ","),
        [0xEF, 0xBB, 0xBF],
    ];

    public override InputOutcome Read(byte[] input)
    {
        var reading = PreferenceFile.Parse(input);
        foreach (var (key, value) in reading.Document.Strings)
        {
            if (value is null)
                throw new InvalidOperationException("the string setting " + key + " was kept as null");
            if (reading.Document.Integers.ContainsKey(key))
                throw new InvalidOperationException("the setting " + key + " was kept as both an integer and a string");
        }
        if (reading.Outcome == PreferenceReadOutcome.Read)
            RequireRoundTrip(reading.Document);
        return reading.Outcome == PreferenceReadOutcome.Read && reading.DroppedValues.Count == 0 ? InputOutcome.Read : InputOutcome.Refused;
    }

    // The game writes what it read at its next change; a file the reader then refused would lose every setting.
    private static void RequireRoundTrip(PreferenceDocument document)
    {
        var written = PreferenceFile.Serialize(document);
        // Larger than the reader takes: the write is refused and the old file kept, which loses nothing.
        if (written.Length > PreferenceFile.MaxBytes)
            return;
        var again = PreferenceFile.Parse(written);
        if (again.Outcome != PreferenceReadOutcome.Read || again.DroppedValues.Count > 0)
            throw new InvalidOperationException("what the writer made of the settings does not read back cleanly: " + again.Reason);
        if (!Same(document.Integers, again.Document.Integers) || !Same(document.Strings, again.Document.Strings))
            throw new InvalidOperationException("what the writer made of the settings reads back as other values");
    }

    private static bool Same<T>(Dictionary<string, T> first, Dictionary<string, T> second) =>
        first.Count == second.Count && first.All(entry => second.TryGetValue(entry.Key, out var value) && EqualityComparer<T>.Default.Equals(value, entry.Value));
}
