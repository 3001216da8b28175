/*
 * Checks punches and shakes, which swing a transform around its starting value and bring it back.
 * A test starts one effect, and Sample then steps the manager and records the transform after each
 * step. The assertions look at the range of the recorded values and at the final state, because
 * the exact path is not fixed here. Random effects get a seeded generator so that runs repeat.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class VibrationTests
{
    private readonly TweenManager _tweens = new();
    private readonly Transform _transform = new SceneObject("t").Transform;

    private List<Vector3> Sample(Func<Vector3> read, float duration, float step = 0.01f)
    {
        var samples = new List<Vector3>();
        // Running up to one step past the duration makes sure an effect of that length has
        // finished despite float rounding. The reading follows the update, so the starting value
        // itself is not in the list.
        for (var t = 0f; t < duration + step; t += step)
        {
            _tweens.Update(step, step);
            samples.Add(read());
        }
        return samples;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APunchSwingsTowardsItsDirectionAndComesBackToTheStart(float elasticity)
    {
        var start = new Vector3(1, 1, 1);
        _transform.LocalScale = start;

        _tweens.PunchScale(_transform, new Vector3(0.2f, 0.2f, 0.2f), 0.3f, vibrato: 10, elasticity: elasticity);
        var samples = Sample(() => _transform.LocalScale, 0.3f, 0.005f);

        // The comparison is exact, so the end must restore the start and not merely come near it.
        Assert.Equal(start, _transform.LocalScale);
        var highest = samples.Max(s => s.X);
        var lowest = samples.Min(s => s.X);
        // The peak is the start plus the punch, 1 + 0.2; the lower limit allows for a swing that
        // does not reach it fully.
        Assert.InRange(highest, 1.15f, 1.2001f);
        // Elasticity decides whether the swing crosses the start: at 0 it stays on the punched
        // side, at 1 it must dip below 0.9.
        if (elasticity == 0f) Assert.True(lowest >= 1f - 1e-5f, $"without elasticity it never passes the start, got {lowest}");
        else Assert.True(lowest < 0.9f, $"with elasticity it swings past the start, got {lowest}");
    }

    [Fact]
    public void APunchOfTheRotationTurnsAndComesBack()
    {
        _tweens.PunchRotation(_transform, new Vector3(0, 0, 30), 0.5f);
        var turned = Sample(() => _transform.LocalEulerAngles, 0.25f);

        // The upper limit leaves out angles just below a full turn, which would be small swings
        // the other way.
        Assert.Contains(turned, e => e.Z is > 10f and < 180f);
        // Together with the first 0.25 s this passes the 0.5 s duration, so the punch is over.
        Sample(() => _transform.LocalEulerAngles, 0.3f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, _transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthFadesAndEndsAtTheStart()
    {
        var start = new Vector3(3, 4, 5);
        _transform.LocalPosition = start;

        _tweens.ShakePosition(_transform, 0.5f, 1.2f, vibrato: 10, randomness: 90f, random: new Random(7));
        var offsets = Sample(() => _transform.LocalPosition - start, 1.2f);

        Assert.Equal(start, _transform.LocalPosition);
        // The strength limits each axis separately, so the length of an offset may exceed 0.5.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.5f && MathF.Abs(o.Y) <= 0.5f && MathF.Abs(o.Z) <= 0.5f, $"{o}"));
        // Fading is judged by the largest offset in the first and last thirds, since single
        // samples may lie near zero at any time.
        var early = offsets.Take(offsets.Count / 3).Max(o => o.Length());
        var late = offsets.Skip(2 * offsets.Count / 3).Max(o => o.Length());
        Assert.True(early > 0.2f && late < early, $"early {early}, late {late}");
    }

    [Fact]
    public void ShakesWithTheSameRandomSeedAreTheSame()
    {
        List<Vector3> Shake(int seed)
        {
            // Both shakes must begin from the same rotation, or equal seeds would still give
            // different angles.
            _transform.LocalRotation = Quaternion.Identity;
            _tweens.ShakeRotation(_transform, 5f, 0.5f, random: new Random(seed));
            // Sampling stops before the 0.5 s shake ends, so callers must kill it before starting
            // another on the same transform.
            return Sample(() => _transform.LocalEulerAngles, 0.4f);
        }

        var first = Shake(3);
        _tweens.KillAll();
        Assert.Equal(first, Shake(3));
        _tweens.KillAll();
        Assert.NotEqual(first, Shake(4));
    }
}
