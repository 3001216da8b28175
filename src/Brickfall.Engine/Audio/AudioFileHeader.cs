/*
 * Finds a sound's format, rate, channels and length without decoding its samples. TryRead picks
 * the WAV or Ogg reader by the first four bytes. The WAV reader walks the chunks up to the sample
 * data, while the Ogg reader takes the format from the first page and the length from a page near
 * the end. Unsupported or incomplete headers give false with an error text, but I/O exceptions
 * from the stream reach the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brickfall.Engine.Audio;

/// <summary>What the header of a WAV or Ogg Vorbis file says about its sound: encoding, rate, channels and length.</summary>
public readonly record struct AudioFileHeader(AudioFileFormat Format, int Frequency, int Channels, long Samples)
{
    /// <summary>
    /// The largest Ogg page is 27 + 255 + 255 * 255 = 65307 bytes, so this window of 65536 holds
    /// the whole last page of a file that ends with one.
    /// </summary>
    private const int OggTailBytes = 64 * 1024;

    /// <summary>Reads the header of a WAV or Ogg Vorbis stream (which must be seekable).</summary>
    public static bool TryRead(Stream stream, out AudioFileHeader header, out string error)
    {
        header = default;
        Span<byte> magic = stackalloc byte[4];
        stream.Position = 0;
        if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4)
        {
            error = "the file is too short to be a sound";
            return false;
        }
        // Both readers expect to start at the magic bytes, so the stream is rewound.
        stream.Position = 0;
        if (magic.SequenceEqual("RIFF"u8)) return TryReadWav(stream, out header, out error);
        if (magic.SequenceEqual("OggS"u8)) return TryReadOgg(stream, out header, out error);
        error = "the file is neither WAV (RIFF) nor Ogg";
        return false;
    }

    /// <summary>
    /// Needs the format chunk before the data chunk, and skips chunks of other kinds.
    /// </summary>
    private static bool TryReadWav(Stream stream, out AudioFileHeader header, out string error)
    {
        header = default;
        Span<byte> riff = stackalloc byte[12];
        if (stream.ReadAtLeast(riff, 12, throwOnEndOfStream: false) < 12 || !riff[8..12].SequenceEqual("WAVE"u8))
        {
            error = "a RIFF file that is not WAVE";
            return false;
        }
        int channels = 0, frequency = 0, blockAlign = 0;
        var formatFound = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            // RIFF pads chunks of odd size with one byte: a chunk of size 5 whose body starts at
            // 20 is followed by one at 26.
            var next = stream.Position + size + (size & 1);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                // Only the first 16 bytes are needed; the jump to the next chunk passes over any
                // extension.
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                {
                    error = "the WAV format chunk is cut short";
                    return false;
                }
                var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
                if (encoding is not (1 or 3 or 0xFFFE))
                {
                    error = $"WAV encoding {encoding} is not PCM or float";
                    return false;
                }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                formatFound = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!formatFound || channels <= 0 || frequency <= 0 || blockAlign <= 0)
                {
                    error = "the WAV file has no valid format before its data";
                    return false;
                }
                // The declared size may exceed what the file holds, so the smaller of the two
                // counts. With 1000 bytes declared, 400 left and 4 bytes per block, the length is
                // 100 samples.
                var available = Math.Max(0, stream.Length - stream.Position);
                header = new AudioFileHeader(AudioFileFormat.Wav, frequency, channels, Math.Min(size, available) / blockAlign);
                error = "";
                return true;
            }
            // A chunk reaching past the end leaves no room for data after it. One ending exactly
            // there is allowed, and the next read then ends the loop.
            if (next > stream.Length) break;
            stream.Position = next;
        }
        error = "the WAV file has no data chunk";
        return false;
    }

    private static bool TryReadOgg(Stream stream, out AudioFileHeader header, out string error)
    {
        header = default;
        Span<byte> page = stackalloc byte[27];
        if (stream.ReadAtLeast(page, 27, throwOnEndOfStream: false) < 27)
        {
            error = "the Ogg page header is cut short";
            return false;
        }
        // The serial number tells this logical stream's pages from those of others in the same
        // file.
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
        int segmentCount = page[26];
        // The count is a single byte, so 255 entries are enough. The table is read only to move
        // past it to the first packet.
        Span<byte> segments = stackalloc byte[255];
        Span<byte> identification = stackalloc byte[16];
        if (stream.ReadAtLeast(segments[..segmentCount], segmentCount, throwOnEndOfStream: false) < segmentCount
            || stream.ReadAtLeast(identification, 16, throwOnEndOfStream: false) < 16)
        {
            error = "the Ogg stream ends before its first packet";
            return false;
        }
        // A Vorbis identification packet starts with type 1 and the codec name; the channel count
        // follows at byte 11 and the sample rate at byte 12.
        if (identification[0] != 1 || !identification[1..7].SequenceEqual("vorbis"u8))
        {
            error = "the Ogg stream is not Vorbis";
            return false;
        }
        int channels = identification[11];
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(identification[12..]);
        if (channels <= 0 || frequency <= 0)
        {
            error = "the Vorbis header gives no channels or sample rate";
            return false;
        }
        var samples = LastGranulePosition(stream, serial);
        if (samples < 0)
        {
            error = "the Ogg stream has no page that gives its length";
            return false;
        }
        header = new AudioFileHeader(AudioFileFormat.OggVorbis, frequency, channels, samples);
        error = "";
        return true;
    }

    // The granule position of a Vorbis stream's last page is its length in samples per channel.
    private static long LastGranulePosition(Stream stream, uint serial)
    {
        // A file shorter than the window is read whole.
        var tailLength = (int)Math.Min(stream.Length, OggTailBytes);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        // Searches backwards from the last offset where a 27-byte page header still fits, so the
        // first match is the latest page.
        for (var i = tailLength - 27; i >= 0; i--)
        {
            if (tail[i] != (byte)'O' || !tail.AsSpan(i, 4).SequenceEqual("OggS"u8)) continue;
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i + 14)) != serial) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            // A granule position of -1 marks a page on which no packet ends, so the search goes on
            // to an earlier page.
            if (granule >= 0) return granule;
        }
        return -1;
    }

    /// <summary>
    /// Gives, for example, "Wav, 44100 Hz, 2 channel(s), 88200 samples".
    /// </summary>
    public override string ToString() =>
        new StringBuilder().Append(Format).Append(", ").Append(Frequency).Append(" Hz, ").Append(Channels)
            .Append(" channel(s), ").Append(Samples).Append(" samples").ToString();
}
