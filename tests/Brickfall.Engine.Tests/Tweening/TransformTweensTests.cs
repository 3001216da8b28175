/*
 * Checks tweens that move, turn and scale transforms. xUnit builds a new instance for each test,
 * so the manager and the parent and child objects start fresh. A test creates a tween, moves the
 * clock by hand with Update, then compares the transform with a value worked out from linear
 * easing.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class TransformTweensTests
{
    /// <summary>
    /// Linear easing makes half the duration mean half the way, which the expected values below
    /// rely on.
    /// </summary>
    private readonly TweenManager _tweens = new() { DefaultEase = Ease.Linear };
    private readonly SceneObject _parent = new("parent");
    private readonly SceneObject _child = new("child");

    public TransformTweensTests()
    {
        _parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Keeping the local position puts the child at world x = 10, so world and local targets
        // give different results.
        _child.SetParent(_parent, worldPositionStays: false);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void MoveWorksInTheWorldAndMoveLocalInTheParent()
    {
        _tweens.Move(_child.Transform, new Vector3(14, 0, 0), 1f);
        _tweens.Update(0.5f, 0.5f);
        // World x runs from 10 to 14, so halfway is 12; read as a local target, 14 would lead
        // elsewhere.
        AssertNear(new Vector3(12, 0, 0), _child.Transform.Position);

        // The move is only half done and would go on writing the position against the local move.
        _tweens.Kill(_child.Transform);
        _tweens.MoveLocal(_child.Transform, new Vector3(0, 4, 0), 1f);
        _tweens.Update(1f, 1f);
        AssertNear(new Vector3(0, 4, 0), _child.Transform.LocalPosition);
    }

    [Fact]
    public void RotatingTheShortestWayTurnsThroughTheSmallerAngle()
    {
        _child.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        _tweens.RotateLocal(_child.Transform, new Vector3(0, 0, 30), 1f);

        _tweens.Update(0.5f, 0.5f);

        // From 350 to 30 the short way is +40 degrees; half of it gives 370, read back as 10.
        AssertNear(new Vector3(0, 0, 10), _child.Transform.LocalEulerAngles);
    }

    [Fact]
    public void RotatingByEulerAnglesKeepsTurnsBeyondHalfACircle()
    {
        _tweens.RotateLocal(_child.Transform, new Vector3(0, 0, 270), 1f, RotateMode.Euler);

        _tweens.Update(0.5f, 0.5f);

        // Euler mode blends the angles as numbers, 0 to 270; the short way would go through -45
        // instead.
        AssertNear(new Vector3(0, 0, 135), _child.Transform.LocalEulerAngles);
    }

    [Fact]
    public void AMoveAndATurnJoinedInOneSequenceEndTogether()
    {
        var target = EulerAngles.ToQuaternion(10, 10, 0);
        _tweens.Sequence()
            .Append(_tweens.Move(_parent.Transform, new Vector3(0, 2, -20), 1f))
            .Join(_tweens.Rotate(_parent.Transform, target, 1f));

        _tweens.Update(1f, 1f);

        AssertNear(new Vector3(0, 2, -20), _parent.Transform.Position);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(target, _parent.Transform.Rotation)) > 0.99999f);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void ScaleTweensTheLocalScale()
    {
        _tweens.Scale(_child.Transform, 3f, 1f).From(1f * Vector3.One);

        _tweens.Update(0.5f, 0.5f);

        AssertNear(new Vector3(2, 2, 2), _child.Transform.LocalScale);
    }
}
