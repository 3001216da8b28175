/*
 * Turns a replay into one self-checking block of bytes and back. Writing computes the body's size
 * first, fills a buffer of just that size through ReplayBytesWriter, and ends with a checksum of
 * the header and body. Reading checks the mark, format, length and checksum in that order, and
 * only then parses the body through ReplayBytesReader. The writing sequence, the size sum and
 * ReadBody describe the same layout, so a field changed in one must change in all three.
 */
using System.Buffers.Binary;
using System.Text;
using Brickfall.Game.Aim;

namespace Brickfall.Hosting.Replays;

/// <summary>
/// Writes and reads replay files: a fixed header (a mark, the format, the body's length), the body, and a checksum of
/// everything before it, all little-endian. docs/replays.md describes the layout.
/// </summary>
public static class ReplayFile
{
    /// <summary>The extension of replay files.</summary>
    public const string Extension = ".bfreplay";

    /// <summary>The most presses and resolved shots a file may hold; more is a damaged file, not a level.</summary>
    public const int MaxEntries = 4096;

    private const int MaxTextBytes = 255;
    /// <summary>
    /// Four bytes of mark, two of format and four of body length, which is why Read finds the
    /// format at offset 4 and the length at offset 6.
    /// </summary>
    private const int HeaderBytes = 10;
    private const int ChecksumBytes = 8;
    private static ReadOnlySpan<byte> Mark => "BFRP"u8;

    /// <summary>The file's bytes.</summary>
    public static byte[] Write(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var version = Truncated(replay.GameVersion);
        var shape = Truncated(replay.Shape);
        // Entries past the limit are dropped from the end without an error. The clamped count is
        // used for the size, the stored count and the loop alike, and it fits the 16-bit count
        // field.
        var presses = Math.Min(replay.Presses.Count, MaxEntries);
        var shots = Math.Min(replay.Outcome.ShotPoses.Count, MaxEntries);
        // The terms follow the order of the writes below; 3 * 12 is three streams of a 4-byte seed
        // and an 8-byte draw count. With empty texts, no presses and no shots the body is 83 bytes
        // and the file 101; each press adds 5 and each shot 8.
        var body = 1 + version.Length + 8 + 8 + 4 + 3 * 12 + 4 + 1 + shape.Length + 2 + presses * 5 + 1 + 4 + 4 + 2 + shots * 8 + 8;
        var bytes = new byte[HeaderBytes + body + ChecksumBytes];
        var writer = new ReplayBytesWriter(bytes);
        writer.Bytes(Mark);
        writer.UInt16((ushort)replay.Format);
        writer.Int32(body);
        writer.Text(version);
        writer.UInt64(replay.ShapeHash);
        writer.UInt64(replay.ConfigurationHash);
        writer.Int32(replay.Seed);
        writer.Stream(replay.AppStream);
        writer.Stream(replay.ViewStream);
        writer.Stream(replay.GameStream);
        writer.Int32(replay.Level);
        writer.Text(shape);
        writer.UInt16((ushort)presses);
        for (var i = 0; i < presses; i++)
        {
            writer.Int32(replay.Presses[i].Frame);
            writer.Byte((byte)replay.Presses[i].Phase);
        }
        var outcome = replay.Outcome;
        writer.Byte(outcome.Won ? (byte)1 : (byte)0);
        writer.Int32(outcome.Knocked);
        writer.Int32(outcome.Frames);
        writer.UInt16((ushort)shots);
        for (var i = 0; i < shots; i++)
            writer.UInt64(outcome.ShotPoses[i]);
        writer.UInt64(outcome.OutcomePose);
        // Position is read before this write moves it, so the sum covers the header and body but
        // not itself.
        writer.UInt64(Checksum(bytes.AsSpan(0, writer.Position)));
        return bytes;
    }

    /// <summary>Reads a replay from its bytes; <paramref name="name"/> names the file in the errors.</summary>
    /// <exception cref="ReplayFileException">The bytes are no replay, a damaged or cut one, or one of a later format.</exception>
    public static Replay Read(ReadOnlySpan<byte> bytes, string name)
    {
        // The mark is tested before the header's length, so a short foreign file is reported as no
        // replay rather than as a truncated one.
        if (bytes.Length < Mark.Length || !bytes[..Mark.Length].SequenceEqual(Mark))
            throw new ReplayFileException($"{name} is not a Brickfall replay.");
        if (bytes.Length < HeaderBytes)
            throw new ReplayFileException($"{name} is truncated: it ends inside its header.");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (format > Replay.CurrentFormat)
            throw new ReplayFileException($"{name} is a replay of format {format}, written by a later version of the game; this one reads format {Replay.CurrentFormat} and earlier.");
        if (format == 0)
            throw new ReplayFileException($"{name} is damaged: its format number is 0.");
        var body = BinaryPrimitives.ReadInt32LittleEndian(bytes[6..]);
        if (body < 0)
            throw new ReplayFileException($"{name} is damaged: its length is negative.");
        // The sum is made in long because a damaged length near int.MaxValue would overflow an
        // int. Once this passes, the end computed below fits an int and the slices stay inside the
        // bytes.
        if ((long)bytes.Length < (long)HeaderBytes + body + ChecksumBytes)
            throw new ReplayFileException($"{name} is truncated: {bytes.Length} bytes of the {HeaderBytes + (long)body + ChecksumBytes} its header announces.");
        var end = HeaderBytes + body;
        if (Checksum(bytes[..end]) != BinaryPrimitives.ReadUInt64LittleEndian(bytes[end..]))
            throw new ReplayFileException($"{name} is damaged: its checksum does not match its contents.");
        if (bytes.Length > end + ChecksumBytes)
            throw new ReplayFileException($"{name} is damaged: {bytes.Length - end - ChecksumBytes} bytes follow its checksum.");
        try
        {
            // The reader sees the body alone, so a field that runs too far throws instead of
            // taking checksum bytes as data.
            return ReadBody(new ReplayBytesReader(bytes[HeaderBytes..end]), format);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new ReplayFileException($"{name} is damaged: its contents do not fit its length.");
        }
    }

    private static Replay ReadBody(ReplayBytesReader reader, int format)
    {
        var version = reader.Text();
        var shapeHash = reader.UInt64();
        var configurationHash = reader.UInt64();
        var seed = reader.Int32();
        var app = reader.Stream();
        var view = reader.Stream();
        var game = reader.Stream();
        var level = reader.Int32();
        var shape = reader.Text();
        var presses = new ReplayPress[reader.UInt16()];
        for (var i = 0; i < presses.Length; i++)
        {
            var frame = reader.Int32();
            var phase = (AmingState)reader.Byte();
            // Throws the same exception type as a read past the end, so Read reports a negative
            // frame or an undefined phase as damage too.
            if (frame < 0 || !Enum.IsDefined(phase))
                throw new ArgumentOutOfRangeException(nameof(reader));
            presses[i] = new ReplayPress(frame, phase);
        }
        var won = reader.Byte() != 0;
        var knocked = reader.Int32();
        var frames = reader.Int32();
        var shots = new ulong[reader.UInt16()];
        for (var i = 0; i < shots.Length; i++)
            shots[i] = reader.UInt64();
        var outcomePose = reader.UInt64();
        // Bytes left over mean that the counts and the announced length disagree, even though the
        // checksum matched.
        if (!reader.AtEnd)
            throw new ArgumentOutOfRangeException(nameof(reader));
        return new Replay
        {
            Format = format,
            GameVersion = version,
            ShapeHash = shapeHash,
            ConfigurationHash = configurationHash,
            Seed = seed,
            AppStream = app,
            ViewStream = view,
            GameStream = game,
            Level = level,
            Shape = shape,
            Presses = presses,
            Outcome = new ReplayOutcome { Won = won, Knocked = knocked, Frames = frames, ShotPoses = shots, OutcomePose = outcomePose },
        };
    }

    /// <summary>FNV-1a, 64 bits: enough to tell a damaged file, not meant to withstand a forged one.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var b in bytes)
            hash = (hash ^ b) * 0x100000001B3UL;
        return hash;
    }

    private static byte[] Truncated(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length <= MaxTextBytes)
            return bytes;
        // Cut at a character's start, so that the text stays valid UTF-8.
        var length = MaxTextBytes;
        // bytes[length] is the first byte dropped; while it is a continuation byte (10xxxxxx) the
        // cut would split a character. For 256 bytes ending in a two-byte character, byte 255 is a
        // continuation, so the cut moves back to 254 and drops the whole character.
        while (length > 0 && (bytes[length] & 0xC0) == 0x80)
            length--;
        return bytes[..length];
    }
}
