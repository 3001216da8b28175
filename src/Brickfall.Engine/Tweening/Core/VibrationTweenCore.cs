using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// A punch or a shake: an offset that swings around the value captured at the start and comes back to
/// it at the end. Rotations take the offset as Euler angles in degrees, turned on after the start rotation.
/// </summary>
internal sealed class VibrationTweenCore : TweenCore
{
    public object Owner = null!;
    public ITweenProperty<Vector3>? VectorProperty;
    public ITweenProperty<Quaternion>? RotationProperty;
    public bool IsShake;
    public Vector3 Strength;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool FadeOut;
    public Random Random = null!;

    private Vector3 _startVector;
    private Quaternion _startRotation;
    private Vector3[] _waypoints = [];
    private int _waypointCount;

    protected override void Begin()
    {
        if (VectorProperty is not null) _startVector = VectorProperty.Get(Owner);
        else _startRotation = RotationProperty!.Get(Owner);
        if (IsShake)
        {
            _waypointCount = Vibration.ShakeWaypointCount(Vibrato);
            if (_waypoints.Length < _waypointCount) _waypoints = new Vector3[_waypointCount];
            Vibration.FillShakeWaypoints(_waypoints.AsSpan(0, _waypointCount), Strength, Randomness, FadeOut, Random);
        }
    }

    protected override void Render(long loop, float local, bool fire)
    {
        var u = EasedFraction(loop, local);
        var offset = IsShake
            ? Vibration.ShakeOffset(_waypoints.AsSpan(0, _waypointCount), u)
            : Vibration.PunchOffset(Strength, Vibrato, Elasticity, u);
        if (VectorProperty is not null) VectorProperty.Set(Owner, _startVector + offset);
        else RotationProperty!.Set(Owner, _startRotation * EulerAngles.ToQuaternion(offset));
    }

    public override void Clear()
    {
        base.Clear();
        Owner = null!;
        VectorProperty = null;
        RotationProperty = null;
        Random = null!;
        _waypointCount = 0;
    }
}
