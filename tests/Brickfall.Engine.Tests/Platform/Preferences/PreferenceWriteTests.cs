/*
 * Checks the write side of PreferenceStore on disk: links, permissions, escaping and the size
 * limit. The tests set values and then open a second store on the same path, so a write counts as
 * good only if the next start can read it back. Files that links lead to live in a second
 * temporary folder, which keeps them apart from the settings folder and lets each be listed
 * separately. The link and permission tests return early on Windows.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Engine.Tests.Platform.Preferences;

/// <summary>What a settings write leaves on disk: only the settings file changes, and it stays readable by the next start.</summary>
public sealed class PreferenceWriteTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _elsewhere = new();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly string _path;

    public PreferenceWriteTests()
    {
        _logging.AddSink(_log);
        _path = _folder.File("prefs.json");
    }

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".tmp-0")]
    public void ALinkPlantedBesideTheSettingsIsNeverFollowed(string suffix)
    {
        if (OperatingSystem.IsWindows()) return;
        var victim = _elsewhere.File("victim.txt");
        File.WriteAllText(victim, "not the game's");
        // The link sits at a name a careless writer might use for its temporary file. Writing
        // through it would overwrite the victim, which is what the text comparison would show.
        File.CreateSymbolicLink(_path + suffix, victim);

        var store = PreferenceStore.Open(_path, _logging);
        store.SetInt("HighestLevel", 3);
        store.SetString("Zolvik.Theme.Id", "Dark");

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(3, PreferenceStore.Open(_path, _logging).GetInt("HighestLevel"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ASettingsFileThatIsALinkIsWrittenThroughToItsTargetAndStaysALink()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = _elsewhere.File("kept-settings.json");
        File.WriteAllText(target, "{\"Integers\": {\"HighestLevel\": 1}}");
        File.CreateSymbolicLink(_path, target);

        var store = PreferenceStore.Open(_path, _logging);
        // Renaming a finished file over the link's own path would turn the link into an ordinary
        // file and leave the target at 1, so the write has to go to the place the link leads to.
        store.SetInt("HighestLevel", 5);

        Assert.Equal(target, new FileInfo(_path).LinkTarget);
        Assert.Equal(5, PreferenceStore.Open(target, _logging).GetInt("HighestLevel"));
        // Nothing else may remain beside the target, such as a temporary file from the write.
        Assert.Equal(["kept-settings.json"], _elsewhere.FileNames());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ASettingsLinkToNothingIsRefusedWithAMessageAndLeftInPlace()
    {
        if (OperatingSystem.IsWindows()) return;
        var missing = _elsewhere.File("gone.json");
        File.CreateSymbolicLink(_path, missing);

        var store = PreferenceStore.Open(_path, _logging);
        // The value is kept in memory, but the target is not created: a link to nothing may mean
        // that its drive is away, and new settings there would hide the real ones.
        store.SetInt("HighestLevel", 5);

        Assert.Equal(5, store.GetInt("HighestLevel"));
        Assert.Equal(missing, new FileInfo(_path).LinkTarget);
        Assert.False(File.Exists(missing));
        // Opening and setting together give a single message, so the refusal is not repeated with
        // the change.
        Assert.Contains("does not exist", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    public void TheSettingsFileKeepsItsPermissionsAcrossAWrite(UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(_path, "{\"Integers\": {\"HighestLevel\": 1}}");
        // Set explicitly after creation, because the mode of a new file depends on the process's
        // umask.
        File.SetUnixFileMode(_path, mode);

        // A write that replaces the file with a new one has to carry the mode over, or private
        // settings could become readable to others and shared ones could lose access.
        PreferenceStore.Open(_path, _logging).SetInt("HighestLevel", 2);

        Assert.Equal(mode, File.GetUnixFileMode(_path));
        Assert.Equal(2, PreferenceStore.Open(_path, _logging).GetInt("HighestLevel"));
    }

    [Theory]
    [InlineData("ü")]
    [InlineData("日本")]
    [InlineData("😀")]
    [InlineData("Ärger mit Öl ✓ ")]
    public void ANonAsciiValueNearTheLimitSurvivesAWriteAndARestart(string piece)
    {
        // As large as the file may be, less what the rest of the file takes.
        var pieces = (PreferenceFile.MaxBytes - 200) / System.Text.Encoding.UTF8.GetByteCount(piece);
        var value = string.Concat(Enumerable.Repeat(piece, pieces));
        var store = PreferenceStore.Open(_path, _logging);

        store.SetString("Player.Name", value);
        // A second change writes the whole file again, so the large value has to survive being
        // rewritten as well.
        store.SetInt("HighestLevel", 4);

        var reopened = PreferenceStore.Open(_path, _logging);
        Assert.Equal(value, reopened.GetString("Player.Name"));
        Assert.Equal(4, reopened.GetInt("HighestLevel"));
        Assert.Empty(_log.Lines);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Theory]
    [InlineData("quote \" and backslash \\")]
    [InlineData("line\nbreak\ttab\r\u0001\u001f")]
    [InlineData("<script>&'+`</script>")]
    [InlineData("\u2028\u2029\u007f\ufeff")]
    public void TextThatJsonMustEscapeComesBackAsItWas(string text)
    {
        var store = PreferenceStore.Open(_path, _logging);

        // The text serves as both key and value, so escaping is tested on both sides of the entry.
        store.SetString(text, text);

        Assert.Equal(text, PreferenceStore.Open(_path, _logging).GetString(text));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AValueThatWouldMakeTheFileTooLargeToReadIsRefusedAndTheOldFileIsKept()
    {
        var store = PreferenceStore.Open(_path, _logging);
        store.SetString("Zolvik.Theme.Id", "Dark");
        var stored = File.ReadAllBytes(_path);

        // The value alone takes up the whole limit, so with its key and the surrounding JSON the
        // file would be larger than the next start accepts.
        store.SetString("Player.Name", new string('x', PreferenceFile.MaxBytes));

        Assert.Equal(stored, File.ReadAllBytes(_path));
        // The refused value is not kept in memory either, unlike a value whose write failed;
        // otherwise it would make the later writes too large as well.
        Assert.Equal("absent", store.GetString("Player.Name", "absent"));
        Assert.Contains(PreferenceFile.MaxBytes.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(_log.Lines), StringComparison.Ordinal);
        // Later changes are written as before.
        store.SetInt("HighestLevel", 6);
        var reopened = PreferenceStore.Open(_path, _logging);
        Assert.Equal(6, reopened.GetInt("HighestLevel"));
        Assert.Equal("Dark", reopened.GetString("Zolvik.Theme.Id"));
        Assert.Single(_log.Lines);
    }
}
