/*
 * Times the update of a tween manager under a constant load, once as it stands and once with new
 * short tweens started in each frame. Measure builds a manager, lets Populate fill it with looping
 * tweens and sequences, runs unmeasured frames and then records time and bytes for each measured
 * one. Frame is the unit of work in both phases; it calls the Spawner, if there is one, and then
 * Update. The two cases share no manager, so neither leaves tweens behind for the other.
 */
using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;

namespace Brickfall.Bench.Tweening;

/// <summary>
/// Frame cost of the tween manager with 10 000 running tweens (floats, transforms, sequences), and of a
/// frame that also ends and starts tweens (pooled). Writes one result per case.
/// Options: --frames N (measured frames, default 600), --warmup N (default 300).
/// </summary>
public static class TweenBenchmark
{
    /// <summary>
    /// The simulated step, whatever the real frame takes, so a given frame number holds the same
    /// work on a fast or slow machine.
    /// </summary>
    private const float FrameTime = 1f / 60f;
    private const int FloatTweens = 4000;
    private const int TransformTweens = 4000;
    private const int Sequences = 2000;
    private const int ChurnPerFrame = 200;

    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 600);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 300);
        Measure("steady", frames, warmup, churn: false);
        Measure("churn", frames, warmup, churn: true);
    }

    private static void Measure(string name, int frames, int warmup, bool churn)
    {
        var tweens = new TweenManager(new Random(1));
        var nested = Populate(tweens);
        var spawner = churn ? new Spawner(tweens) : null;

        // Gets past first-use costs such as JIT compilation. In the churn case it also lets
        // endings catch up with starts: a spawned 0.1 s move lasts about 6 frames, so early frames
        // only add tweens.
        for (var i = 0; i < warmup; i++) Frame(tweens, spawner);

        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frame(tweens, spawner);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Kept per frame rather than as one sum, so that a single frame with a large
            // allocation shows in the maximum even when the average hides it.
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        BenchmarkOutput.Write(new BenchmarkResult("tweens", name, "frame", Timings.OfMilliseconds(times), (double)bytes.Sum() / frames)
        {
            Details =
            [
                new("running", tweens.ActiveCount),
                new("nested", nested),
                new("started_per_frame", churn ? ChurnPerFrame : 0),
                new("max_allocated_bytes_per_frame", bytes.Max()),
            ],
        });
    }

    private static void Frame(TweenManager tweens, Spawner? spawner)
    {
        // Spawning comes first, so its cost is part of the measured frame and the new tweens are
        // already in the manager when Update runs.
        spawner?.Spawn();
        tweens.Update(FrameTime, FrameTime);
    }

    private static int Populate(TweenManager tweens)
    {
        var values = new float[FloatTweens];
        for (var i = 0; i < FloatTweens; i++)
        {
            // Each closure needs its own copy. The loop variable is shared by all of them and ends
            // at 4000, one past the last element, so using it directly would throw when the tweens
            // run.
            var index = i;
            if (i % 2 == 0)
            {
                // Durations run from 0.5 to 1.1 s in seven steps (i = 8 gives 8 % 7 = 1, so 0.6
                // s), which spreads the loop ends over different frames.
                tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                tweens.Value(0f, 1f, 0.8f, v => values[index] = v).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        for (var i = 0; i < TransformTweens; i++)
        {
            var transform = new SceneObject("t" + i).Transform;
            // The arms must agree on one type, which AsTween provides for Move and Scale, so that
            // the delay can be set in one place.
            var tween = (i % 4) switch
            {
                0 => tweens.Move(transform, new Vector3(i, 1, 2), 1f).SetLoops(-1, LoopType.Yoyo).AsTween(),
                1 => tweens.RotateLocal(transform, new Vector3(0, 0, 90), 1f).SetLoops(-1, LoopType.Yoyo),
                2 => tweens.Scale(transform, 1.05f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).AsTween(),
                _ => tweens.PunchScale(transform, new Vector3(0.2f), 0.3f).SetLoops(-1),
            };
            // Ten different delays, from 0 to 0.09 s, keep the transform tweens from starting all
            // together.
            tween.SetDelay(i % 10 * 0.01f);
        }

        var nested = 0;
        var callbacks = 0;
        Action count = () => callbacks++;
        for (var i = 0; i < Sequences; i++)
        {
            var transform = new SceneObject("s" + i).Transform;
            // The move is inserted at 0 and runs beside the two scales, which take 0.2 s each. The
            // interval then brings one loop to 0.5 s, or about 30 frames, with the callback at its
            // end.
            tweens.Sequence()
                .Append(tweens.Scale(transform, new Vector3(1.05f, 0.95f, 1f), 0.2f))
                .Append(tweens.Scale(transform, Vector3.One, 0.2f))
                .Insert(0f, tweens.MoveLocal(transform, new Vector3(0, 3, 0), 0.4f))
                .AppendInterval(0.1f)
                .AppendCallback(count)
                .SetLoops(-1);
            // Counts the two scales and the move inside each sequence, so the method returns 6000;
            // this is reported beside the manager's own active count.
            nested += 3;
        }
        return nested;
    }


    /// <summary>Starts short tweens and delayed calls every frame; their callbacks are made once.</summary>
    private sealed class Spawner
    {
        private readonly TweenManager _tweens;
        /// <summary>
        /// Made once and used again in each frame, so that creating scene objects does not count as
        /// allocation by the tweens.
        /// </summary>
        private readonly Transform[] _transforms = new Transform[ChurnPerFrame];
        private readonly Action _onDone;
        private int _done;

        public Spawner(TweenManager tweens)
        {
            _tweens = tweens;
            for (var i = 0; i < _transforms.Length; i++) _transforms[i] = new SceneObject("c" + i).Transform;
            // A lambda that uses a field captures this and would allocate a new delegate each time
            // it is evaluated; keeping one leaves the measured bytes to the tweens.
            _onDone = () => _done++;
        }

        public void Spawn()
        {
            for (var i = 0; i < ChurnPerFrame; i++)
            {
                var transform = _transforms[i];
                // Splits the 200 starts evenly, 50 to each kind. An index always gets the same
                // kind and transform, so a new 0.1 s move starts while those of the previous few
                // frames are still running on that transform.
                switch (i % 4)
                {
                    case 0:
                        _tweens.Move(transform, new Vector3(i, 0, 0), 0.1f).OnComplete(_onDone);
                        break;
                    case 1:
                        _tweens.DelayedCall(0.05f, _onDone, ignoreTimeScale: true);
                        break;
                    case 2:
                        _tweens.ShakePosition(transform, 0.2f, 0.1f);
                        break;
                    default:
                        // Two steps of 0.05 s make a sequence of 0.1 s, and the callback is
                        // attached to the whole, not to each step.
                        _tweens.Sequence()
                            .Append(_tweens.Scale(transform, 1.1f, 0.05f))
                            .Append(_tweens.Scale(transform, 1f, 0.05f))
                            .OnComplete(_onDone);
                        break;
                }
            }
        }
    }
}
