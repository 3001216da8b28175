using System.Buffers.Binary;

namespace Brickfall.Tools.Sounds;

/// <summary>Writes 16-bit mono PCM WAV files, the form of every sound the game ships.</summary>
public static class WaveFile
{
    /// <summary>Writes a mix of samples between −1 and 1 (louder ones are clipped), each rounded to the nearest 16-bit step.</summary>
    public static void Write(string path, ReadOnlySpan<double> mix, int sampleRate)
    {
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = ToSample(mix[i]);
        Write(path, samples, sampleRate);
    }

    /// <summary>Writes 16-bit samples as they are.</summary>
    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);

        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data.Length);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write(header);
        file.Write(data);
        Console.WriteLine($"{path}: {samples.Length} samples at {sampleRate} Hz");
    }

    /// <summary>A sample between −1 and 1 (clipped beyond) as the nearest 16-bit step.</summary>
    public static short ToSample(double value) => (short)Math.Round(Math.Clamp(value, -1, 1) * short.MaxValue);
}
