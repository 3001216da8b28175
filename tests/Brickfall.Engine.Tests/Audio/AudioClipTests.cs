/*
 * Checks that audio clips read format, sample rate, channels and length from file headers, and
 * that bad or missing files yield null plus one reported error. One test uses a real tone from the
 * content folder; the others write small files into a temporary folder or look for a sound that is
 * not there. OggPage and VorbisIdentification build just enough of an Ogg Vorbis file for the
 * header test. Errors reach the tests through the _errors.Add callback.
 */
using System.Buffers.Binary;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;

namespace Brickfall.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder, which Dispose
    /// deletes again.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfall-audio-").FullName;
    private readonly List<string> _errors = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string ContentRoot() =>
        ContentLocator.Find() ?? throw new InvalidOperationException("The content folder was not found above the test folder.");

    [Fact]
    public void TheTestToneLoadsFromContentByItsPathWithoutExtension()
    {
        var clip = AudioClip.LoadFromContent(ContentRoot(), "Sounds/TestTone", _errors.Add);

        Assert.NotNull(clip);
        Assert.Empty(_errors);
        Assert.Equal("Sounds/TestTone", clip.Name);
        Assert.Equal(AudioFileFormat.Wav, clip.Format);
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(0.25f, clip.Length, 4);
        Assert.True(File.Exists(clip.FilePath));
    }

    [Fact]
    public void AnOggVorbisHeaderGivesRateChannelsAndTheLengthFromTheLastPage()
    {
        var path = Path.Combine(_folder, "Music.ogg");
        // The first page (flag 2, start of stream) carries rate and channels. The last (flag 4,
        // end of stream) has no packet and matters only for its granule position, the count of
        // samples so far: 96000 / 48000 = 2 seconds.
        File.WriteAllBytes(path, [.. OggPage(headerType: 2, granule: 0, sequence: 0, VorbisIdentification(channels: 2, rate: 48000)), .. OggPage(headerType: 4, granule: 96000, sequence: 1, [])]);

        var clip = AudioClip.Load(path, _errors.Add);

        Assert.NotNull(clip);
        Assert.Equal(AudioFileFormat.OggVorbis, clip.Format);
        Assert.Equal(48000, clip.Frequency);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(2f, clip.Length, 4);
    }

    /// <summary>
    /// The cases fail at different depths: too short for a header, a RIFF file of the form "AVI "
    /// instead of "WAVE", and a proper WAVE header with no chunks after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'A', (byte)'V', (byte)'I', (byte)' ' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void AMalformedFileIsReportedAndGivesNoClip(byte[] content)
    {
        var path = Path.Combine(_folder, "Broken.wav");
        File.WriteAllBytes(path, content);

        Assert.Null(AudioClip.Load(path, _errors.Add));
        var error = Assert.Single(_errors);
        Assert.Contains(path, error);
    }

    [Fact]
    public void AMissingSoundIsReportedAndGivesNoClip()
    {
        Assert.Null(AudioClip.LoadFromContent(_folder, "Sounds/Nothing", _errors.Add));
        Assert.Contains("Sounds/Nothing", Assert.Single(_errors));
    }

    private static byte[] OggPage(byte headerType, long granule, int sequence, byte[] packet)
    {
        // An Ogg page is a fixed header of 27 bytes, a segment table and the data. The table has
        // one entry if there is a packet and none otherwise, so an empty page is exactly 27 bytes
        // long.
        var page = new byte[27 + (packet.Length > 0 ? 1 : 0) + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        // The stream's serial number is the same on each page built here, which makes the pages
        // parts of one stream.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), 0x1234);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)(packet.Length > 0 ? 1 : 0);
        // A single table entry can describe a packet of at most 254 bytes; the identification
        // packet has 30. A longer one would need more entries.
        if (packet.Length > 0) page[27] = (byte)packet.Length;
        packet.CopyTo(page.AsSpan(page.Length - packet.Length));
        return page;
    }

    private static byte[] VorbisIdentification(byte channels, int rate)
    {
        // The identification packet has a fixed length of 30 bytes. The version field at offsets 7
        // to 10 stays zero, as the format demands.
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = channels;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), rate);
        packet[28] = 0xB8;
        // The framing bit, which must be set for the packet to be valid.
        packet[29] = 1;
        return packet;
    }
}
