using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game.Ball;

/// <summary>
/// The wrecking ball's rig: its object is the pivot, placed straight above the aimed point for each shot, with
/// the ball held level with it on a hinge and a chain drawn between them.
/// </summary>
public sealed class WereckingBallView : Behaviour
{
    private const float PivotHeightFactor = 1.4f;
    private const float LowestStrikeHeight = 5f;
    private const float LiftHeight = 100f;
    private const float LiftDuration = 1f;

    [Authored] private BallView _ball = null!;
    [Authored] private MeshRenderer _ballRenderer = null!;
    [Authored] private Hinge _joint = null!;
    [Authored] private ChainView _chain = null!;

    private readonly MaterialPropertyBlock _propertyBlock = new();
    private int _minChainLenth = 30;

    /// <summary>The ball's world position after the last placing.</summary>
    public Vector3 BallStartPos { get; private set; }

    public Transform BallTransform => _ball.Transform;

    /// <summary>Holds the ball, ready to swing through <paramref name="impactPosition"/>, with the pivot above the shape of the given height.</summary>
    public void Set(Vector3 impactPosition, float height)
    {
        Runtime.Tweens.Kill(Transform);
        _ball.Rigidbody.IsKinematic = true;
        _ball.Reset();

        var top = height * PivotHeightFactor;
        var diff = top - impactPosition.Y;
        if (diff < _minChainLenth) top = impactPosition.Y + _minChainLenth;
        Transform.Position = new Vector3(impactPosition.X, top, impactPosition.Z);

        var ballTransform = _ball.Transform;
        ballTransform.LocalRotation = EulerAngles.ToQuaternion(-90f, 0f, 0f);
        float length;
        if (impactPosition.Y < LowestStrikeHeight) length = top - LowestStrikeHeight;
        else length = diff < _minChainLenth ? _minChainLenth : diff;
        ballTransform.LocalPosition = new Vector3(0f, 0f, -length);
        _joint.ConnectedAnchor = new Vector3(0f, -length, 0f);
        _chain.SetChainLength(length);
        BallStartPos = ballTransform.Position;
    }

    public void SetForce(float f) => _ball.SetForce(f);

    public void SetParticleColor(Color color) => _ball.SetParticlesColor(color);

    /// <summary>Lets the ball go: it swings down and passes below the pivot moving along +z.</summary>
    public void Fire()
    {
        var rigidbody = _ball.Rigidbody;
        rigidbody.IsKinematic = false;
        rigidbody.Velocity = Vector3.Zero;
        rigidbody.Body.AngularVelocity = Vector3.Zero;
        _ball.BeginSwing(Transform.Position);
    }

    /// <summary>Lifts the whole rig out of view; the ball is held again so that it rises with its pivot.</summary>
    public void MoveOut()
    {
        _ball.Rigidbody.IsKinematic = true;
        _ball.EndSwing();
        _ball.StopCameraShake();
        Runtime.Tweens.Move(Transform, Transform.Position + new Vector3(0f, LiftHeight, 0f), LiftDuration).SetEase(Ease.InQuad);
    }

    public void SetBallColor(Color color)
    {
        _propertyBlock.SetColor("_Color", color);
        _ballRenderer.SetPropertyBlock(_propertyBlock);
    }

    public void AddOnCubeHitListener(Action<List<Rigidbody>> onHitCubes) => _ball.AddOnCubeHitListener(onHitCubes);

    protected override void OnCreated() => _ballRenderer.GetPropertyBlock(_propertyBlock);
}
