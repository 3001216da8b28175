/*
 * Fires one shot at a 6×6×6 cube in a headless game and checks the sounds it causes, frame by
 * frame. The single test stores the non-looped plays of each of 480 frames in a list of their own,
 * so that order within a frame and density across frames can both be asserted. The knocks are then
 * picked out by clip name and held to limits on voices, repeated clips and volume.
 */
using System.Numerics;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Level;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters for
/// tests that share static state.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelSoundsTests
{
    /// <summary>
    /// The most knocks that may start within FramesInAWindow consecutive frames.
    /// </summary>
    private const int VoicesInAWindow = 4;

    // 0.12 s of voice: a knock's voice is free again 8 frames of 1/60 s after it started.
    private const int FramesInAWindow = 7;

    [Fact]
    public void AShotSoundsItsReleaseSwingAndOneStrikeThenBrickKnocksWithFewVoicesAtATimeAndNeverBelowTheQuietestVolume()
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root })
            .UntilGameInitialized();
        var view = game.StartLevel(0);
        game.RunFrames(60);
        var bounds = view.ShapeBounds;

        // Subtracting the Z extent from the centre aims at the middle of the cube's face on the
        // negative Z side.
        game.Contexts.game.SetTarget(1f, bounds.Center - new Vector3(0f, 0f, bounds.Extents.Z));
        var frames = new List<List<AudioPlayRecord>>();
        for (var frame = 0; frame < 480; frame++)
        {
            // SoundsPlayed keeps growing, so the count before the frame marks where that frame's
            // own plays begin.
            var before = game.SoundsPlayed.Count;
            game.RunFrames(1);
            frames.Add(game.SoundsPlayed.Skip(before).Where(play => !play.Looped).ToList());
        }

        Assert.Equal(["Sounds/Release", "Sounds/Swing"], frames[0].Select(play => play.Clip.Name));
        Assert.Single(frames.SelectMany(f => f), play => play.Clip.Name == "Sounds/Hit");
        var knocks = frames.Select(f => f.Where(play => play.Clip.Name.StartsWith("Sounds/Brick", StringComparison.Ordinal)).ToList()).ToList();
        Assert.True(knocks.Sum(f => f.Count) > 2 * VoicesInAWindow, "falling bricks should knock, again and again");
        Assert.All(knocks, f => Assert.Equal(f.Count, f.Select(play => play.Clip).Distinct().Count()));
        // The window slides by one frame, giving 474 overlapping windows over 480 frames, so a
        // burst cannot hide across a window's edge.
        for (var first = 0; first + FramesInAWindow <= knocks.Count; first++)
            Assert.InRange(knocks.Skip(first).Take(FramesInAWindow).Sum(f => f.Count), 0, VoicesInAWindow);
        Assert.All(knocks.SelectMany(f => f), play => Assert.InRange(play.VolumeScale, 0.2f, 1f));
        // Without a quieter knock, a constant volume of 1 would pass the range check above.
        Assert.Contains(knocks.SelectMany(f => f), play => play.VolumeScale < 0.9f);
        // In a frame the loudest impact takes the first clip.
        Assert.All(knocks.Where(f => f.Count > 1), f => Assert.True(f[0].VolumeScale >= f[^1].VolumeScale));
    }
}
