using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;

namespace Brickfall.Development.Debug;

/// <summary>
/// The prototype ball, its strength set with a slider: its trigger frees the held bodies around it, and its first
/// solid contact blows every body near it apart. <see cref="Reset"/> arms it again.
/// </summary>
public sealed class Ball : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    private const float StartStrength = 30f;
    private const float CapsuleHeight = 30f;
    private const float CapsuleFromRadius = 4f;

    private static readonly Collider[] _overlaps = new Collider[2048];

    [Authored] private UiSlider _slider = null!;
    [Authored] private Label _forceText = null!;
    [Authored] private int _layerMask = PhysicsLayers.All;
    [Authored] private Rigidbody _rigidbody = null!;

    private float _radius;
    private float _explotionForce;
    private bool _collided;

    /// <summary>How far the ball reaches: the strength over 5, between 3 and 20.</summary>
    public float Radius => _radius;

    /// <summary>The explosion's radius, a third of its strength: the strength over 10.</summary>
    public float ExplotionForce => _explotionForce;

    public bool Collided => _collided;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Sets the reach, the explosion and the mass from a strength, and shows it.</summary>
    public void SetStrength(float strength)
    {
        _radius = Math.Clamp(strength / 5f, 3f, 20f);
        _explotionForce = strength / 10f;
        _rigidbody.Mass = Math.Clamp(strength / 10f, 1f, 100f);
        _rigidbody.Body.Mass = _rigidbody.Mass;
        _forceText.Text = strength.ToString("0.0", CultureInfo.InvariantCulture);
    }

    public void Reset() => _collided = false;

    public void OnCollisionEnter(PhysicsCollider collider, Collider other)
    {
        if (_collided)
            return;
        var position = _rigidbody.Position;
        var count = _rigidbody.Body.World.OverlapSphere(position, _radius, _overlaps);
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is PhysicsCollider { AttachedRigidbody: { } body } && body != _rigidbody)
                body.AddExplosionForce(3f * _explotionForce, position, _explotionForce);
        }
        Array.Clear(_overlaps, 0, count);
        _collided = true;
    }

    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (_collided)
            return;
        var position = _rigidbody.Position;
        var world = _rigidbody.Body.World;
        var count = _radius < CapsuleFromRadius
            ? world.OverlapSphere(position, _radius, _overlaps, _layerMask)
            : world.OverlapCapsule(position, position + new Vector3(0f, CapsuleHeight, 0f), _radius, _overlaps, _layerMask);
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is PhysicsCollider { AttachedRigidbody: { IsKinematic: true } body })
                body.IsKinematic = false;
        }
        Array.Clear(_overlaps, 0, count);
    }

    protected override void OnCreated()
    {
        _slider.AddValueListener(SetStrength);
        _slider.SetValueWithoutNotify(StartStrength);
        SetStrength(_slider.Value);
    }
}
