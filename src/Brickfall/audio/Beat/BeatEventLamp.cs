/*
 * Subscribes through an audio-context entity of its own, created and destroyed with the lamp. The
 * three event callbacks meet in Light, which drops other kinds, counts the event and sets full
 * alpha. Each update then dims the lamp towards a faint rest level.
 */
using System.Globalization;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;

namespace Brickfall.Audio.Beat;

/// <summary>A lamp of the beat scene: lights up on one kind of beat event, fades between them and counts them.</summary>
public sealed class BeatEventLamp : Behaviour, IAnyOnBeatListener, IAnyOffBeatListener, IAnyBeatPatternListener
{
    private const float Fade = 0.88f;

    /// <summary>The event kind the lamp follows.</summary>
    public BeatLampKind Kind;

    [Authored] private Image _lamp = null!;
    [Authored] private Label _count = null!;

    private AudioEntity? _listener;

    /// <summary>The events of its kind so far.</summary>
    public int Count { get; private set; }

    public void OnAnyOnBeat(AudioEntity entity) => Light(BeatLampKind.OnBeat);

    public void OnAnyOffBeat(AudioEntity entity) => Light(BeatLampKind.OffBeat);

    public void OnAnyBeatPattern(AudioEntity entity) => Light(BeatLampKind.Pattern);

    protected override void OnCreated()
    {
        _listener = Contexts.sharedInstance.audio.CreateEntity();
        _listener.AddAnyOnBeatListener(this);
        _listener.AddAnyOffBeatListener(this);
        _listener.AddAnyBeatPatternListener(this);
        _lamp.Color = _lamp.Color.WithAlpha(0.15f);
        _count.Text = "0";
    }

    protected override void OnUpdate()
    {
        var alpha = _lamp.Color.A;
        // The factor applies per update, not per second: 1 falls to 0.88, then 0.774, and the
        // floor of 0.15 is reached on the 15th update.
        if (alpha > 0.15f)
            _lamp.Color = _lamp.Color.WithAlpha(Math.Max(0.15f, alpha * Fade));
    }

    protected override void OnDestroyed()
    {
        // The entity may already have been destroyed elsewhere; only a live one is destroyed here.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    private void Light(BeatLampKind kind)
    {
        // The lamp is subscribed to all three events whatever its Kind, so the choice is made
        // here.
        if (kind != Kind)
            return;
        Count++;
        _lamp.Color = _lamp.Color.WithAlpha(1f);
        _count.Text = Count.ToString(CultureInfo.InvariantCulture);
    }
}
