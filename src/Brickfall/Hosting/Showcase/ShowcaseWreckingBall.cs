using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Hosting.Showcase;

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
    public Vector3 impactPoint = new(0, 4, -3.5f);

    public float chainLength = 6f;

    public float waitBeforeSwing = 1f;

    public float swingPeriod = 7f;

    /// <summary>Radius around the ball within which held bricks are freed at each trigger contact.</summary>
    public float releaseRadius = 1.3f;

    public float explosionStrength = 60f;

    public float explosionRadius = 3f;

    public int brickLayer = 8;

    public ParticleSystem? debris;

    public void OnTriggerEnter(PhysicsCollider trigger, Collider other)
    {
        if (!_swinging) return;
        var world = EngineRuntime.Current.PhysicsScene.world;
        var count = world.OverlapSphere(_rigidbody!.position, releaseRadius, _overlaps, PhysicsLayers.Mask(brickLayer));
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is PhysicsCollider { attachedRigidbody: { isKinematic: true } brick }) brick.isKinematic = false;
        }
    }

    public void OnCollisionEnter(PhysicsCollider collider, Collider other)
    {
        if (!_swinging || _collided) return;
        _collided = true;
        var centre = _rigidbody!.position;
        var world = EngineRuntime.Current.PhysicsScene.world;
        var count = world.OverlapSphere(centre, explosionRadius, _overlaps, PhysicsLayers.Mask(brickLayer));
        for (var i = 0; i < count; i++)
        {
            if (_overlaps[i].Tag is not PhysicsCollider { attachedRigidbody: { } brick }) continue;
            brick.isKinematic = false;
            brick.AddExplosionForce(explosionStrength, centre, explosionRadius);
        }
        if (debris is not null)
        {
            debris.transform.position = centre;
            debris.Emit(40);
        }
    }

    protected override void OnStart()
    {
        _rigidbody = sceneObject.RequireBehaviour<Rigidbody>();
        _hinge = sceneObject.RequireBehaviour<Hinge>();
        Place();
    }

    protected override void OnUpdate()
    {
        _clock += EngineRuntime.Current.Platform.FrameTime.DeltaTime;
        if (!_swinging && _clock >= waitBeforeSwing)
        {
            _swinging = true;
            _rigidbody!.isKinematic = false;
        }
        else if (_clock >= swingPeriod)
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
        _rigidbody!.isKinematic = true;
        var pivot = impactPoint + new Vector3(0, chainLength, 0);
        transform.SetPositionAndRotation(pivot - new Vector3(0, 0, chainLength), EulerAngles.ToQuaternion(-90, 0, 0));
        _hinge!.connectedAnchor = new Vector3(0, -chainLength, 0);
    }
}
