// Writes the interface and game sounds into content/Sounds: short 16-bit mono WAV clips at 44 100 Hz, made from
// sine partials with soft attacks and exponential decays (and a little seeded noise for the impacts), so every
// run writes the same bytes.
// Run from the repository root: dotnet run tools/sounds/GenerateSounds.cs -- content/Sounds
#:project Wave
using Brickfall.Tools.Sounds;

const int SampleRate = 44100;

var folder = args.Length > 0 ? args[0] : "content/Sounds";
Directory.CreateDirectory(folder);

// Interface: a press is a soft low tick, a click a bright short pluck, a switch two quick rising blips.
Write("Press", Mix(0.05, Tone(0, 0.05, 660, 0.35, decay: 60)));
Write("Click", Mix(0.08, Tone(0, 0.08, 1320, 0.4, decay: 45), Tone(0, 0.08, 2640, 0.12, decay: 70)));
Write("Switch", Mix(0.12, Tone(0, 0.05, 880, 0.35, decay: 50), Tone(0.05, 0.07, 1175, 0.35, decay: 45)));

// A popup opening: a soft pluck that rises a fourth.
Write("Popup", Mix(0.18, Tone(0, 0.08, 587, 0.3, decay: 40), Tone(0.06, 0.12, 784, 0.3, decay: 30)));

// Game: the ball's impact, a loosened brick, a perfect shot, a miss, and the level's end.
Write("Hit", Mix(0.35, Tone(0, 0.35, 70, 0.7, decay: 11, sweep: -0.5), Noise(0, 0.12, 0.3, decay: 35, seed: 7)));
Write("Brick", Mix(0.1, Tone(0, 0.1, 420, 0.35, decay: 40), Noise(0, 0.04, 0.15, decay: 80, seed: 11)));
// Two more knocks of bricks of other sizes, so that several bricks landing together sound as several.
Write("Brick2", Mix(0.1, Tone(0, 0.1, 330, 0.35, decay: 36), Noise(0, 0.04, 0.15, decay: 80, seed: 13)));
Write("Brick3", Mix(0.09, Tone(0, 0.09, 523, 0.32, decay: 46), Noise(0, 0.035, 0.15, decay: 90, seed: 17)));
// The aiming press: a short wooden tick (played a step higher for each of the three presses).
Write("Tick", Mix(0.06, Tone(0, 0.06, 880, 0.35, decay: 70), Tone(0, 0.03, 1760, 0.1, decay: 120)));
// The ball let go: a low latch knock.
Write("Release", Mix(0.15, Tone(0, 0.15, 196, 0.45, decay: 28, sweep: -0.3), Noise(0, 0.03, 0.25, decay: 90, seed: 19)));
// The swing: air rushing past, swelling as the ball comes down and fading as it passes.
Write("Swing", Mix(0.9, Whoosh(0, 0.9, 0.45, seed: 23)));
Write("Perfect", Mix(0.6, Chime(0, 1047), Chime(0.08, 1319), Chime(0.16, 1568), Chime(0.24, 2093)));
Write("Missed", Mix(0.45, Tone(0, 0.2, 494, 0.35, decay: 12), Tone(0.18, 0.27, 370, 0.35, decay: 9)));
Write("LevelComplete", Mix(1.2, Chime(0, 523), Chime(0.12, 659), Chime(0.24, 784), Chime(0.36, 1047, length: 0.84)));
Write("LevelFail", Mix(1.0, Tone(0, 0.3, 392, 0.35, decay: 6), Tone(0.25, 0.3, 349, 0.35, decay: 6), Tone(0.5, 0.5, 262, 0.4, decay: 4)));

static Func<double, double> Chime(double start, double frequency, double length = 0.36) =>
    t => Tone(start, length, frequency, 0.3, decay: 7)(t) + Tone(start, length, frequency * 2, 0.08, decay: 12)(t);

// A sine partial from start for length seconds, with a 4 ms attack, an exponential decay and an optional glide
// (sweep: the share of its frequency it glides by over its length).
static Func<double, double> Tone(double start, double length, double frequency, double level, double decay, double sweep = 0)
{
    return t =>
    {
        var local = t - start;
        if (local < 0 || local >= length) return 0;
        var glide = frequency * (1 + sweep * local / length / 2);
        var attack = Math.Min(1, local / 0.004);
        var release = Math.Min(1, (length - local) / 0.01);
        return Math.Sin(2 * Math.PI * glide * local) * level * attack * release * Math.Exp(-decay * local);
    };
}

static Func<double, double> Noise(double start, double length, double level, double decay, uint seed)
{
    var count = (int)(length * SampleRate);
    var samples = new double[count];
    var state = seed;
    var smoothed = 0.0;
    for (var i = 0; i < count; i++)
    {
        state = state * 1664525 + 1013904223;
        smoothed += ((state >> 8) / (double)(1 << 24) * 2 - 1 - smoothed) * 0.3;
        samples[i] = smoothed;
    }
    return t =>
    {
        var index = (int)((t - start) * SampleRate);
        if (index < 0 || index >= count) return 0;
        return samples[index] * level * Math.Exp(-decay * (t - start));
    };
}

// Noise that swells and fades over its length (loudest at peak seconds), brightening as it swells.
static Func<double, double> Whoosh(double start, double length, double peak, uint seed)
{
    var count = (int)(length * SampleRate);
    var samples = new double[count];
    var state = seed;
    var low = 0.0;
    var lower = 0.0;
    for (var i = 0; i < count; i++)
    {
        var t = (double)i / SampleRate;
        var swell = t < peak ? t / peak : (length - t) / (length - peak);
        state = state * 1664525 + 1013904223;
        var white = (state >> 8) / (double)(1 << 24) * 2 - 1;
        var cutoff = 0.02 + 0.12 * swell;
        low += (white - low) * cutoff;
        lower += (low - lower) * cutoff;
        samples[i] = lower * Math.Pow(Math.Sin(Math.PI / 2 * swell), 2);
    }
    return t =>
    {
        var index = (int)((t - start) * SampleRate);
        if (index < 0 || index >= count) return 0;
        return samples[index] * 1.4;
    };
}

static short[] Mix(double seconds, params Func<double, double>[] parts)
{
    var frames = (int)(seconds * SampleRate);
    var samples = new short[frames];
    for (var i = 0; i < frames; i++)
    {
        var t = (double)i / SampleRate;
        var value = 0.0;
        foreach (var part in parts) value += part(t);
        samples[i] = WaveFile.ToSample(value);
    }
    return samples;
}

void Write(string name, short[] samples) => WaveFile.Write(Path.Combine(folder, name + ".wav"), samples, SampleRate);
