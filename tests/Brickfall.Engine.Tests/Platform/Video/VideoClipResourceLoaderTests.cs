/*
 * Checks how a video clip is loaded from content. A ".clip" text file gives the frame rate, and
 * the folder of the same name beside it holds the frames as images. Anything missing or malformed
 * has to end in a ContentException that names the clip file.
 */
using Brickfall.Engine.Platform.Video;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Platform.Video;

public sealed class VideoClipResourceLoaderTests
{
    [Fact]
    public void AClipPlaysTheImagesOfItsFolderInNameOrderAtItsFrameRate()
    {
        using var content = new TempContent()
            .Write("Clips/Spin.clip", "# a spinning brick\nframeRate: 12.5\n")
            .Write("Clips/Spin/010.png", Png.Header(4, 4))
            .Write("Clips/Spin/002.png", Png.Header(4, 4))
            .Write("Clips/Spin/001.png", Png.Header(4, 4))
            .Write("Clips/Spin/notes.txt", "not a frame");

        var clip = content.Mount().Load<VideoClip>("Clips/Spin");

        Assert.NotNull(clip);
        // Frame paths are resource paths, without the ".png" ending.
        Assert.Equal(["Clips/Spin/001", "Clips/Spin/002", "Clips/Spin/010"], clip.FramePaths);
        Assert.Equal(12.5f, clip.FrameRate);
        Assert.Equal("Clips/Spin", clip.Name);
    }

    /// <summary>
    /// The first five cases have a frame, so only the text can be at fault: a rate that is zero,
    /// negative, not a number or not given. The last has a good rate and fails for want of frames.
    /// </summary>
    [Theory]
    [InlineData("frameRate: 0", true)]
    [InlineData("frameRate: -3", true)]
    [InlineData("frameRate: fast", true)]
    [InlineData("fps: 12", true)]
    [InlineData("", true)]
    [InlineData("frameRate: 12", false)]
    public void AMalformedClipOrOneWithoutFramesIsAContentError(string text, bool withFrames)
    {
        using var content = new TempContent().Write("Clips/Bad.clip", text);
        if (withFrames)
            content.Write("Clips/Bad/000.png", Png.Header(4, 4));

        var error = Assert.Throws<ContentException>(() => content.Mount().Load<VideoClip>("Clips/Bad"));

        Assert.Contains("Bad.clip", error.Message, StringComparison.Ordinal);
    }
}
