using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Development.Showcase;

/// <summary>
/// A ball on a hinge that swings down from the horizontal through the point below its pivot, frees the held
/// bricks it touches, throws them apart with an explosion at its first solid contact and sprays debris; it
/// swings again every few seconds.
/// </summary>
public sealed class ShowcaseWreckingBall : Behaviour, ITriggerEnterHandler, ICollisionEnterHandler
{
    private static readonly Collider[] _overlaps = new Collider[512];
    private Rigidbody? _rigidbody;
    private Hinge? _hinge;
    private float _clock;
    private bool _swinging;
    private bool _collided;

    /// <summary>Where the ball passes the lowest point of its swing.</summary>
    public Vector3 ImpactPoint = new(0, 4, -3.5f);

    public float ChainLength = 6f;

    public float WaitBeforeSwing = 1f;

    public float SwingPeriod = 7f;

    /// <summary>Radius around the ball within which held bricks are freed at each trigger contact.</summary>
    public float ReleaseRadius = 1.3f;

    public float ExplosionStrength = 60f;

    public float ExplosionRadius = 3f;

    public int BrickLayer = 8;

    public ParticleSystem? Debris;

    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (!_swinging) return;
        var world = Runtime.PhysicsScene.World;
        var count = world.OverlapSphere(_rigidbody!.Position, ReleaseRadius, _overlaps, PhysicsLayers.Mask(BrickLayer));
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is PhysicsCollider { AttachedRigidbody: { IsKinematic: true } brick }) brick.IsKinematic = false;
        }
    }

    public void OnCollisionEnter(PhysicsCollider collider, Collider other)
    {
        if (!_swinging || _collided) return;
        _collided = true;
        var centre = _rigidbody!.Position;
        var world = Runtime.PhysicsScene.World;
        var count = world.OverlapSphere(centre, ExplosionRadius, _overlaps, PhysicsLayers.Mask(BrickLayer));
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is not PhysicsCollider { AttachedRigidbody: { } brick }) continue;
            brick.IsKinematic = false;
            brick.AddExplosionForce(ExplosionStrength, centre, ExplosionRadius);
        }
        if (Debris is not null)
        {
            Debris.Transform.Position = centre;
            Debris.Emit(40);
        }
    }

    protected override void OnStart()
    {
        _rigidbody = SceneObject.RequireBehaviour<Rigidbody>();
        _hinge = SceneObject.RequireBehaviour<Hinge>();
        Place();
    }

    protected override void OnUpdate()
    {
        _clock += Runtime.Platform.FrameTime.DeltaTime;
        if (!_swinging && _clock >= WaitBeforeSwing)
        {
            _swinging = true;
            _rigidbody!.IsKinematic = false;
        }
        else if (_clock >= SwingPeriod)
        {
            Place();
        }
    }

    /// <summary>Holds the ball level with its pivot, a chain's length before the impact point, ready to swing along +z.</summary>
    private void Place()
    {
        _clock = 0f;
        _swinging = false;
        _collided = false;
        _rigidbody!.IsKinematic = true;
        var pivot = ImpactPoint + new Vector3(0, ChainLength, 0);
        Transform.SetPositionAndRotation(pivot - new Vector3(0, 0, ChainLength), EulerAngles.ToQuaternion(-90, 0, 0));
        _hinge!.ConnectedAnchor = new Vector3(0, -ChainLength, 0);
    }
}
