// Writes the music loop of the beat scene into content/Sounds/BeatLoop.wav: one bar of 4/4 at 120 beats a
// minute (exactly 2 s, so the loop stays on the beat), 16-bit mono at 22 050 Hz. A kick on every quarter note,
// a hi-hat on every off-beat eighth, a clap on beats 2 and 4 and a bass pluck on the steps of the pattern
// quarter, eighth, eighth, dotted quarter, eighth. Seeded noise, so every run writes the same bytes.
// Run from the repository root: dotnet run tools/sounds/GenerateBeatLoop.cs -- content/Sounds/BeatLoop.wav
#:project Wave
using Brickfall.Tools.Sounds;

const int SampleRate = 22050;
const double Bpm = 120;
const double Beat = 60 / Bpm;
const int Beats = 4;

var path = args.Length > 0 ? args[0] : "content/Sounds/BeatLoop.wav";
var frames = (int)Math.Round(Beats * Beat * SampleRate);
var mix = new double[frames];

for (var beat = 0; beat < Beats; beat++)
{
    Add(mix, beat * Beat, Kick);
    Add(mix, (beat + 0.5) * Beat, HiHat(seed: (uint)(beat + 1)));
    if (beat % 2 == 1) Add(mix, beat * Beat, Clap(seed: (uint)(beat + 11)));
}

// The pattern's steps and the bass note of each, in quarter beats and hertz.
(double Length, double Frequency)[] pattern = [(1, 55), (0.5, 65.41), (0.5, 73.42), (1.5, 55), (0.5, 82.41)];
var at = 0.0;
foreach (var (length, frequency) in pattern)
{
    Add(mix, at * Beat, Bass(frequency, length * Beat));
    at += length;
}

WaveFile.Write(path, mix, SampleRate);

static double Kick(double t) =>
    t >= 0.35 ? 0 : Math.Sin(2 * Math.PI * (45 * t + 60 * (1 - Math.Exp(-t * 30)) / 30)) * 0.8 * Math.Exp(-t * 9) * Math.Min(1, t / 0.002);

static Func<double, double> HiHat(uint seed) => Noise(0.06, 0.18, 90, seed, highPass: true);

static Func<double, double> Clap(uint seed) => Noise(0.18, 0.3, 22, seed, highPass: false);

static Func<double, double> Bass(double frequency, double length) => t =>
{
    if (t >= length) return 0;
    var release = Math.Min(1, (length - t) / 0.02);
    var tone = Math.Sin(2 * Math.PI * frequency * t) + 0.35 * Math.Sin(4 * Math.PI * frequency * t);
    return tone * 0.28 * Math.Exp(-t * 3) * Math.Min(1, t / 0.005) * release;
};

// Noise through a one-pole filter: the difference from the smoothed value for a hi-hat, the smoothed value for a clap.
static Func<double, double> Noise(double length, double level, double decay, uint seed, bool highPass)
{
    var count = (int)(length * SampleRate);
    var samples = new double[count];
    var state = seed;
    var smoothed = 0.0;
    for (var i = 0; i < count; i++)
    {
        state = state * 1664525 + 1013904223;
        var white = (state >> 8) / (double)(1 << 24) * 2 - 1;
        smoothed += (white - smoothed) * 0.35;
        samples[i] = highPass ? white - smoothed : smoothed;
    }
    return t =>
    {
        var index = (int)(t * SampleRate);
        return index < 0 || index >= count ? 0 : samples[index] * level * Math.Exp(-decay * t);
    };
}

// Adds a sound that starts at the given second; what runs past the loop's end comes round to its start.
static void Add(double[] mix, double start, Func<double, double> sound)
{
    var offset = (int)Math.Round(start * SampleRate);
    for (var i = 0; i < mix.Length; i++)
    {
        var value = sound((double)i / SampleRate);
        if (value != 0) mix[(offset + i) % mix.Length] += value;
    }
}

