using System.Numerics;
using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>Tweens <paramref name="property"/> of <paramref name="target"/> to <paramref name="endValue"/>; the target is also the tween's id.</summary>
    public Tweener<T> To<T>(object target, ITweenProperty<T> property, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        var core = RentValue<T>(duration);
        core.Owner = target;
        core.Target = target;
        core.Property = property;
        core.End = endValue;
        return new Tweener<T>(core);
    }

    /// <summary>Tweens a value read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenInterpolation.Require<T>();
        var core = RentValue<T>(duration);
        core.Getter = getter;
        core.Setter = setter;
        core.End = endValue;
        return new Tweener<T>(core);
    }

    /// <summary>Runs a value from <paramref name="from"/> to <paramref name="to"/>, handing every step to <paramref name="onValue"/>.</summary>
    public Tweener<T> Value<T>(T from, T to, float duration, Action<T> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        TweenInterpolation.Require<T>();
        var core = RentValue<T>(duration);
        core.Setter = onValue;
        core.Start = from;
        core.HasStart = true;
        core.End = to;
        return new Tweener<T>(core);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public Sequence Sequence()
    {
        var core = Rent<SequenceCore>();
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, or of real time when <paramref name="ignoreTimeScale"/>.</summary>
    public Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var core = Rent<TimerCore>();
        core.Delay = Math.Max(seconds, 0f);
        core.RealTime = ignoreTimeScale;
        core.OnComplete = action;
        return new Tween(core);
    }

    /// <summary>
    /// Punches a vector: a swing from its start towards start + <paramref name="punch"/> and back, fading
    /// over the duration with <paramref name="vibrato"/> swings; <paramref name="elasticity"/> (0..1) is how
    /// far it swings past the start.
    /// </summary>
    public Tween Punch(object target, ITweenProperty<Vector3> property, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(property);
        var core = RentVibration(target, duration, Random);
        core.VectorProperty = property;
        SetPunch(core, punch, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>Punches a rotation by Euler angles (degrees) turned on after the start rotation.</summary>
    public Tween Punch(object target, ITweenProperty<Quaternion> property, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(property);
        var core = RentVibration(target, duration, Random);
        core.RotationProperty = property;
        SetPunch(core, punchDegrees, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>
    /// Shakes a vector around its start with <paramref name="vibrato"/> jolts of up to
    /// <paramref name="strength"/> per axis; each jolt turns from the opposite of the one before by up to
    /// <paramref name="randomness"/> degrees; <paramref name="fadeOut"/> makes the jolts die down.
    /// </summary>
    public Tween Shake(object target, ITweenProperty<Vector3> property, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? randomSource = null)
    {
        ArgumentNullException.ThrowIfNull(property);
        var core = RentVibration(target, duration, randomSource ?? Random);
        core.VectorProperty = property;
        SetShake(core, strength, vibrato, randomness, fadeOut);
        return new Tween(core);
    }

    /// <summary>Shakes a rotation by Euler angles (degrees) turned on after the start rotation.</summary>
    public Tween Shake(object target, ITweenProperty<Quaternion> property, Vector3 strengthDegrees, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? randomSource = null)
    {
        ArgumentNullException.ThrowIfNull(property);
        var core = RentVibration(target, duration, randomSource ?? Random);
        core.RotationProperty = property;
        SetShake(core, strengthDegrees, vibrato, randomness, fadeOut);
        return new Tween(core);
    }

    private ValueTweenCore<T> RentValue<T>(float duration)
    {
        var core = Rent<ValueTweenCore<T>>();
        core.Duration = Math.Max(duration, 0f);
        core.Ease = DefaultEase;
        return core;
    }

    private VibrationTweenCore RentVibration(object target, float duration, Random randomSource)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Rent<VibrationTweenCore>();
        core.Owner = target;
        core.Target = target;
        core.Duration = Math.Max(duration, 0f);
        core.Ease = Ease.Linear;
        core.Random = randomSource;
        return core;
    }

    private static void SetPunch(VibrationTweenCore core, Vector3 punch, int vibrato, float elasticity)
    {
        core.IsShake = false;
        core.Strength = punch;
        core.Vibrato = vibrato;
        core.Elasticity = elasticity;
    }

    private static void SetShake(VibrationTweenCore core, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        core.IsShake = true;
        core.Strength = strength;
        core.Vibrato = vibrato;
        core.Randomness = randomness;
        core.FadeOut = fadeOut;
    }
}
