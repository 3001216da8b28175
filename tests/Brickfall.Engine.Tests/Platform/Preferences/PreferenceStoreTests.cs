/*
 * Checks how PreferenceStore reads, keeps and writes one settings file, with the log as the second
 * thing observed. A test usually prepares the file, opens a store on it, changes values and then
 * opens another store on the same path to see what a restart would find. Content that looks like
 * damaged settings is set aside under a numbered .corrupt name, while things that are not settings
 * at all are left alone and changes stay in memory. Many tests also compare the folder's whole
 * listing, so a stray temporary file or copy fails them.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Files;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Engine.Tests.Platform.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly string _path;

    public PreferenceStoreTests()
    {
        // Attached before a store is opened, so the checks for an empty log or a single entry
        // count what opening writes as well as what later changes write.
        _logging.AddSink(_log);
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AbsentKeysReadAsTheirDefaults()
    {
        var store = PreferenceStore.Open(_path, _logging);

        Assert.Equal(1, store.GetInt("Zolvik.Vibration.Enabled", 1));
        Assert.Equal("Default", store.GetString("Zolvik.Theme.Id", "Default"));
        Assert.False(store.HasKey("Zolvik.Vibration.Enabled"));
        // A missing file is the normal first run and must not be reported.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EveryChangeIsOnDiskWhenTheCallReturnsWithoutASave()
    {
        var store = PreferenceStore.Open(_path, _logging);

        store.SetInt("HighestLevel", 7);
        store.SetString("Zolvik.Localization.Language", "German");

        // A second store reading the file sees what a restart after a crash would see.
        var reopened = PreferenceStore.Open(_path, _logging);
        Assert.Equal(7, reopened.GetInt("HighestLevel"));
        Assert.Equal("German", reopened.GetString("Zolvik.Localization.Language"));
        // The exact listing also proves that the writes left no temporary file behind.
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Fact]
    public void KeysAreCaseSensitiveAndHoldOneValueOfOneType()
    {
        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("Game.HighScore", 5);

        // Setting a string under a key that held an integer drops the integer, so GetInt falls
        // back to the -1 passed to it instead of returning the old 5.
        store.SetString("Game.HighScore", "five");

        Assert.Equal(-1, store.GetInt("Game.HighScore", -1));
        Assert.Equal("five", store.GetString("Game.HighScore"));
        Assert.False(store.HasKey("game.highscore"));
    }

    [Fact]
    public void DeletingOneKeyLeavesTheOthersAndLastsAcrossARestart()
    {
        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("Gdpr.ForceGdprPopup", 1);
        store.SetString("Zolvik.Theme.Id", "Dark");

        store.DeleteKey("Gdpr.ForceGdprPopup");

        // Reading through a new store shows that the deletion reached the disk and not only the
        // memory of the first store.
        var reopened = PreferenceStore.Open(_path, _logging);
        Assert.False(reopened.HasKey("Gdpr.ForceGdprPopup"));
        Assert.Equal("Dark", reopened.GetString("Zolvik.Theme.Id"));
    }

    [Fact]
    public void DeletingAllKeysGivesTheFirstRunStateAfterARestart()
    {
        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("Zolvik.Audio.Muted", 1);
        store.SetString("Zolvik.Theme.Id", "Dark");

        store.DeleteAll();

        var reopened = PreferenceStore.Open(_path, _logging);
        Assert.False(reopened.HasKey("Zolvik.Audio.Muted"));
        Assert.False(reopened.HasKey("Zolvik.Theme.Id"));
    }

    [Theory]
    [InlineData("{\"Integers\": {\"HighestLevel\": 3")]
    [InlineData("{ not json at all")]
    [InlineData("  \n {\"Integers\": [1, 2]")]
    [InlineData("\0\0\0\0\0\0")]
    public void ADamagedFileIsKeptAsideWithAnErrorAndTheGameStartsOnDefaults(string damaged)
    {
        // These texts are cut off or malformed after an opening brace, or are nothing but NUL
        // characters. Both count as damaged settings, unlike the foreign texts further down, which
        // are left in place.
        File.WriteAllText(_path, damaged);

        var store = PreferenceStore.Open(_path, _logging);

        Assert.Equal(0, store.GetInt("HighestLevel"));
        // The damaged file is renamed, not copied, so nothing remains under the settings name
        // until the next change is written.
        Assert.Equal(["prefs.json.corrupt-1"], _folder.FileNames());
        Assert.Equal(damaged, File.ReadAllText(_path + ".corrupt-1"));
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("prefs.json.corrupt-1", error.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterADamagedFileTheNextChangeWritesAGoodFileAndTheOldOneStays()
    {
        File.WriteAllText(_path, "{broken");
        var store = PreferenceStore.Open(_path, _logging);

        // Renaming the damaged file freed the path, so this change creates a new file there.
        store.SetInt("HighestLevel", 2);

        Assert.Equal(2, PreferenceStore.Open(_path, _logging).GetInt("HighestLevel"));
        Assert.Equal("{broken", File.ReadAllText(_path + ".corrupt-1"));
        // Still one line after two openings: the second one read a good file and had nothing to
        // report.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirstNeverOverIt()
    {
        File.WriteAllText(_path, "{first damage");
        // Moves the first damaged file to .corrupt-1 and so frees the path for the second one,
        // which must then take the next number.
        PreferenceStore.Open(_path, _logging);
        File.WriteAllText(_path, "{second damage");

        PreferenceStore.Open(_path, _logging);

        Assert.Equal("{first damage", File.ReadAllText(_path + ".corrupt-1"));
        Assert.Equal("{second damage", File.ReadAllText(_path + ".corrupt-2"));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheStoredFileIntactAndIsRetriedBySave()
    {
        if (OperatingSystem.IsWindows()) return;
        // The settings path is a link to the real file; while that file is away (on a drive not mounted), every write fails.
        var real = _folder.File("real.json");
        var away = _folder.File("away.json");
        File.WriteAllText(real, "{}");
        File.CreateSymbolicLink(_path, real);
        var store = PreferenceStore.Open(_path, _logging);
        // Goes through while the link still leads somewhere, and gives the content that the
        // failing writes must not harm.
        store.SetInt("HighestLevel", 1);
        var stored = File.ReadAllBytes(real);
        // From here on the link leads to nothing, so the two changes that follow cannot be
        // written.
        File.Move(real, away);

        store.SetInt("HighestLevel", 2);
        store.SetInt("HighestLevel", 3);

        Assert.Equal(stored, File.ReadAllBytes(away));
        // No temporary file is left by the failed writes, and no new real.json was created through
        // the link.
        Assert.Equal(["away.json", "prefs.json"], _folder.FileNames());
        // A failed write does not undo the change; the store goes on with the newest value in
        // memory.
        Assert.Equal(3, store.GetInt("HighestLevel"));
        // Two writes failed but only one error is logged, so a lasting fault does not fill the
        // log.
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);

        File.Move(away, real);
        // No value has changed since the last failure, so Save has to remember that the file is
        // behind and write the 3 that is held in memory.
        store.Save();
        Assert.Equal(3, PreferenceStore.Open(_path, _logging).GetInt("HighestLevel"));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrashedWriteIsIgnoredAndRemoved()
    {
        PreferenceStore.Open(_path, _logging).SetInt("HighestLevel", 4);
        // A temporary name ends in 32 hexadecimal digits. This one matches and is removed at the
        // next opening, while the one ending in "notes" does not match and has to survive.
        File.WriteAllText(_path + ".tmp-0123456789abcdef0123456789abcdef", "{\"Integers\": {\"High");
        File.WriteAllText(_path + ".tmp-notes", "someone else's");

        var store = PreferenceStore.Open(_path, _logging);

        Assert.Equal(4, store.GetInt("HighestLevel"));
        Assert.Empty(_log.Lines);
        Assert.Equal(["prefs.json", "prefs.json.tmp-notes"], _folder.FileNames());
    }

    [Fact]
    public void AMissingFolderIsCreatedAtTheFirstWrite()
    {
        var path = Path.Combine(_folder.Path, "nested", "deeper", "prefs.json");
        // Opening a path whose folders do not exist must work; the folders are needed only once a
        // value is set.
        var store = PreferenceStore.Open(path, _logging);

        store.SetString("Zolvik.Theme.Id", "Default");

        Assert.Equal("Default", PreferenceStore.Open(path, _logging).GetString("Zolvik.Theme.Id"));
    }

    [Theory]
    [InlineData("{\"Integers\": {\"HighestLevel\": \"three\", \"Game.HighScore\": 5}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\"}}")]
    [InlineData("{\"Integers\": {\"HighestLevel\": 1.5, \"Game.HighScore\": 5}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\"}}")]
    [InlineData("{\"Integers\": {\"Game.HighScore\": 5, \"HighestLevel\": 99999999999}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\"}}")]
    [InlineData("{\"Integers\": {\"Game.HighScore\": 5}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\", \"HighestLevel\": null}}")]
    [InlineData("{\"Integers\": {\"Game.HighScore\": 5, \"HighestLevel\": 2}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\", \"HighestLevel\": \"x\"}}")]
    public void AValueOfTheWrongTypeIsLeftOutWithAnErrorAndTheOthersAreKept(string text)
    {
        // HighestLevel is in turn a string, a fraction, a number beyond the 32-bit range, a null
        // string, and a key present in both sections. One bad entry must not cost the good ones
        // beside it.
        File.WriteAllText(_path, text);

        var store = PreferenceStore.Open(_path, _logging);

        Assert.Equal(5, store.GetInt("Game.HighScore"));
        Assert.Equal("Dark", store.GetString("Zolvik.Theme.Id"));
        // This bites in the last case, where the key is both an integer and a string: the string
        // "x" must not be the one that is kept.
        Assert.NotEqual("x", store.GetString("HighestLevel", "absent"));
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("HighestLevel", error.Line, StringComparison.Ordinal);
        // The values left out would be lost at the next write, so the full text has to be kept
        // aside first.
        Assert.Equal(text, File.ReadAllText(_path + ".corrupt-1"));
    }

    [Theory]
    [InlineData("{\"Integers\": {\"HighestLevel\": 3, \"Game.HighScore\": 5, \"HighestLevel\": 7}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\"}}", "the integer setting \"HighestLevel\"")]
    [InlineData("{\"Integers\": {\"HighestLevel\": 3}, \"Strings\": {\"Zolvik.Theme.Id\": \"Dark\"}, \"Integers\": {\"Game.HighScore\": 5, \"HighestLevel\": 7}}", "the integer setting \"HighestLevel\"")]
    [InlineData("{\"Integers\": {\"HighestLevel\": 7, \"Game.HighScore\": 5}, \"Strings\": {\"Zolvik.Theme.Id\": \"Default\", \"Zolvik.Theme.Id\": \"Dark\"}}", "the string setting \"Zolvik.Theme.Id\"")]
    public void AKeyGivenTwiceIsReportedTheLastValueKeptAndTheFileCopiedAside(string text, string duplicate)
    {
        // The cases repeat a key inside one section, repeat the whole Integers section, and repeat
        // a string key.
        File.WriteAllText(_path, text);

        var store = PreferenceStore.Open(_path, _logging);

        // With HighestLevel given as 3 and then 7, the 7 stands. In the second case the repeated
        // section is merged with the first, and the Strings section between them is kept.
        Assert.Equal((7, 5, "Dark"), (store.GetInt("HighestLevel"), store.GetInt("Game.HighScore"), store.GetString("Zolvik.Theme.Id")));
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(duplicate + " given twice", error.Line, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(_path + ".corrupt-1"));
    }

    [Fact]
    public void AFileThatIsNotUtf8IsKeptAsideAsDamaged()
    {
        // 0xF3 starts a four-byte UTF-8 sequence, but the byte after it is a quotation mark, so
        // the text is invalid although its JSON structure is complete. A lenient decoder would
        // accept it with an altered key.
        byte[] damaged = [.. "{\"Integers\": {\"High"u8, 0xF3, .. "\": 1}}"u8];
        File.WriteAllBytes(_path, damaged);

        var store = PreferenceStore.Open(_path, _logging);

        Assert.False(store.HasKey("High"));
        // Compared as bytes, because reading the copy as text would replace the invalid byte and
        // hide a change.
        Assert.Equal(damaged, File.ReadAllBytes(_path + ".corrupt-1"));
        Assert.Contains("not UTF-8", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("my notes: buy milk")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"just a string\"")]
    [InlineData("#!/bin/sh\necho hello\n")]
    public void AFileThatHoldsSomethingElseThanSettingsIsLeftAsItIsAndNeverWritten(string foreign)
    {
        File.WriteAllText(_path, foreign);

        var store = PreferenceStore.Open(_path, _logging);
        // The store accepts the change in memory only. Neither this call nor the explicit Save may
        // touch a file that seems to belong to something else.
        store.SetInt("HighestLevel", 2);
        store.Save();

        Assert.Equal(2, store.GetInt("HighestLevel"));
        Assert.Equal(foreign, File.ReadAllText(_path));
        // No .corrupt copy either: content that was never settings is not treated as damage.
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Contains("holds no settings", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("my notes: buy milk")]
    [InlineData("\u0007\u00ff garbage from a broken disk")]
    public void InTheGamesOwnFolderAFileThatHoldsNoSettingsIsDamagedSettingsSetAsideAndSavingGoesOn(string damaged)
    {
        File.WriteAllText(_path, damaged);

        // With pathIsOurs, the same notes that are left untouched under the default are taken for
        // damaged settings, so they are moved aside and saving works again.
        var store = PreferenceStore.Open(_path, _logging, pathIsOurs: true);
        store.SetInt("HighestLevel", 2);
        store.Save();

        Assert.Equal(damaged, File.ReadAllText(_path + ".corrupt-1"));
        Assert.Equal(2, PreferenceStore.Open(_path, _logging, pathIsOurs: true).GetInt("HighestLevel"));
    }

    [Fact]
    public void AnEmptyFileIsAFirstRunAndIsWrittenOverAtTheFirstChange()
    {
        // An empty file holds nothing worth keeping, so it is neither reported nor set aside,
        // unlike the damaged ones above.
        File.WriteAllText(_path, "");

        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("HighestLevel", 1);

        Assert.Empty(_log.Lines);
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Equal(1, PreferenceStore.Open(_path, _logging).GetInt("HighestLevel"));
    }

    [Fact]
    public void AByteOrderMarkBeforeTheSettingsIsAccepted()
    {
        // The three leading bytes are the UTF-8 byte order mark, which some editors write and
        // which a JSON parser may reject if it is not skipped first.
        File.WriteAllBytes(_path, [0xEF, 0xBB, 0xBF, .. "{\"Integers\": {\"HighestLevel\": 3}}"u8.ToArray()]);

        var store = PreferenceStore.Open(_path, _logging);

        Assert.Equal(3, store.GetInt("HighestLevel"));
        Assert.Empty(_log.Lines);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Theory]
    [InlineData(PreferenceFile.MaxBytes + 1)]
    [InlineData(10 * 1024 * 1024)]
    public void AFileTooLargeToBeSettingsIsKeptAsideAndNotReadWhole(int size)
    {
        // The JSON is well formed, so size is the only reason to refuse it. The value alone is
        // over the limit, and the text around it adds a little more.
        var text = "{\"Strings\": {\"A\": \"" + new string('x', size) + "\"}}";
        File.WriteAllText(_path, text);

        var store = PreferenceStore.Open(_path, _logging);

        Assert.False(store.HasKey("A"));
        Assert.Equal(["prefs.json.corrupt-1"], _folder.FileNames());
        Assert.Contains("larger than", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsNotTakenForDamageAndIsLeftUntouched()
    {
        PreferenceStore.Open(_path, _logging).SetInt("HighestLevel", 4);
        var stored = File.ReadAllBytes(_path);
        // Another program holding the file locked stands for any reason it cannot be read now.
        using (new FileStream(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = PreferenceStore.Open(_path, _logging);
            // The file could not be read, so its content is unknown; writing now would replace
            // settings that may be fine. The new value therefore lives only in memory.
            store.SetInt("HighestLevel", 9);

            Assert.Equal(9, store.GetInt("HighestLevel"));
            Assert.Contains("left as it is", Assert.Single(_log.Lines), StringComparison.Ordinal);
        }

        // Compared after the exclusive handle is closed, since the file could not be read while it
        // was held.
        Assert.Equal(stored, File.ReadAllBytes(_path));
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Theory]
    [InlineData("/dev/null")]
    [InlineData("/dev/zero")]
    public void APathNamingADeviceIsNeitherReadNorRenamedNorWritten(string device)
    {
        if (OperatingSystem.IsWindows()) return;

        // Reading /dev/zero would never reach an end, and /dev/null reads as empty and could pass
        // for a first run, so the kind of file has to be checked before its content.
        var store = PreferenceStore.Open(device, _logging);
        store.SetInt("HighestLevel", 2);

        Assert.Equal(2, store.GetInt("HighestLevel"));
        Assert.Equal(FileKind.Special, FileKinds.Of(device));
        Assert.False(File.Exists(device + ".corrupt-1"));
        Assert.Contains("not a file", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void APathNamingAPipeDoesNotWaitForAWriter()
    {
        if (OperatingSystem.IsWindows()) return;
        var fifo = _folder.File("prefs.json");
        // Waiting for the command to finish makes sure that the pipe exists before the store opens
        // it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]))
            mkfifo.WaitForExit();

        // Opening a pipe for reading normally blocks until something opens it for writing. Nothing
        // does here, so a store that tried would hang the test.
        var store = PreferenceStore.Open(fifo, _logging);
        store.SetString("Zolvik.Theme.Id", "Dark");

        Assert.Equal(FileKind.Special, FileKinds.Of(fifo));
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void APathNamingAFolderLeavesTheFolderAlone()
    {
        Directory.CreateDirectory(_path);
        // A file inside shows whether the folder was emptied or replaced; the listing further down
        // shows whether it was renamed.
        File.WriteAllText(Path.Combine(_path, "inside.txt"), "keep");

        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("HighestLevel", 1);

        Assert.Equal("keep", File.ReadAllText(Path.Combine(_path, "inside.txt")));
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Single(_log.Lines);
    }
}
