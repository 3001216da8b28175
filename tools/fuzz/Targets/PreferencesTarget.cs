using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of the settings file. It never throws: it reads the values of their right type and reports the rest
/// (documented as a damaged file or values left out). Beyond not throwing, what it keeps must be sound: no key
/// held both as an integer and as a string, and no null string.
/// </summary>
internal sealed class PreferencesTarget : ReaderTarget
{
    public override string Name => "preferences";

    public override IReadOnlyList<byte[]> Seeds { get; } = ContentFiles.Texts(
        """{"Integers":{"Zolvik.Audio.Muted":1,"Zolvik.Vibration.Enabled":1,"HighestLevel":4,"Game.HighScore":12,"Zolvik.Gdpr.Consent":2},"Strings":{"Zolvik.Theme.Id":"Dark","Zolvik.Localization.Language":"German"}}""",
        "{\n  \"Integers\": {\n    \"HighestLevel\": 0\n  },\n  \"Strings\": {}\n}",
        "{}");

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
        return reading.Outcome == PreferenceReadOutcome.Read && reading.DroppedValues.Count == 0 ? InputOutcome.Read : InputOutcome.Refused;
    }
}
