namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The preferences file's content: the integers and the strings, each by key.</summary>
internal sealed class PreferenceDocument
{
    public Dictionary<string, int> Integers { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
}
