/*
 * Fuzzes the sound header reader with one class for both formats: Wav and Ogg differ only in name
 * and seeds, and share the tokens and Read. Read throws when a refusal lacks a reason or an
 * accepted header has impossible figures, which FuzzCampaign reports as a fault.
 */
using Brickfall.Engine.Audio;

namespace Brickfall.Fuzz.Targets;

/// <summary>The reader of WAV and Ogg Vorbis headers. It never throws: a file it cannot read gives false with the reason, its documented error.</summary>
internal sealed class SoundHeaderTarget(string name, IReadOnlyList<byte[]> seeds) : ReaderTarget
{
    public override string Name => name;

    public override IReadOnlyList<byte[]> Seeds => seeds;

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts("RIFF", "WAVE", "fmt ", "data", "OggS", "\u0001vorbis", "LIST");

    public override InputOutcome Read(byte[] input)
    {
        using var stream = new MemoryStream(input, writable: false);
        if (!AudioFileHeader.TryRead(stream, out var header, out var error))
            return string.IsNullOrEmpty(error) ? throw new InvalidOperationException("a refused sound gives no reason") : InputOutcome.Refused;
        // Zero samples are accepted; zero channels or a zero frequency are not.
        if (header.Frequency <= 0 || header.Channels <= 0 || header.Samples < 0)
            throw new InvalidOperationException("a read sound has an impossible header: " + header);
        return InputOutcome.Read;
    }

    /// <summary>
    /// Takes the three shortest files, since every mutation copies its whole seed.
    /// </summary>
    public static SoundHeaderTarget Wav(string contentRoot) =>
        new("wav", [.. ContentFiles.Matching(contentRoot, "Sounds", "*.wav").OrderBy(seed => seed.Length).Take(3)]);

    public static SoundHeaderTarget Ogg() => new("ogg", [OggSeed.Build()]);
}
