/*
 * Starts the headless game, brings it to the main menu and works the rate buttons and the
 * cross-promotion tile. Results are read from what the game leaves outside its screens, such as
 * opened addresses, preferences and service logs, and from the tile's own video player. Tests that
 * look into the service logs pass a preferences file of their own, because ServiceLog finds the
 * logs in a folder beside it. One test replaces the service configuration to start a game with no
 * entries at all.
 */
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Menus;

namespace Brickfall.Tests.Ui.Menus;

[Collection(ProcessWideStateCollection.Name)]
public sealed class MainMenuButtonsTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.zolvik.brickfall";

    [Fact]
    public void RatingTwiceOpensTheStorePageTwiceSendsTwoRateEventsAndRemembersTheRating()
    {
        using var preferences = new PreferencesFile();
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown();

        // Each tap settles before the next, so the second is a separate press made when the app
        // already counts as rated. It must still open the page and send its event.
        game.TapAndSettle("MainMenu/TopBar/RateButton").TapAndSettle("MainMenu/TopBar/RateButton");

        Assert.Equal([StorePage, StorePage], game.OpenedUrls);
        Assert.True(game.Contexts.app.isAppRated);
        Assert.Equal(1, game.Platform.Preferences.GetInt(PreferenceKeys.AppRated, 0));
        Assert.Equal(2, RateEvents(preferences, "firebase"));
        Assert.Equal(2, RateEvents(preferences, "facebook"));
    }

    [Fact]
    public void TheSettingsRateButtonRatesToo()
    {
        using var game = HeadlessRun.Start().UntilMenuShown().OpenSettings();

        game.TapAndSettle("SettingsScreen/RateButton");

        Assert.Equal([StorePage], game.OpenedUrls);
        Assert.True(game.Contexts.app.isAppRated);
    }

    [Fact]
    public void TappingTheTileOpensTheStorePageOfTheGameOnShowAndReportsIt()
    {
        using var preferences = new PreferencesFile();
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown();
        var tile = game.FindActive("MainMenu/XpromoSlot/Xpromo")!.GetBehaviour<XpromoView>()!;
        // The entry is taken before the tap because the tile moves on to another one when its clip
        // ends.
        var entry = tile.CurrentEntry!;
        Assert.Equal(entry.Name, game.FindActive("MainMenu/XpromoSlot/Xpromo/Title")!.GetBehaviour<UiLabel>()!.Text);

        game.TapAndSettle("MainMenu/XpromoSlot/Xpromo");

        Assert.Equal(["https://play.google.com/store/apps/details?id=" + entry.GooglePlayAppId], game.OpenedUrls);
        // Both texts must be on the same line: the event alone would not show which game was
        // reported.
        Assert.Contains(File.ReadLines(ServiceLog(preferences, "firebase")),
            line => line.Contains("add_to_wishlist", StringComparison.Ordinal) && line.Contains(entry.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void TheTilePlaysItsClipAndAfterTheLastEntryComesTheFirst()
    {
        using var game = HeadlessRun.Start().UntilMenuShown();
        var tile = game.FindActive("MainMenu/XpromoSlot/Xpromo")!.GetBehaviour<XpromoView>()!;
        var video = game.FindActive("MainMenu/XpromoSlot/Xpromo/Video")!.GetBehaviour<Engine.Ui.VideoImage>()!;
        var entries = game.Contexts.config.service.XpromoEntries;
        Assert.True(entries.Count >= 2, "the content has several entries");
        Assert.All(entries, entry => Assert.NotNull(entry.VideoClip));

        var seen = new List<string>();
        // One step more than there are entries makes the last step show the wrap: three entries
        // give four names, and the fourth must equal the first.
        for (var step = 0; step <= entries.Count; step++)
        {
            var clip = video.Player.Clip!;
            Assert.Same(tile.CurrentEntry!.VideoClip, clip);
            Assert.True(video.Player.IsPlaying);
            // Compares the picture on screen with the frame the player says it is at, so a player
            // that runs without updating its image fails.
            Assert.Equal(clip.FramePaths[video.Player.CurrentFrame], video.Target!.Sprite!.Path);
            seen.Add(tile.CurrentEntry.Name);
            // Waits for a different clip object, for at most the clip's length at 60 frames a
            // second plus 5 spare frames: a 2 s clip gets 125. Two neighbouring entries sharing
            // one clip object would run into that limit.
            game.RunUntil(() => !ReferenceEquals(video.Player.Clip, clip), maxFrames: (int)(clip.Duration * 60) + 5);
        }

        // The tile may start at any entry, so the expected order is counted from the first name
        // seen. With three entries and a start at index 2 it is 2, 0, 1, 2.
        var first = entries.Select(entry => entry.Name).ToList().IndexOf(seen[0]);
        Assert.Equal([.. Enumerable.Range(0, entries.Count + 1).Select(i => entries[(first + i) % entries.Count].Name)], seen);
    }

    [Fact]
    public void AfterAPauseTheTileTakesUpItsClipAgain()
    {
        using var game = HeadlessRun.Start().UntilMenuShown();
        var player = game.FindActive("MainMenu/XpromoSlot/Xpromo/Video")!.GetBehaviour<Engine.Ui.VideoImage>()!.Player;
        // The player is stopped by hand as well, so the last assertion can only hold if resuming
        // the application starts playback again.
        player.Pause();
        game.Pause();
        game.RunFrames(3);
        Assert.False(player.IsPlaying);

        game.Resume();
        game.RunFrames(3);

        Assert.True(player.IsPlaying, "resuming the application plays the clip on");
    }

    [Fact]
    public void WithoutEntriesTheMenuShowsNoTileAndSaysWhy()
    {
        var service = File.ReadAllText(Path.Combine(Engine.Hosting.ContentLocator.Find()!, "Config", "Service.yaml"));
        // Everything from this key on is cut off and replaced by an empty list, so settings
        // written after it would be lost from the copy. If the key is missing, IndexOf gives -1
        // and the slice throws, so the test cannot pass on unchanged content.
        var start = service.IndexOf("  _xpromoEntries:", StringComparison.Ordinal);
        using var content = new ContentCopy().Write("Config/Service.yaml", service[..start] + "  _xpromoEntries: []\n");
        using var game = Brickfall.Hosting.HeadlessGame.Start(new Brickfall.Hosting.HeadlessOptions { Device = new Brickfall.Engine.Platform.Device.DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilMenuShown();

        Assert.Null(game.FindActive("MainMenu/XpromoSlot/Xpromo"));
        // The play button shows that the menu itself came up, so the missing tile is not just a
        // missing menu.
        Assert.NotNull(game.FindActive("MainMenu/PlayButton"));
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) && line.Contains("cross-promotion", StringComparison.Ordinal));
    }

    /// <summary>
    /// The quotes are part of the search, so a line counts only for the whole value "rate" and not
    /// for a longer word that contains it.
    /// </summary>
    private static int RateEvents(PreferencesFile preferences, string service) =>
        Brickfall.Services.Sdk.ServiceEventLog.ReadWholeLines(ServiceLog(preferences, service)).Count(line => line.Contains("\"rate\"", StringComparison.Ordinal));

    private static string ServiceLog(PreferencesFile preferences, string service) =>
        Path.Combine(Path.GetDirectoryName(preferences.FilePath)!, "Services", service + ".jsonl");
}
