using Brickfall.Audio.Playback;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Tests.Audio.Playback;

/// <summary>The audio systems of one application over fresh contexts, with two sources on a recording output, stepped like the frame: execute, cleanup, then the output starts the frame's sounds.</summary>
internal sealed class AudioFrame
{
    public AudioFrame(PreferenceStore? preferences = null)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        AppSource.Backend = Output;
        GameSource.Backend = Output;
        Contexts.audio.SetAppAudioSource(AppSource);
        Contexts.audio.SetGameAudioSource(GameSource);
        Systems = new AudioSystems(Contexts, Preferences);
        Cleanup = new AudioCleanupSystems(Contexts);
    }

    public Contexts Contexts { get; } = new();

    public PreferenceStore Preferences { get; }

    public RecordingAudioBackend Output { get; } = new();

    public AudioSource AppSource { get; } = new();

    public AudioSource GameSource { get; } = new();

    public AudioSystems Systems { get; }

    public AudioCleanupSystems Cleanup { get; }

    public static AudioClip Clip(string name) => new(name, 44100, 1, 4410);

    public AudioFrame Start()
    {
        Systems.Initialize();
        return this;
    }

    public void Run()
    {
        Systems.Execute();
        Cleanup.Cleanup();
        Output.Update();
    }
}
