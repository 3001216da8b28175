/*
 * Tests the binary form of a replay by writing a sample, reading it back and reading damaged
 * copies of it. The helpers at the end edit the bytes directly and so depend on the layout: the
 * body's length is an int at offset 6, the body starts at offset 10 and an 8-byte checksum closes
 * the file. A change to that layout must be carried over to them.
 */
using Brickfall.Core;
using Brickfall.Game.Aim;
using Brickfall.Hosting.Replays;

namespace Brickfall.Tests.Hosting.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// The sample holds extreme values, such as both int limits, a number too large for 32 bits and
    /// ulong.MaxValue, so a field written too narrow fails the round trip. The folder tests use it
    /// too and rely on its level being 33.
    /// </summary>
    internal static Replay Sample() => new()
    {
        GameVersion = "1.2.3+abc",
        ShapeHash = 0x0123456789ABCDEF,
        ConfigurationHash = 0xFEDCBA9876543210,
        Seed = -17,
        AppStream = new RandomStreamState(5, 3),
        ViewStream = new RandomStreamState(int.MaxValue, 40_000_000_000),
        GameStream = new RandomStreamState(int.MinValue, 0),
        Level = 33,
        Shape = "Fortress",
        Presses = [new ReplayPress(120, AmingState.Vertical), new ReplayPress(170, AmingState.Force), new ReplayPress(230, AmingState.Target)],
        Outcome = new ReplayOutcome { Won = true, Knocked = 2900, Frames = 1635, ShotPoses = [1, ulong.MaxValue], OutcomePose = 42 },
    };

    [Fact]
    public void AReplayReadBackFromItsBytesIsTheReplayWritten()
    {
        var replay = Sample();

        var read = ReplayFile.Read(ReplayFile.Write(replay), "a.bfreplay");

        // Record equality compares arrays and lists by reference, so both are emptied here and
        // compared element by element below.
        Assert.Equal(replay with { Presses = [], Outcome = replay.Outcome with { ShotPoses = [] } }, read with { Presses = [], Outcome = read.Outcome with { ShotPoses = [] } });
        Assert.Equal(replay.Presses, read.Presses);
        Assert.Equal(replay.Outcome.ShotPoses, read.Outcome.ShotPoses);
    }

    [Theory]
    [InlineData("foreign", "a.bfreplay is not a Brickfall replay")]
    [InlineData("empty", "a.bfreplay is not a Brickfall replay")]
    [InlineData("header cut", "a.bfreplay is truncated: it ends inside its header")]
    [InlineData("cut", "a.bfreplay is truncated")]
    [InlineData("flipped byte", "a.bfreplay is damaged: its checksum does not match")]
    [InlineData("trailing bytes", "a.bfreplay is damaged: 3 bytes follow its checksum")]
    [InlineData("future format", "a.bfreplay is a replay of format 2, written by a later version of the game")]
    [InlineData("short body", "a.bfreplay is damaged: its contents do not fit its length")]
    public void ADamagedTruncatedForeignOrLaterFileIsRefusedSayingWhy(string damage, string message)
    {
        var bytes = ReplayFile.Write(Sample());
        // Each case spoils one thing. "header cut" keeps 7 of the 10 bytes before the body, while
        // "future format" renews the checksum so that the format number is what gets refused.
        bytes = damage switch
        {
            "foreign" => "{\"level\":3}"u8.ToArray(),
            "empty" => [],
            "header cut" => bytes[..7],
            "cut" => bytes[..^5],
            "flipped byte" => Flipped(bytes, 40),
            "trailing bytes" => [.. bytes, 1, 2, 3],
            "future format" => Resealed(bytes, b => b[4] = 2),
            _ => ShortBody(bytes),
        };

        var error = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(bytes, "a.bfreplay"));

        // Only the beginning is compared, so a message may go on with details.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a non-zero mask changes the byte whatever its value was.
        copy[at] ^= 0x10;
        return copy;
    }

    // A checksum made anew over a changed file, as a file written by another build would carry.
    private static byte[] Resealed(byte[] bytes, Action<byte[]> change)
    {
        var copy = bytes.ToArray();
        change(copy);
        // The checksum covers everything before its own last 8 bytes.
        var end = copy.Length - 8;
        BitConverter.TryWriteBytes(copy.AsSpan(end), ReplayFile.Checksum(copy.AsSpan(0, end)));
        return copy;
    }

    // A body that announces and seals fewer bytes than its fields take.
    private static byte[] ShortBody(byte[] bytes)
    {
        // With a body of 100 bytes, 96 are announced, the copy is 10 + 96 + 8 = 114 bytes long and
        // the checksum goes to offset 106. Length and checksum then agree, so the reader gets as
        // far as the fields and runs out of bytes there.
        var body = BitConverter.ToInt32(bytes, 6) - 4;
        var copy = bytes[..(10 + body + 8)];
        BitConverter.TryWriteBytes(copy.AsSpan(6), body);
        BitConverter.TryWriteBytes(copy.AsSpan(10 + body), ReplayFile.Checksum(copy.AsSpan(0, 10 + body)));
        return copy;
    }
}
