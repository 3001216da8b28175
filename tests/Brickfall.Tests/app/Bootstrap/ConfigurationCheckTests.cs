/*
 * Checks how the game start reacts to damaged content. A test works on its own copy of the content
 * folder, spoils one file and starts the headless game from that copy. Faults in themes or
 * configuration must stop the start with an error that names the file, whereas an unreadable theme
 * sound is only logged and the game still becomes ready.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Resources;
using Brickfall.Hosting;

namespace Brickfall.Tests.App.Bootstrap;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ConfigurationCheckTests
{
    /// <summary>
    /// A row gives the file, the text to look for, its replacement and a part of the expected
    /// message. Where the replacement ends in " #", the authored value that follows turns into a
    /// YAML comment: a line with 0.9 would become "1.5 #0.9" and read as 1.5. A null replacement
    /// removes the lines that start with the given text, so its leading spaces count.
    /// </summary>
    [Theory]
    [InlineData("Themes/Dark.yaml", "_id: Dark", "_id: Default", "Themes/Dark.yaml: the theme id \"Default\" is already the id of Themes/Default.yaml")]
    [InlineData("Themes/Default.yaml", "_id: Default", "_id: Light", "no theme has the id \"Default\"")]
    [InlineData("Themes/Dark.yaml", "  _copy:", null, "Themes/Dark.yaml: _copy has no Font")]
    [InlineData("Themes/Dark.yaml", "  _popupSprite:", null, "Themes/Dark.yaml: _popupSprite is missing")]
    [InlineData("Config/Scene.yaml", "_endIndex: 2", "_endIndex: 7", "Config/Scene.yaml: _endIndex is 7")]
    [InlineData("Config/Scene.yaml", "_startIndex: 1", "_startIndex: -4", "Config/Scene.yaml: _startIndex is -4")]
    [InlineData("Config/Game.yaml", "_levelCompletePercentage: ", "_levelCompletePercentage: 1.5 #", "Config/Game.yaml: _levelCompletePercentage is 1.5")]
    [InlineData("Config/Game.yaml", "_perfectHitPercentage: ", "_perfectHitPercentage: -0.5 #", "Config/Game.yaml: _perfectHitPercentage is -0.5")]
    [InlineData("Config/Service.yaml", "_serviceStartTimeout: 5", "_serviceStartTimeout: 0", "Config/Service.yaml: _serviceStartTimeout is 0")]
    public void AConfigurationFaultStopsTheStartWithAnErrorNamingItsFile(string file, string authored, string? damaged, string expected)
    {
        using var content = new ContentCopy();
        var text = File.ReadAllText(Path.Combine(content.Root, file));
        // Without this check, a content file that had changed would be copied undamaged, and the
        // test would fail later for a misleading reason.
        Assert.Contains(authored, text, StringComparison.Ordinal);
        // Without a replacement the whole line goes, as a block left out of the file.
        content.Write(file, damaged is not null ? text.Replace(authored, damaged, StringComparison.Ordinal)
            : string.Join('\n', text.Split('\n').Where(line => !line.StartsWith(authored, StringComparison.Ordinal))));

        // The Dispose matters when the start wrongly succeeds: the game is then shut down before
        // the assertion fails.
        var error = Assert.Throws<ContentException>(() =>
            HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).Dispose());

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Sounds/Click.wav")]
    [InlineData("Sounds/Press.wav")]
    public void AThemeSoundThatCannotBeReadStaysSilentWithAnErrorAndTheGameStarts(string sound)
    {
        // The text has the RIFF and WAVE marks where a sound file carries them, at offsets 0 and
        // 8, but no usable sound after them. The fault therefore lies past the first look at the
        // header.
        using var content = new ContentCopy().Write(sound, "RIFF....WAVEnot really");
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root });

        // The frame limit keeps a start that never becomes ready from running on without end.
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 120);

        // A single log line has to meet all three conditions, so an unrelated error cannot satisfy
        // the test.
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.App.Bootstrap.AppControllerBehaviour: Themes/", StringComparison.Ordinal)
            && line.Contains(sound, StringComparison.Ordinal) && line.Contains("stays silent", StringComparison.Ordinal));
    }
}
