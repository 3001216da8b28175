using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// A punch or a shake: an offset that swings around the value captured at the start and comes back to
/// it at the end. Rotations take the offset as Euler angles in degrees, turned on after the start rotation.
/// </summary>
internal sealed class VibrationTweenCore : TweenCore
{
    public object owner = null!;
    public ITweenProperty<Vector3>? vectorProperty;
    public ITweenProperty<Quaternion>? rotationProperty;
    public bool isShake;
    public Vector3 strength;
    public int vibrato;
    public float elasticity;
    public float randomness;
    public bool fadeOut;
    public Random random = null!;

    private Vector3 _startVector;
    private Quaternion _startRotation;
    private Vector3[] _waypoints = [];
    private int _waypointCount;

    protected override void Begin()
    {
        if (vectorProperty is not null) _startVector = vectorProperty.Get(owner);
        else _startRotation = rotationProperty!.Get(owner);
        if (isShake)
        {
            _waypointCount = Vibration.ShakeWaypointCount(vibrato);
            if (_waypoints.Length < _waypointCount) _waypoints = new Vector3[_waypointCount];
            Vibration.FillShakeWaypoints(_waypoints.AsSpan(0, _waypointCount), strength, randomness, fadeOut, random);
        }
    }

    protected override void Render(long loop, float local, bool fire)
    {
        var u = EasedFraction(loop, local);
        var offset = isShake
            ? Vibration.ShakeOffset(_waypoints.AsSpan(0, _waypointCount), u)
            : Vibration.PunchOffset(strength, vibrato, elasticity, u);
        if (vectorProperty is not null) vectorProperty.Set(owner, _startVector + offset);
        else rotationProperty!.Set(owner, _startRotation * EulerAngles.ToQuaternion(offset));
    }

    public override void Clear()
    {
        base.Clear();
        owner = null!;
        vectorProperty = null;
        rotationProperty = null;
        random = null!;
        _waypointCount = 0;
    }
}
