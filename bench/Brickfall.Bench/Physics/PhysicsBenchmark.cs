using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Physics;

/// <summary>
/// Step time of a 20 × 20 × 10 brick stack (4 000 bricks) in three phases, through the engine layer and through
/// plain Jitter2 configured the same way, stepped alternately in the same run: all held; 1 000 released by an
/// impact; all 4 000 released by an impact. Each phase runs --repeat times (default 4) and its steps are pooled.
/// Bricks that fall past the platform are caught by a floor and switched off, as in a level. Each side's time to
/// release the bricks counts to its first step after the release, as it would in a frame. An untimed extra round
/// per phase counts the bytes the engine layer allocates outside Jitter's own step.
/// Options: --threads N, --steps N, --repeat N, --iterations N, --relaxation N, --substeps N,
/// --freeze-speed V, --freeze-angular W, --freeze-delay S, --thaw-speed V, --activations N (the engine layer's
/// most bodies started per step; plain Jitter2 starts a release at once), --lookahead S (the engine layer's
/// broad-phase lookahead in seconds; plain Jitter2 widens by 0.1 s).
/// </summary>
internal static class PhysicsBenchmark
{
    public static void Run(string[] args)
    {
        var threads = BenchmarkArguments.Int(args, "--threads", 8);
        var steps = BenchmarkArguments.Int(args, "--steps", 300);
        var repeats = BenchmarkArguments.Int(args, "--repeat", 4);
        var setup = new BrickStackSetup(
            Width: 20, Height: 10, Depth: 20, Threads: threads,
            SolverIterations: BenchmarkArguments.Int(args, "--iterations", 6),
            RelaxationIterations: BenchmarkArguments.Int(args, "--relaxation", 4),
            Substeps: BenchmarkArguments.Int(args, "--substeps", 1),
            FreezeSpeed: BenchmarkArguments.Float(args, "--freeze-speed", 0.1f),
            FreezeAngularSpeed: BenchmarkArguments.Float(args, "--freeze-angular", 0.2f),
            FreezeDelay: BenchmarkArguments.Float(args, "--freeze-delay", 0.5f),
            ThawSpeed: BenchmarkArguments.Float(args, "--thaw-speed", 1f),
            MaxActivationsPerStep: BenchmarkArguments.Int(args, "--activations", 500, minimum: 1),
            BroadPhaseLookahead: BenchmarkArguments.Float(args, "--lookahead", 2f / 60f));

        WarmUp(setup);

        var idle = new PhaseResult();
        var impact = new PhaseResult();
        var all = new PhaseResult();
        for (var round = 0; round < repeats; round++)
        {
            using (var engine = new EngineBrickScene(setup))
            using (var plain = new PlainBrickScene(setup))
            {
                Measure(engine, plain, steps, round, idle, default);
                var impactPoint = new Vector3(-5f, 5f, -10.5f);
                var release = new ReleaseTimes();
                for (var i = 0; i < setup.Count; i++)
                {
                    var p = setup.PositionOf(i);
                    if (p.X < 0f && p.Z < 0f)
                        ReleaseByImpact(engine, plain, i, impactPoint, ref release);
                }
                Measure(engine, plain, steps, round, impact, release);
            }

            using (var engine = new EngineBrickScene(setup))
            using (var plain = new PlainBrickScene(setup))
            {
                for (var i = 0; i < 10; i++)
                {
                    engine.Step();
                    plain.Step();
                }
                var impactPoint = new Vector3(0f, 5f, -10.5f);
                var release = new ReleaseTimes();
                for (var i = 0; i < setup.Count; i++)
                    ReleaseByImpact(engine, plain, i, impactPoint, ref release);
                Measure(engine, plain, steps, round, all, release);
            }
        }
        Print(setup, "idle", 0, repeats, idle, LayerBytesPerStep(setup, steps, released: _ => false));
        Print(setup, "impact_1000", setup.Count / 4, repeats, impact, LayerBytesPerStep(setup, steps, released: p => p.X < 0f && p.Z < 0f, impactX: -5f));
        Print(setup, "release_all", setup.Count, repeats, all, LayerBytesPerStep(setup, steps, released: _ => true));
    }

    // A normal full-power hit: impulse 3 × 10 within a radius of 10 of the impact point. Each side's time for it
    // is kept: in a game the release happens within a frame, so it counts to the first step after it.
    private static void ReleaseByImpact(IBrickScene engine, IBrickScene plain, int brick, Vector3 impact, ref ReleaseTimes times)
    {
        var start = Stopwatch.GetTimestamp();
        engine.Release(brick);
        engine.Explode(brick, 30f, impact, 10f);
        var between = Stopwatch.GetTimestamp();
        plain.Release(brick);
        plain.Explode(brick, 30f, impact, 10f);
        times.EngineMs += Stopwatch.GetElapsedTime(start, between).TotalMilliseconds;
        times.PlainMs += Stopwatch.GetElapsedTime(between).TotalMilliseconds;
    }

    // The two sides step in turn, each going first every other step (and on the first step of every other round),
    // so that neither gains from the other's warming of caches or loses to a burst of load on the machine.
    private static void Measure(EngineBrickScene engine, PlainBrickScene plain, int steps, int round, PhaseResult result, ReleaseTimes release)
    {
        var clock = new Stopwatch();
        for (var i = 0; i < steps; i++)
        {
            var engineExtra = i == 0 ? release.EngineMs : 0.0;
            var plainExtra = i == 0 ? release.PlainMs : 0.0;
            if ((i + round) % 2 == 0)
            {
                StepTimed(engine, clock, result.Engine, result.FirstEngine, i, engineExtra, ref result.EngineAllocated);
                StepTimed(plain, clock, result.Plain, result.FirstPlain, i, plainExtra, ref result.PlainAllocated);
            }
            else
            {
                StepTimed(plain, clock, result.Plain, result.FirstPlain, i, plainExtra, ref result.PlainAllocated);
                StepTimed(engine, clock, result.Engine, result.FirstEngine, i, engineExtra, ref result.EngineAllocated);
            }
        }
        result.Steps += steps;
        result.EngineFrozen = engine.FrozenCount;
        result.PlainFrozen = plain.FrozenCount;
        result.EngineSunk = engine.SunkCount;
        result.PlainSunk = plain.SunkCount;
        result.EngineSwitchedOff = engine.SwitchedOffCount;
        result.EngineFreezes = engine.FreezeTotal;
        result.EngineThaws = engine.ThawTotal;
    }

    private static void StepTimed(IBrickScene scene, Stopwatch clock, StepTimes times, FirstSecond first, int step, double extraMs, ref long allocated)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        clock.Restart();
        scene.Step();
        var milliseconds = clock.Elapsed.TotalMilliseconds + extraMs;
        allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
        times.Add(milliseconds);
        if (step < 60)
            first.Add(step, milliseconds);
        var (slots, pairs) = scene.BroadPhasePairs;
        times.NotePairs(slots, pairs);
    }

    // An untimed extra round through the engine layer alone, since counting bytes precisely costs time of its own.
    private static long LayerBytesPerStep(BrickStackSetup setup, int steps, Func<Vector3, bool> released, float impactX = 0f)
    {
        using var engine = new EngineBrickScene(setup);
        for (var i = 0; i < 10; i++)
            engine.Step();
        var impactPoint = new Vector3(impactX, 5f, -10.5f);
        for (var i = 0; i < setup.Count; i++)
        {
            if (!released(setup.PositionOf(i)))
                continue;
            engine.Release(i);
            engine.Explode(i, 30f, impactPoint, 10f);
        }
        long bytes = 0;
        for (var i = 0; i < steps; i++)
            bytes += engine.StepCountingLayerBytes();
        return bytes / steps;
    }

    private static void WarmUp(BrickStackSetup setup)
    {
        var small = setup with { Width = 6, Height = 4, Depth = 6 };
        using var engine = new EngineBrickScene(small);
        using var plain = new PlainBrickScene(small);
        for (var i = 0; i < small.Count; i++)
        {
            var ignored = new ReleaseTimes();
            ReleaseByImpact(engine, plain, i, new Vector3(0f, 2f, -3.5f), ref ignored);
        }
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
            plain.Step();
        }
    }

    // Each phase gives two results, the engine layer's and plain Jitter2's, with the settings and the counts at the end.
    private static void Print(BrickStackSetup setup, string phase, int released, int repeats, PhaseResult r, long layerBytesPerStep)
    {
        var engine = r.Engine.Timings;
        var plain = r.Plain.Timings;
        var firstEngine = r.FirstEngine.Timings;
        var firstPlain = r.FirstPlain.Timings;
        KeyValuePair<string, object>[] settings =
        [
            new("bricks", setup.Count),
            new("released", released),
            new("steps", r.Steps / repeats),
            new("repeats", repeats),
            new("threads", setup.Threads),
            new("solver_iterations", setup.SolverIterations),
            new("relaxation_iterations", setup.RelaxationIterations),
            new("substeps", setup.Substeps),
            new("freeze_speed", setup.FreezeSpeed),
            new("freeze_angular_speed", setup.FreezeAngularSpeed),
            new("freeze_delay_s", setup.FreezeDelay),
            new("thaw_speed", setup.ThawSpeed),
        ];
        var steps = Math.Max(1, r.Steps);
        BenchmarkOutput.Write(new BenchmarkResult("physics", phase + "/engine", "step", engine, r.EngineAllocated / (double)steps)
        {
            Details =
            [
                .. settings,
                new("max_activations_per_step", setup.MaxActivationsPerStep),
                new("broad_phase_lookahead_s", setup.BroadPhaseLookahead),
                new("peak_pairs", r.Engine.PeakPairs),
                new("peak_pair_slots", r.Engine.PeakPairSlots),
                new("median_vs_plain", engine.MedianMicroseconds / plain.MedianMicroseconds),
                new("p99_vs_plain", engine.P99Microseconds / plain.P99Microseconds),
                new("first60_median_us", firstEngine.MedianMicroseconds),
                new("first60_max_us", firstEngine.MaxMicroseconds),
                new("first60_max_vs_median", firstEngine.MaxMicroseconds / firstEngine.MedianMicroseconds),
                new("first60_typical_worst_vs_median", r.FirstEngine.TypicalWorstVsMedian),
                new("first60_typical_worst_step", r.FirstEngine.TypicalWorstStep),
                new("first10_step_medians_us", r.FirstEngine.FirstTenMicroseconds),
                new("layer_allocated_bytes_per_step", layerBytesPerStep),
                new("frozen_at_end", r.EngineFrozen),
                new("switched_off_by_floor", r.EngineSwitchedOff),
                new("freezes_so_far", r.EngineFreezes),
                new("thaws_so_far", r.EngineThaws),
                new("sunk", r.EngineSunk),
            ],
        });
        BenchmarkOutput.Write(new BenchmarkResult("physics", phase + "/plain", "step", plain, r.PlainAllocated / (double)steps)
        {
            Details =
            [
                .. settings,
                new("peak_pairs", r.Plain.PeakPairs),
                new("peak_pair_slots", r.Plain.PeakPairSlots),
                new("first60_median_us", firstPlain.MedianMicroseconds),
                new("first60_max_us", firstPlain.MaxMicroseconds),
                new("first60_max_vs_median", firstPlain.MaxMicroseconds / firstPlain.MedianMicroseconds),
                new("first60_typical_worst_vs_median", r.FirstPlain.TypicalWorstVsMedian),
                new("first60_typical_worst_step", r.FirstPlain.TypicalWorstStep),
                new("first10_step_medians_us", r.FirstPlain.FirstTenMicroseconds),
                new("frozen_at_end", r.PlainFrozen),
                new("sunk", r.PlainSunk),
            ],
        });
    }


    /// <summary>The milliseconds each side took to release the bricks of an impact.</summary>
    private struct ReleaseTimes
    {
        public double EngineMs;
        public double PlainMs;
    }

    /// <summary>Step times of one phase over all rounds; the counts are those at the end of the last round.</summary>
    private sealed class PhaseResult
    {
        public readonly StepTimes Engine = new();
        public readonly StepTimes Plain = new();
        public readonly FirstSecond FirstEngine = new();
        public readonly FirstSecond FirstPlain = new();
        public long EngineAllocated;
        public long PlainAllocated;
        public int Steps;
        public int EngineFrozen;
        public int PlainFrozen;
        public int EngineSunk;
        public int PlainSunk;
        public int EngineSwitchedOff;
        public long EngineFreezes;
        public long EngineThaws;
    }
}
