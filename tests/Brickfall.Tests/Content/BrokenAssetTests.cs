/*
 * Plays a level in a headless game whose content has one damaged sound or sprite, and checks that
 * the errors logged are about that asset alone. Damaged prepares a separate copy of the content
 * for each case, and the game is started on that copy.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Content;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BrokenAssetTests
{
    public enum Damage
    {
        Missing,
        Garbled,
        LinkToNothing,
    }

    [Theory]
    [InlineData("Sounds/Click.wav", Damage.Missing)]
    [InlineData("Sounds/Hit.wav", Damage.Missing)]
    [InlineData("Sounds/Swing.wav", Damage.LinkToNothing)]
    [InlineData("Sounds/Music/MenuLoop.wav", Damage.Missing)]
    [InlineData("Sprites/Rounded.png", Damage.Missing)]
    [InlineData("Sprites/Rounded.png", Damage.Garbled)]
    [InlineData("Sprites/Disc.png", Damage.Missing)]
    [InlineData("Themes/Sprites/Button.png", Damage.LinkToNothing)]
    public void ABrokenSoundOrSpriteIsLoggedByNameAndTheGamePlaysAShotWithoutIt(string file, Damage damage)
    {
        // Locals declared with using are disposed in reverse order, so the game is closed before
        // the content it runs on.
        using var content = Damaged(file, damage);
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root, Seed = 7 });

        game.UntilMenuShown();
        game.TapOn("MainMenu/PlayButton");
        game.PlayLevelUntilItEnds();

        // Errors name an asset by its path without the extension, in quotes: Sounds/Click.wav is
        // looked for as 'Sounds/Click'.
        var asset = "'" + file[..file.LastIndexOf('.')] + "'";
        var errors = game.Errors().ToList();
        Assert.Contains(errors, line => line.Contains(asset, StringComparison.Ordinal));
        // This rules out errors about anything else. It would also pass on an empty list, so the
        // check before it is needed as well.
        Assert.All(errors, line => Assert.Contains(asset, line));
    }

    private static ContentCopy Damaged(string file, Damage damage)
    {
        var content = new ContentCopy();
        var path = Path.Combine(content.Root, file);
        // The file goes first in every case: Missing needs nothing more, and a symbolic link
        // cannot be created over an existing file.
        File.Delete(path);
        if (damage == Damage.Garbled)
            File.WriteAllText(path, "not what its name says");
        else if (damage == Damage.LinkToNothing)
            File.CreateSymbolicLink(path, Path.Combine(content.Root, "nothing-here"));
        return content;
    }
}
