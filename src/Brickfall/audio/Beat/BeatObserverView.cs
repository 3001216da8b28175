using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Audio.Beat;

/// <summary>Shows the beat events by its object's scale: it jumps to 2 on an on-beat or a pattern step, to 0.5 on an off-beat, and shrinks by a tenth every frame.</summary>
public sealed class BeatObserverView : Behaviour, IAnyOnBeatListener, IAnyOffBeatListener, IAnyBeatPatternListener
{
    private const float Decay = 0.9f;
    private static readonly Vector3 _beatScale = new(2f, 2f, 2f);
    private static readonly Vector3 _offBeatScale = new(0.5f, 0.5f, 0.5f);

    private AudioEntity? _listener;

    public void OnAnyOnBeat(AudioEntity entity) => Transform.LocalScale = _beatScale;

    public void OnAnyOffBeat(AudioEntity entity) => Transform.LocalScale = _offBeatScale;

    public void OnAnyBeatPattern(AudioEntity entity) => Transform.LocalScale = _beatScale;

    protected override void OnCreated()
    {
        _listener = Contexts.sharedInstance.audio.CreateEntity();
        _listener.AddAnyOnBeatListener(this);
        _listener.AddAnyOffBeatListener(this);
        _listener.AddAnyBeatPatternListener(this);
    }

    protected override void OnUpdate() => Transform.LocalScale *= Decay;

    protected override void OnDestroyed()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }
}
