/*
 * Follows music, popup sounds and the sound switch through the real screens of a headless game.
 * The tests tap their way between menu, level and settings, then compare the plays the run has
 * recorded so far; looped plays count as music. A count taken before an action separates its
 * sounds from earlier ones. Runs that must share settings are started one after the other on the
 * same preferences file.
 */
using Brickfall.Hosting;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Audio.Playback;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameMusicAndMuteTests
{
    /// <summary>
    /// These constants hide the LevelLoop helper type of the same name, which is why the tests
    /// write Game.Interface.LevelLoop for it.
    /// </summary>
    private const string MenuLoop = "Sounds/Music/MenuLoop";
    private const string LevelLoop = "Sounds/Music/LevelLoop";

    [Fact]
    public void TheMenuLoopsItsMusicTheLevelLoopsItsOwnAndThePauseMenuSwitchesToTheMenusAndBack()
    {
        using var prefs = new PreferencesFile();
        using var game = Game.Interface.LevelLoop.Play(prefs);
        // The menu comes before the level, so its loop is already first in the record.
        Assert.Equal([MenuLoop, LevelLoop], Music(game));

        game.TapOn("GameUi/PauseButton");
        game.RunFrames(Game.Interface.LevelLoop.Settle);
        game.TapOn("MainMenu/PlayButton");
        game.RunFrames(Game.Interface.LevelLoop.Settle);

        // The list covers the whole run: the first two entries are repeated, and pausing and
        // resuming add one loop each.
        Assert.Equal([MenuLoop, LevelLoop, MenuLoop, LevelLoop], Music(game));
        var source = game.Contexts.audio.gameAudioSource.Value;
        Assert.True(source.IsPlaying && source.Loop && source.Clip!.Name == LevelLoop, "the level's loop plays on");
        game.AssertNoErrors();
    }

    [Fact]
    public void TheSoundSwitchSilencesTheMusicAtOnceDropsEveryLaterSoundAndStaysOffAfterARestart()
    {
        using var prefs = new PreferencesFile();
        using (var first = HeadlessRun.Start(preferencesPath: prefs.FilePath).UntilMenuShown().OpenSettings())
        {
            first.TapAndSettle("SettingsScreen/SoundRow");
            var audio = first.Contexts.audio;
            Assert.True(audio.isMuted);
            Assert.True(audio.gameAudioSource.Value.Mute, "the music's source is silenced in the frame of the switch");
            // Counted after the switch has settled, so sounds up to that point stay out of the
            // check below.
            var before = first.SoundsPlayed.Count;

            first.TapAndSettle("SettingsScreen/Header/BackButton");
            first.TapAndSettle("MainMenu/PlayButton");

            // The buttons' sounds are dropped; only the level's loop starts, silently.
            var later = Assert.Single(first.SoundsPlayed.Skip(before));
            Assert.Equal((LevelLoop, 0f), (later.Clip.Name, later.EffectiveVolume));
        }

        using var game = HeadlessRun.Start(preferencesPath: prefs.FilePath).UntilMenuShown().OpenSettings();
        // Opening the settings normally plays a popup sound, so a single play here shows that the
        // stored mute dropped it and let just the silent menu loop start.
        var menuMusic = Assert.Single(game.SoundsPlayed);
        Assert.Equal((MenuLoop, 0f), (menuMusic.Clip.Name, menuMusic.EffectiveVolume));
    }

    [Theory]
    [InlineData("consent question", "Sounds/Popup")]
    [InlineData("settings", "Sounds/Popup")]
    [InlineData("complete", "Sounds/LevelComplete")]
    [InlineData("fail", "Sounds/LevelFail")]
    public void OpeningAPopupOrTheSettingsPlaysItsSoundOnTheInterfaceSource(string opened, string sound)
    {
        using var prefs = new PreferencesFile();
        // Each case starts from the state just before its screen opens: the consent question needs
        // a country that asks for it, the settings need the menu, and the two level results need a
        // level in play.
        using var game = opened switch
        {
            "consent question" => HeadlessRun.Start(country: "DE", preferencesPath: prefs.FilePath),
            "settings" => HeadlessRun.Start(preferencesPath: prefs.FilePath).UntilMenuShown(),
            _ => Game.Interface.LevelLoop.Play(prefs),
        };
        var before = game.SoundsPlayed.Count;

        switch (opened)
        {
            case "consent question":
                game.RunUntil(() => game.FindActive("GdprPopup") is not null, 300);
                break;
            case "settings":
                game.OpenSettings();
                break;
            case "complete":
                game.WinShot();
                game.RunUntil(() => game.FindActive("LevelCompletePopup") is not null, 400);
                break;
            default:
                game.FailLevel();
                game.RunUntil(() => game.FindActive("LevelFailPopup") is not null, 400);
                break;
        }
        // Gives the sound two more frames to start once the popup is active.
        game.RunFrames(2);

        // Exactly one play of this clip may follow; other sounds, such as those of the level
        // itself, are ignored.
        var play = Assert.Single(game.SoundsPlayed.Skip(before), play => play.Clip.Name == sound);
        Assert.Same(game.Contexts.audio.appAudioSource.Value, play.Source);
    }

    /// <summary>
    /// Names the looped plays in the order they were recorded, so a loop that is started again
    /// appears again.
    /// </summary>
    private static List<string> Music(HeadlessGame game) =>
        game.SoundsPlayed.Where(play => play.Looped).Select(play => play.Clip.Name).ToList();
}
