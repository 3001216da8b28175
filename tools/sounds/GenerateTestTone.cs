// Writes content/Sounds/TestTone.wav: a quarter second of 880 Hz, 16-bit mono at 44 100 Hz with short fades.
// Run from the repository root: dotnet run tools/sounds/GenerateTestTone.cs -- content/Sounds/TestTone.wav
#:project Wave
using Brickfall.Tools.Sounds;

const int SampleRate = 44100;
const double Frequency = 880.0;
const double Seconds = 0.25;
const double FadeSeconds = 0.01;

var path = args.Length > 0 ? args[0] : "content/Sounds/TestTone.wav";
var mix = new double[(int)(SampleRate * Seconds)];
for (var i = 0; i < mix.Length; i++)
{
    var t = (double)i / SampleRate;
    var fade = Math.Min(1.0, Math.Min(t, Seconds - t) / FadeSeconds);
    mix[i] = Math.Sin(2 * Math.PI * Frequency * t) * 0.5 * fade;
}
WaveFile.Write(path, mix, SampleRate);
