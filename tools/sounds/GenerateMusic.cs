// Writes the two music loops into content/Sounds/Music: the menu's (calm pad chords with a soft arpeggio, two
// bars at 80 beats a minute) and the level's (a bass pulse, chord stabs and a hi-hat, two bars at 120 beats a
// minute). 16-bit mono at 22 050 Hz, quiet, in A minor like the game's other sounds. Every note's tail that runs
// past the end is wrapped round to the start, so each loop repeats without a seam. Seeded noise, so every run
// writes the same bytes.
// Run from the repository root: dotnet run tools/sounds/GenerateMusic.cs -- content/Sounds/Music
#:project Wave
using Brickfall.Tools.Sounds;

const int SampleRate = 22050;

var folder = args.Length > 0 ? args[0] : "content/Sounds/Music";
Directory.CreateDirectory(folder);

// A minor, F major, C major, G major: the roots and the chords' notes in hertz.
double[][] chords =
[
    [220.00, 261.63, 329.63],
    [174.61, 220.00, 261.63],
    [196.00, 261.63, 329.63],
    [196.00, 246.94, 293.66],
];
double[] roots = [110.00, 87.31, 130.81, 98.00];

WriteMenu();
WriteLevel();

void WriteMenu()
{
    const double beat = 60 / 80.0;
    var mix = new double[(int)Math.Round(8 * beat * SampleRate)];
    for (var c = 0; c < chords.Length; c++)
    {
        var start = c * 2 * beat;
        foreach (var frequency in chords[c])
            Add(mix, start, Pad(frequency, 2 * beat, 0.045));
        Add(mix, start, Pad(roots[c], 2 * beat, 0.05));
        // An arpeggio of eighth notes over the chord, up and back down.
        int[] order = [0, 1, 2, 1];
        for (var step = 0; step < 4; step++)
            Add(mix, start + step * beat / 2, Pluck(chords[c][order[step]] * 2, 0.6, 0.05, decay: 6));
    }
    Write("MenuLoop", mix);
}

void WriteLevel()
{
    const double beat = 60 / 120.0;
    var mix = new double[(int)Math.Round(8 * beat * SampleRate)];
    var seed = 29u;
    for (var c = 0; c < chords.Length; c++)
    {
        var start = c * 2 * beat;
        for (var eighth = 0; eighth < 4; eighth++)
        {
            var at = start + eighth * beat / 2;
            Add(mix, at, Pluck(roots[c], beat / 2, eighth % 2 == 0 ? 0.12 : 0.08, decay: 9));
            Add(mix, at + beat / 4, HiHat(seed++));
        }
        foreach (var frequency in chords[c])
            Add(mix, start + beat, Pluck(frequency * 2, beat, 0.03, decay: 10));
        Add(mix, start, Kick);
    }
    Write("LevelLoop", mix);
}

// A chord tone that swells in and out over its length, with a quiet octave above.
static Func<double, double> Pad(double frequency, double length, double level) => t =>
{
    if (t < 0 || t >= length + 0.4) return 0;
    var swell = t < 0.3 ? t / 0.3 : t < length ? 1 : 1 - (t - length) / 0.4;
    return (Math.Sin(2 * Math.PI * frequency * t) + 0.25 * Math.Sin(4 * Math.PI * frequency * t)) * level * swell;
};

static Func<double, double> Pluck(double frequency, double length, double level, double decay) => t =>
{
    if (t < 0 || t >= length) return 0;
    var attack = Math.Min(1, t / 0.004);
    var release = Math.Min(1, (length - t) / 0.01);
    return (Math.Sin(2 * Math.PI * frequency * t) + 0.3 * Math.Sin(6 * Math.PI * frequency * t)) * level * attack * release * Math.Exp(-decay * t);
};

static double Kick(double t) =>
    t < 0 || t >= 0.3 ? 0 : Math.Sin(2 * Math.PI * (45 * t + 60 * (1 - Math.Exp(-t * 30)) / 30)) * 0.2 * Math.Exp(-t * 10) * Math.Min(1, t / 0.002);

static Func<double, double> HiHat(uint seed)
{
    const double length = 0.05;
    var count = (int)(length * SampleRate);
    var samples = new double[count];
    var state = seed;
    var previous = 0.0;
    for (var i = 0; i < count; i++)
    {
        state = state * 1664525 + 1013904223;
        var white = (state >> 8) / (double)(1 << 24) * 2 - 1;
        samples[i] = white - previous;
        previous = white;
    }
    return t =>
    {
        var index = (int)(t * SampleRate);
        if (index < 0 || index >= count) return 0;
        return samples[index] * 0.025 * Math.Exp(-70 * t);
    };
}

// Adds a part that starts at the given second, wrapping what runs past the end round to the start.
static void Add(double[] mix, double start, Func<double, double> part)
{
    var first = (int)Math.Round(start * SampleRate);
    for (var i = 0; i < mix.Length; i++)
    {
        var t = (double)i / SampleRate;
        var value = part(t);
        if (value != 0) mix[(first + i) % mix.Length] += value;
    }
}

void Write(string name, double[] mix) => WaveFile.Write(Path.Combine(folder, name + ".wav"), mix, SampleRate);
