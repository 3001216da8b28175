// Writes content/Sounds/TestTone.wav: a quarter second of 880 Hz, 16-bit mono at 44 100 Hz with short fades.
// Run from the repository root: dotnet run tools/sounds/GenerateTestTone.cs -- content/Sounds/TestTone.wav
using System.Buffers.Binary;

const int SampleRate = 44100;
const double Frequency = 880.0;
const double Seconds = 0.25;
const double FadeSeconds = 0.01;

var path = args.Length > 0 ? args[0] : "content/Sounds/TestTone.wav";
// 44100 × 0.25 gives 11025 frames, and data holds two bytes for each.
var frames = (int)(SampleRate * Seconds);
var data = new byte[frames * 2];
for (var i = 0; i < frames; i++)
{
    var t = (double)i / SampleRate;
    // The distance to the nearer end, divided by the fade time and capped at 1: 0 at t = 0, 0.5 at
    // 5 ms, 1 from 10 ms to 240 ms. Without this ramp the tone would start and stop with a click.
    var fade = Math.Min(1.0, Math.Min(t, Seconds - t) / FadeSeconds);
    var value = Math.Sin(2 * Math.PI * Frequency * t) * 0.5 * fade;
    BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)Math.Round(value * short.MaxValue));
}

var header = new byte[44];
"RIFF"u8.CopyTo(header);
// The RIFF size leaves out its own first 8 bytes, so 44 - 8 = 36 plus the samples.
BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data.Length);
"WAVEfmt "u8.CopyTo(header.AsSpan(8));
BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1);
BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), SampleRate);
BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), SampleRate * 2);
BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
"data"u8.CopyTo(header.AsSpan(36));
BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data.Length);

// The full path is taken first because a bare file name has an empty directory part, which
// CreateDirectory rejects.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
using var file = File.Create(path);
file.Write(header);
file.Write(data);
Console.WriteLine($"{path}: {frames} samples at {SampleRate} Hz");
