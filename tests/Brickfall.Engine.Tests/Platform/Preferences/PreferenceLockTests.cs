/*
 * Checks that a settings file opened with OpenForRun belongs to one run at a time. The lock lasts
 * from OpenForRun until the store is disposed, and is shared by the different paths that lead to
 * the same file. When the lock file cannot be made, the store still opens and logs a warning
 * instead of failing.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Engine.Tests.Platform.Preferences;

public sealed class PreferenceLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly string _path;

    public PreferenceLockTests()
    {
        _logging.AddSink(_log);
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASecondRunOnTheSameSettingsIsRefusedUntilTheFirstIsDisposedAndEveryKeyOfTheFirstIsKept()
    {
        var first = PreferenceStore.OpenForRun(_path, _logging);
        first.SetInt("HighestLevel", 4);

        var refusal = Assert.Throws<PreferencesInUseException>(() => PreferenceStore.OpenForRun(_path, _logging));
        // Written after the refused attempt, to show that the refusal left the first store able to
        // save.
        first.SetString("Zolvik.Theme.Id", "Dark");
        first.Dispose();
        // Opens only because the first store was disposed just before; the same call threw a few
        // lines earlier.
        using var next = PreferenceStore.OpenForRun(_path, _logging);

        Assert.Contains(_path, refusal.Message, StringComparison.Ordinal);
        Assert.Equal((4, "Dark"), (next.GetInt("HighestLevel"), next.GetString("Zolvik.Theme.Id")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void SettingsReachedThroughALinkShareTheLockOfTheFileItLeadsTo()
    {
        File.WriteAllText(_path, "{}");
        var link = _folder.File("linked.json");
        File.CreateSymbolicLink(link, _path);
        using var first = PreferenceStore.OpenForRun(_path, _logging);

        // A lock named after the path as given would be linked.json.lock here and would miss the
        // first run, so the link has to be resolved before locking.
        Assert.Throws<PreferencesInUseException>(() => PreferenceStore.OpenForRun(link, _logging));
    }

    [Fact]
    public void ALinkPlantedWhereTheLockGoesIsNotFollowedAndTheRunGoesOnUnlockedWithAWarning()
    {
        var elsewhere = _folder.File("someone-elses.txt");
        // The link's target does not exist, so creating the lock file through the link would make
        // that file appear, which the test then looks for.
        File.CreateSymbolicLink(_path + ".lock", elsewhere);

        using var store = PreferenceStore.OpenForRun(_path, _logging);
        store.SetInt("HighestLevel", 2);

        Assert.False(File.Exists(elsewhere), "nothing was created where the planted link leads");
        var warning = Assert.Single(_log.Lines);
        Assert.StartsWith("[WARN]", warning, StringComparison.Ordinal);
        Assert.Contains(_path + ".lock", warning, StringComparison.Ordinal);
    }
}
