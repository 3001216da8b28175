namespace Brickfall.Engine.Tests.Support;

/// <summary>A journal of hooks for the running test only, so that tests running side by side do not mix entries.</summary>
internal static class HookJournal
{
    private static readonly AsyncLocal<List<string>?> _entries = new();

    /// <summary>Starts a fresh journal for the calling test and returns it.</summary>
    public static List<string> Start() => _entries.Value = [];

    public static void Write(string entry) => _entries.Value?.Add(entry);
}
