using System.Numerics;
using Brickfall.Core;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Interface;
using Brickfall.Game.Shots;
using Brickfall.Services.Haptics;

namespace Brickfall.Game.Ball;

/// <summary>
/// The wrecking ball: its trigger contacts release the standing bricks around it and report them, and its first
/// solid contact shakes the camera, throws debris, pushes everything near apart and shows a floating text.
/// </summary>
public sealed class BallView : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    private const float CapsuleHeight = 30f;
    private const float RadiusAfterCollision = 5f;
    private const int DebrisCount = 50;
    private const int DebrisSources = 8;
    private const float BallRadius = 2.5f;
    private const float FlavourTextPunch = 0.3f;
    private static readonly Vector3 _flavourTextRise = new(0f, 10f, 0f);

    private static readonly Collider[] _colliders = new Collider[2000];

    [Authored] private int _layerMask = default;
    [Authored] private ParticleSystem _particleSystem = null!;
    [Authored] private TextMesh _flavourText = null!;
    [Authored] private SceneObject _fireParticles = null!;
    [Authored] private Rigidbody _rigidbody = null!;

    /// <summary>Seconds after passing below the pivot after which a swing that released nothing still ends its shot.</summary>
    [Authored] private float _swingTimeout = 1.5f;

    /// <summary>Seconds after the release after which a swing held up before passing below the pivot counts as passed.</summary>
    [Authored] private float _longestSwingDown = 8f;

    private float _radius = 6f;
    private float _explotionForce;
    private bool _collided;
    private bool _isPerfectHit;
    private bool _isFirstHit;
    private float _cameraShakeIntensity = 0.2f;
    private Contexts _contexts = null!;
    private Action<List<Rigidbody>>? _onHitCubes;
    private bool _swinging;
    private bool _releasedThisSwing;
    private float _swingTime;
    private float _timeSinceRelease;
    private Vector3 _pivot;
    private bool _passedBelowPivot;
    private readonly DebrisBurst _debris = new(DebrisSources);

    public Rigidbody Rigidbody => _rigidbody;

    public bool IsPerfectHit => _isPerfectHit;

    public float Radius => _radius;

    public float ExplotionForce => _explotionForce;

    /// <summary>Gives the one hit handler, told of the bricks each contact releases; a new one replaces the old.</summary>
    public void AddOnCubeHitListener(Action<List<Rigidbody>> onHitCubes) => _onHitCubes = onHitCubes;

    /// <summary>Sets the reach, the explosion strength, the mass and the perfect-hit effects from a force of 0 to 100.</summary>
    public void SetForce(float force)
    {
        _isPerfectHit = PerfectHit.IsPerfect(force, _contexts.config.game.PerfectHitPercentage);
        _fireParticles.SetActive(_isPerfectHit);
        _cameraShakeIntensity = _isPerfectHit ? 1f : 0.2f;
        var f = force / 10f;
        var reach = Math.Clamp(f, 6f, 20f);
        var mass = Math.Clamp(f, 1f, 100f) * 10f;
        _radius = _isPerfectHit ? reach * 5f : reach;
        _explotionForce = _isPerfectHit ? 2f * f : f;
        _rigidbody.Mass = _isPerfectHit ? mass * 10f : mass;
        _rigidbody.Body.Mass = _rigidbody.Mass;
    }

    /// <summary>Readies the ball for a new shot: no contact has happened yet.</summary>
    public void Reset()
    {
        _collided = false;
        _isFirstHit = false;
        EndSwing();
    }

    public void SetParticlesColor(Color color) => _particleSystem.StartColor = color;

    /// <summary>Floats the flavour text up from in front of the impact point and fades it out.</summary>
    public void ShowText(Vector3 impactPoint)
    {
        var tweens = Runtime.Tweens;
        var text = _flavourText.Transform;
        tweens.Kill(text);
        tweens.Kill(_flavourText);
        text.LocalScale = Vector3.One;
        var app = _contexts.app;
        // Until the texts are loaded the authored word stands.
        if (app.hasLocalization)
            _flavourText.Text = app.localization!.value.BallSmash;
        // It starts above the ball, clear of the debris, and stays wholly on screen all the way up.
        var start = impactPoint + new Vector3(0f, BallRadius + _flavourText.CharacterSize, -5f);
        var end = start + _flavourTextRise;
        // The test stand has a camera of its own and no main camera.
        var cameras = Runtime.Cameras.AllActive;
        var camera = app.hasMainCamera ? app.mainCamera!.Value.Cam : cameras.Count > 0 ? cameras[0] : null;
        if (camera is not null)
            (start, end) = WorldTextPlacement.Place(camera, _flavourText, start, _flavourTextRise, 1f + FlavourTextPunch, OnScreenText.Area(Runtime.Platform.Device, app));
        text.Position = start;
        tweens.Sequence()
            .Append(tweens.Move(text, end, 2f))
            .Join(tweens.PunchScale(text, new Vector3(FlavourTextPunch), 0.3f, 10, 1f))
            .Join(tweens.To(_flavourText, RenderingTweens.TextMeshAlpha, 1f, 0.2f))
            .Append(tweens.To(_flavourText, RenderingTweens.TextMeshAlpha, 0f, 0.5f));
    }

    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (!_swinging) return;
        if (_isFirstHit && _isPerfectHit) return;
        _isFirstHit = true;

        var position = _rigidbody.Position;
        var radius = _collided ? RadiusAfterCollision : _radius;
        // Of a release too large for one step, the bricks nearest the ball start first.
        _rigidbody.Body.World.ActivationCentre = position;
        var count = _rigidbody.Body.World.OverlapCapsule(position, position + new Vector3(0f, CapsuleHeight, 0f), radius, _colliders, _layerMask);
        List<Rigidbody>? released = null;
        for (var i = 0; i < count; i++)
        {
            if (_colliders[i].Tag is PhysicsCollider { AttachedRigidbody: { IsKinematic: true } brick })
            {
                brick.IsKinematic = false;
                (released ??= []).Add(brick);
            }
        }
        Array.Clear(_colliders, 0, count);

        var n = released?.Count ?? 0;
        if (n > 0)
        {
            _releasedThisSwing = true;
            _onHitCubes?.Invoke(released!);
        }
        var game = _contexts.game;
        if (game.hasHitCount)
        {
            if (n > 0) game.ReplaceHitCount(game.hitCount!.Value + n);
        }
        else
        {
            game.SetHitCount(n);
            _releasedThisSwing = true;
        }
    }

    public void OnCollisionEnter(PhysicsCollider collider, Collider other)
    {
        if (!_swinging || _collided) return;
        _contexts.app.CreateEntity().AddTapticImpactFeedback(ImpactFeedback.Heavy);
        ShakeCamera();
        _collided = true;

        var position = _rigidbody.Position;
        var count = _rigidbody.Body.World.OverlapSphere(position, _radius, _colliders, _layerMask);
        // The debris flies from the struck bricks themselves, in their colours.
        _debris.Gather(_colliders.AsSpan(0, count), position);
        _debris.Emit(_particleSystem, DebrisCount, position);

        for (var i = 0; i < count; i++)
        {
            if (_colliders[i].Tag is PhysicsCollider { AttachedRigidbody: { } body })
                body.AddExplosionForce(3f * _explotionForce, position, _explotionForce);
        }
        Array.Clear(_colliders, 0, count);
        ShowText(position);
    }

    /// <summary>Starts the watch over a released swing, so that it ends its shot even if it releases nothing.</summary>
    internal void BeginSwing(Vector3 pivot)
    {
        _pivot = pivot;
        _swinging = true;
        _passedBelowPivot = false;
        _releasedThisSwing = false;
        _swingTime = 0f;
        _timeSinceRelease = 0f;
    }

    internal void EndSwing() => _swinging = false;

    /// <summary>Ends the shot's camera shake, if it still runs, so that the next aim sees a still camera.</summary>
    internal void StopCameraShake() => CameraShakeOfMainCamera()?.Stop();

    protected override void OnCreated()
    {
        _contexts = Contexts.sharedInstance;
        _flavourText.Alpha = 0f;
    }

    // A level left in the middle of its shot (restarted, skipped) takes its shake along.
    protected override void OnDestroyed() => StopCameraShake();

    protected override void OnUpdate()
    {
        if (!_swinging || _releasedThisSwing) return;
        var deltaTime = TimeService.Instance.DeltaTime;
        _timeSinceRelease += deltaTime;
        if (!_passedBelowPivot)
        {
            if (_rigidbody.Position.Z < _pivot.Z && _timeSinceRelease < _longestSwingDown) return;
            _passedBelowPivot = true;
        }
        _swingTime += deltaTime;
        if (_swingTime < _swingTimeout) return;
        // A swing that released nothing rewrites the hit count unchanged, so its shot is resolved like a miss.
        _releasedThisSwing = true;
        var game = _contexts.game;
        game.ReplaceHitCount(game.hasHitCount ? game.hitCount!.Value : 0);
    }

    // Scaled by how fast the ball struck: a heavy ball keeps nearly all its speed through its first contact.
    // A player who asked for less motion gets no shake at all.
    private void ShakeCamera()
    {
        if (!_contexts.app.isReduceMotion)
            CameraShakeOfMainCamera()?.Shake(_cameraShakeIntensity, _rigidbody.Velocity.Length());
    }

    private CameraShake? CameraShakeOfMainCamera() =>
        _contexts.app.hasMainCamera ? _contexts.app.mainCamera!.Value.SceneObject.GetBehaviour<CameraShake>() : null;
}
