/*
 * Checks how impact speeds offered during a frame become a limited number of voices with volumes.
 * Speeds go in through Offer, TakeVoices decides how many are heard and advances time by the step
 * it is given, and VolumeOf reads the volume of each. Clear empties the frame's offers before the
 * next.
 */
using Brickfall.Audio.Playback;

namespace Brickfall.Tests.Audio.Playback;

public sealed class ImpactVoicesTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(new float[] { 1.9f, 0.5f }, new float[] { })]
    [InlineData(new float[] { 2f }, new float[] { 0.2f })]
    [InlineData(new float[] { 8.5f, 30f, 4f, 15f, 1f }, new float[] { 1f, 1f, 0.6f })]
    [InlineData(new float[] { 4f, 8.5f }, new float[] { 0.6f, 0.32307693f })]
    public void AFrameIsHeardLoudestFirstOneVoicePerClipLouderTheFasterAndSilentBelowTheQuietestSpeed(float[] speeds, float[] volumes)
    {
        // Volume rises linearly from 0.2 at speed 2 to 1 at speed 15 and stays there: 8.5 is
        // halfway and gives 0.6, 4 gives 0.2 + 0.8 × 2/13 = 0.323. With five offers, the three
        // fastest are kept.
        var voices = new ImpactVoices(perFrame: 3, voices: 4, window: 0.12f, quietestSpeed: 2f, loudestSpeed: 15f, quietestVolume: 0.2f);
        foreach (var speed in speeds)
            voices.Offer(speed);

        var heard = voices.TakeVoices(Frame);

        Assert.Equal(volumes, Enumerable.Range(0, heard).Select(voices.VolumeOf), new ToleranceComparer());
    }

    [Fact]
    public void VoicesTakenWithinTheWindowAreFreeAgainOnlyWhenItHasPassed()
    {
        var voices = new ImpactVoices(perFrame: 3, voices: 4, window: 0.12f, quietestSpeed: 2f, loudestSpeed: 15f, quietestVolume: 0.2f);
        var heard = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            voices.Offer(10f);
            voices.Offer(11f);
            voices.Offer(12f);
            // The window of 0.12 s is 7.2 frames long, so a voice is first free on the eighth
            // frame after it was taken.
            heard.Add(voices.TakeVoices(Frame));
            voices.Clear();
        }

        // Three voices, then the fourth; the first three come back 8 frames (0.133 s) after they began.
        Assert.Equal([3, 1, 0, 0, 0, 0, 0, 0, 3, 1], heard);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }
}
