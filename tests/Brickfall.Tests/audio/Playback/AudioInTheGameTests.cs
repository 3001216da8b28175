/*
 * Plays sounds in a whole headless game instead of in isolated audio systems. Each test starts a
 * run, puts a request or a mute into the audio context, steps frames so that it is acted on, and
 * reads the result from the sources and the recorded plays. The mute test links two runs through
 * one preferences file.
 */
using Brickfall.Audio.Playback;
using Brickfall.Engine.Audio;

namespace Brickfall.Tests.Audio.Playback;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AudioInTheGameTests
{
    [Fact]
    public void AnInterfaceSoundPlaysOnTheApplicationRootsOwnSource()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var source = game.FindActive("AppAudioSource")?.GetBehaviour<AudioSource>();
        Assert.NotNull(source);
        Assert.Same(source, game.Contexts.audio.appAudioSource.Value);
        Assert.NotSame(source, game.Contexts.audio.gameAudioSource.Value);
        var click = game.Engine.Resources.Load<AudioClip>("Sounds/Click")!;

        game.Contexts.audio.CreateAppAudio(click);
        game.RunFrames(1);

        // Filtered by clip, because music may have been recorded as well.
        var play = Assert.Single(game.SoundsPlayed, play => play.Clip == click);
        Assert.Equal((source, click, false), (play.Source, play.Clip, play.Muted));
    }

    [Fact]
    public void MutingSurvivesARestartAndSilencesBothSourcesFromTheFirstFrame()
    {
        using var preferences = new PreferencesFile();
        using (var first = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized())
        {
            // The frame after this change is what lets the mute reach the preferences before the
            // run ends.
            first.Contexts.audio.isMuted = true;
            first.RunFrames(1);
        }

        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath);
        game.RunFrames(1);

        var audio = game.Contexts.audio;
        Assert.True(audio.isMuted, "the stored mute should be read at start-up");
        Assert.Equal((true, true), (audio.appAudioSource.Value.Mute, audio.gameAudioSource.Value.Mute));
        audio.CreateGameAudio(game.Engine.Resources.Load<AudioClip>("Sounds/Hit")!);
        game.RunFrames(1);
        // A request made while muted leaves no play at all, not even a silent one.
        Assert.Empty(game.SoundsPlayed);
    }
}
