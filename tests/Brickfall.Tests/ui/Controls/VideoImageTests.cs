/*
 * Plays a real clip on an image in a headless run and compares the sprite shown with the frame the
 * player reports. The run is stepped by hand, so playback depends on the number of frames run and
 * not on the clock.
 */
using Brickfall.Engine.Platform.Video;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class VideoImageTests
{
    [Fact]
    public void TheImageShowsTheFrameOfThePlayingClipAsFramesPassAndHoldsItWhenPaused()
    {
        using var game = HeadlessRun.Start();
        game.RunFrames(1);
        var clip = game.Engine.Resources.Load<VideoClip>("Xpromo/OrbitHop")!;
        var screen = new SceneObject("Screen");
        var image = screen.AddBehaviour<Image>();
        var video = screen.AddBehaviour<VideoImage>();
        game.Engine.Stage.ActiveScene!.AddRoot(screen);
        video.Player.Clip = clip;
        video.Player.Play();

        game.RunFrames(1);
        Assert.Equal(clip.FramePaths[0], image.Sprite!.Path);

        // A second of frames at 60 per second moves the clip on by its frame rate.
        game.RunFrames(60);
        Assert.Equal(clip.FramePaths[video.Player.CurrentFrame], image.Sprite!.Path);
        // One clip frame either way is allowed, since the engine's steps need not line up with the
        // clip's frames.
        Assert.InRange(video.Player.CurrentFrame, (int)clip.FrameRate - 1, (int)clip.FrameRate + 1);

        video.Player.Pause();
        // Kept by reference after the pause, so even an equal but newly loaded sprite would fail.
        var held = image.Sprite;
        game.RunFrames(30);
        Assert.Same(held, image.Sprite);
    }
}
