using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickfall.Desktop.Audio;

/// <summary>
/// The audio output clock: a silent stream that the audio device pulls at a known rate; the frames it has
/// been asked for, over that rate, are the seconds of audio played.
/// </summary>
/// <remarks>The device asks from its own thread; the count is read atomically. One clock per process (one device).</remarks>
internal static unsafe class AudioOutputClock
{
    public const int SampleRate = 48000;

    private static long _framesPlayed;
    private static AudioStream _stream;
    private static bool _running;

    public static double Seconds => Interlocked.Read(ref _framesPlayed) / (double)SampleRate;

    public static void Start()
    {
        if (_running) return;
        Interlocked.Exchange(ref _framesPlayed, 0);
        _stream = Raylib.LoadAudioStream(SampleRate, 16, 1);
        Raylib.SetAudioStreamCallback(_stream, &FillWithSilence);
        Raylib.PlayAudioStream(_stream);
        _running = true;
    }

    public static void Stop()
    {
        if (!_running) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _running = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillWithSilence(void* buffer, uint frames)
    {
        NativeMemory.Clear(buffer, frames * sizeof(short));
        Interlocked.Add(ref _framesPlayed, frames);
    }
}
