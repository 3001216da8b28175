using System.Globalization;
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Development.Showcase;

/// <summary>A button of the showcase: every click punches its scale and shows the number of clicks in its label.</summary>
public sealed class ShowcaseButton : Behaviour, IPointerClickHandler
{
    [Authored] private Label? _label = default;
    [Authored] private string _format = "Taps: {0}";
    [Authored] private float _punch = 0.15f;
    [Authored] private float _duration = 0.4f;
    [Authored] private int _vibrato = 6;
    [Authored] private float _elasticity = 0.6f;

    private Vector3 _restScale = Vector3.One;

    /// <summary>How often the button was clicked.</summary>
    public int ClickCount { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        ClickCount++;
        ShowCount();
        var tweens = Runtime.Tweens;
        // A click during a punch starts the next one from rest, so the button never drifts in size.
        tweens.Kill(Transform);
        Transform.LocalScale = _restScale;
        tweens.PunchScale(Transform, new Vector3(_punch, _punch, 0f), _duration, _vibrato, _elasticity);
    }

    protected override void OnCreated()
    {
        _restScale = Transform.LocalScale;
        ShowCount();
    }

    protected override void OnDestroyed()
    {
        if (HasRuntime) Runtime.Tweens.Kill(Transform);
    }

    private void ShowCount()
    {
        if (_label is not null) _label.Text = string.Format(CultureInfo.InvariantCulture, _format, ClickCount);
    }
}
