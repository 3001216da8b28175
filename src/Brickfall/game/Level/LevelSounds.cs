using System.Numerics;
using Brickfall.Audio.Playback;
using Brickfall.Core;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Physics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Game.Level;

/// <summary>
/// What a level sounds like: its music loop from the level's start and again when a pause ends, the release and
/// the swing of each shot, the ball's first strike and the bricks knocking into each other and the platform,
/// louder the faster they meet and never more than a few at once.
/// </summary>
public sealed class LevelSounds : Behaviour, IAnyTargetListener, IAnyPauseRemovedListener, IImpactListener
{
    [Authored] private AudioClip? _music = default;
    [Authored] private AudioClip? _releaseSound = default;
    [Authored] private AudioClip? _swingSound = default;
    [Authored] private AudioClip? _ballHitSound = default;

    /// <summary>The bricks' knocks; as many can sound in one frame as there are clips.</summary>
    [Authored] private List<AudioClip> _brickSounds = [];

    [Authored] private int _ballLayer = default;
    [Authored] private int _brickLayer = default;
    [Authored] private float _quietestImpactSpeed = 2f;
    [Authored] private float _loudestImpactSpeed = 15f;
    [Authored] private float _quietestImpactVolume = 0.2f;
    [Authored] private int _impactVoices = 4;
    [Authored] private float _impactVoiceSeconds = 0.12f;

    private ImpactVoices? _voices;
    private PhysicsWorld? _world;
    private GameEntity? _targetListener;
    private GameStateEntity? _pauseListener;
    private bool _ballHitThisShot = true;
    private bool _ballHitPending;

    private static AudioContext audio => Contexts.sharedInstance.audio;

    public void OnAnyTarget(GameEntity entity, float force, Vector3 value)
    {
        _ballHitThisShot = false;
        Play(_releaseSound);
        Play(_swingSound);
    }

    public void OnAnyPauseRemoved(GameStateEntity entity) => audio.PlayMusic(_music);

    public void OnImpact(in PhysicsImpact impact)
    {
        var layer = impact.Collider.Layer;
        var otherLayer = impact.Other.Layer;
        if (layer == _ballLayer || otherLayer == _ballLayer)
        {
            _ballHitPending |= !_ballHitThisShot;
            return;
        }
        if (layer == _brickLayer || otherLayer == _brickLayer)
            _voices?.Offer(impact.Speed);
    }

    protected override void OnCreated() =>
        _voices = new ImpactVoices(_brickSounds.Count, _impactVoices, _impactVoiceSeconds, _quietestImpactSpeed, _loudestImpactSpeed, _quietestImpactVolume);

    protected override void OnBecameActive()
    {
        var contexts = Contexts.sharedInstance;
        _targetListener = contexts.game.CreateEntity();
        _targetListener.AddAnyTargetListener(this);
        _pauseListener = contexts.gameState.CreateEntity();
        _pauseListener.AddAnyPauseRemovedListener(this);
        _world = Runtime.PhysicsScene.World;
        _world.ImpactListener = this;
        _ballHitThisShot = true;
        _ballHitPending = false;
        contexts.audio.PlayMusic(_music);
    }

    protected override void OnBecameInactive()
    {
        if (_world?.ImpactListener == this)
            _world.ImpactListener = null;
        _world = null;
        if (_targetListener is { isEnabled: true })
            _targetListener.Destroy();
        if (_pauseListener is { isEnabled: true })
            _pauseListener.Destroy();
        _targetListener = null;
        _pauseListener = null;
        _voices?.Clear();
    }

    // The frame's impacts were told in its physics steps, before this update.
    protected override void OnUpdate()
    {
        if (_ballHitPending)
        {
            _ballHitThisShot = true;
            _ballHitPending = false;
            Play(_ballHitSound);
        }
        if (_voices is not { } voices)
            return;
        var heard = voices.TakeVoices(TimeService.Instance.DeltaTime);
        for (var i = 0; i < heard; i++)
        {
            if (_brickSounds[i] is { } clip)
                audio.CreateGameAudio(clip).AddVolume(voices.VolumeOf(i));
        }
        voices.Clear();
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
            audio.CreateGameAudio(clip);
    }
}
