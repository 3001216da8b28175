namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The result of reading the preferences file: the settings that could be used, and what was wrong.</summary>
/// <param name="Document">The usable settings (empty unless <paramref name="Outcome"/> is <see cref="PreferenceReadOutcome.Read"/>).</param>
/// <param name="Outcome">What was found: no file, a settings document, a damaged file, one that could not be read.</param>
/// <param name="Reason">Why the file as a whole could not be used; null when it could.</param>
/// <param name="DroppedValues">One description per value that was left out because it had the wrong type.</param>
internal sealed record PreferenceReading(
    PreferenceDocument Document,
    PreferenceReadOutcome Outcome,
    string? Reason,
    IReadOnlyList<string> DroppedValues);
