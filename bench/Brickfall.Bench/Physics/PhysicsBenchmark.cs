using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Brickfall.Bench.Physics;

/// <summary>
/// Step time of a 20 × 20 × 10 brick stack (4 000 bricks) in three phases, through the engine layer and through
/// plain Jitter2 configured the same way, stepped alternately in the same run: all held; 1 000 released by an
/// impact; all 4 000 released by an impact. Bricks that fall past the platform are caught by a floor and switched
/// off, as in a level. Options: --threads N, --steps N, --iterations N, --relaxation N, --substeps N,
/// --freeze-speed V, --freeze-angular W, --freeze-delay S, --thaw-speed V.
/// </summary>
internal static class PhysicsBenchmark
{
    public static void Run(string[] args)
    {
        var threads = Option(args, "--threads", 8);
        var steps = Option(args, "--steps", 300);
        var spec = new BrickStackSpec(
            Width: 20, Height: 10, Depth: 20, Threads: threads,
            SolverIterations: Option(args, "--iterations", 6),
            RelaxationIterations: Option(args, "--relaxation", 4),
            Substeps: Option(args, "--substeps", 1),
            FreezeSpeed: Option(args, "--freeze-speed", 0.1f),
            FreezeAngularSpeed: Option(args, "--freeze-angular", 0.2f),
            FreezeDelay: Option(args, "--freeze-delay", 0.5f),
            ThawSpeed: Option(args, "--thaw-speed", 1f));

        WarmUp(spec);

        using (var engine = new EngineBrickScene(spec))
        using (var plain = new PlainBrickScene(spec))
        {
            Print(spec, "idle", 0, Measure(engine, plain, steps));
            var impact = new Vector3(-5f, 5f, -10.5f);
            var released = 0;
            for (var i = 0; i < spec.Count; i++)
            {
                var p = spec.PositionOf(i);
                if (p.X < 0f && p.Z < 0f)
                {
                    ReleaseByImpact(engine, plain, i, impact);
                    released++;
                }
            }
            Print(spec, "impact_1000", released, Measure(engine, plain, steps));
        }

        using (var engine = new EngineBrickScene(spec))
        using (var plain = new PlainBrickScene(spec))
        {
            for (var i = 0; i < 10; i++)
            {
                engine.Step();
                plain.Step();
            }
            var impact = new Vector3(0f, 5f, -10.5f);
            for (var i = 0; i < spec.Count; i++)
                ReleaseByImpact(engine, plain, i, impact);
            Print(spec, "release_all", spec.Count, Measure(engine, plain, steps));
        }
    }

    // A normal full-power hit: impulse 3 × 10 within a radius of 10 of the impact point.
    private static void ReleaseByImpact(IBrickScene engine, IBrickScene plain, int brick, Vector3 impact)
    {
        engine.Release(brick);
        plain.Release(brick);
        engine.Explode(brick, 30f, impact, 10f);
        plain.Explode(brick, 30f, impact, 10f);
    }

    private static PhaseResult Measure(EngineBrickScene engine, PlainBrickScene plain, int steps)
    {
        var engineTimes = new StepTimes();
        var plainTimes = new StepTimes();
        var firstEngine = new StepTimes();
        var firstPlain = new StepTimes();
        long engineAllocated = 0;
        long plainAllocated = 0;
        var clock = new Stopwatch();
        for (var i = 0; i < steps; i++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            clock.Restart();
            engine.Step();
            var engineMs = clock.Elapsed.TotalMilliseconds;
            var between = GC.GetTotalAllocatedBytes(precise: true);
            engineAllocated += between - before;
            clock.Restart();
            plain.Step();
            var plainMs = clock.Elapsed.TotalMilliseconds;
            plainAllocated += GC.GetTotalAllocatedBytes(precise: true) - between;
            engineTimes.Add(engineMs);
            plainTimes.Add(plainMs);
            if (i < 60)
            {
                firstEngine.Add(engineMs);
                firstPlain.Add(plainMs);
            }
        }
        return new PhaseResult(steps, engineTimes, plainTimes, firstEngine, firstPlain, engineAllocated, plainAllocated,
            engine.FrozenCount, plain.FrozenCount, engine.SunkCount, plain.SunkCount,
            engine.SwitchedOffCount, engine.FreezeTotal, engine.ThawTotal);
    }

    private static void WarmUp(BrickStackSpec spec)
    {
        var small = spec with { Width = 6, Height = 4, Depth = 6 };
        using var engine = new EngineBrickScene(small);
        using var plain = new PlainBrickScene(small);
        for (var i = 0; i < small.Count; i++)
            ReleaseByImpact(engine, plain, i, new Vector3(0f, 2f, -3.5f));
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
            plain.Step();
        }
    }

    private static void Print(BrickStackSpec spec, string phase, int released, PhaseResult r)
    {
        var line = new Dictionary<string, object>
        {
            ["benchmark"] = "physics",
            ["phase"] = phase,
            ["bricks"] = spec.Count,
            ["released"] = released,
            ["steps"] = r.Steps,
            ["threads"] = spec.Threads,
            ["solver_iterations"] = spec.SolverIterations,
            ["relaxation_iterations"] = spec.RelaxationIterations,
            ["substeps"] = spec.Substeps,
            ["freeze_speed"] = spec.FreezeSpeed,
            ["freeze_angular_speed"] = spec.FreezeAngularSpeed,
            ["freeze_delay_s"] = spec.FreezeDelay,
            ["thaw_speed"] = spec.ThawSpeed,
            ["engine_median_ms"] = Round(r.Engine.Median),
            ["engine_p99_ms"] = Round(r.Engine.P99),
            ["plain_median_ms"] = Round(r.Plain.Median),
            ["plain_p99_ms"] = Round(r.Plain.P99),
            ["ratio_median"] = Round(r.Engine.Median / r.Plain.Median),
            ["ratio_p99"] = Round(r.Engine.P99 / r.Plain.P99),
            ["engine_first60_median_ms"] = Round(r.FirstEngine.Median),
            ["plain_first60_median_ms"] = Round(r.FirstPlain.Median),
            ["engine_max_ms"] = Round(r.Engine.Max),
            ["plain_max_ms"] = Round(r.Plain.Max),
            ["engine_allocated_bytes_per_step"] = r.EngineAllocated / Math.Max(1, r.Steps),
            ["plain_allocated_bytes_per_step"] = r.PlainAllocated / Math.Max(1, r.Steps),
            ["engine_frozen_at_end"] = r.EngineFrozen,
            ["plain_frozen_at_end"] = r.PlainFrozen,
            ["engine_switched_off_by_floor"] = r.EngineSwitchedOff,
            ["engine_freezes_so_far"] = r.EngineFreezes,
            ["engine_thaws_so_far"] = r.EngineThaws,
            ["engine_sunk"] = r.EngineSunk,
            ["plain_sunk"] = r.PlainSunk,
        };
        Console.WriteLine(JsonSerializer.Serialize(line));
    }

    private static double Round(double value) => Math.Round(value, 3);

    private static int Option(string[] args, string name, int fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? int.Parse(args[index + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static float Option(string[] args, string name, float fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? float.Parse(args[index + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private sealed record PhaseResult(
        int Steps, StepTimes Engine, StepTimes Plain, StepTimes FirstEngine, StepTimes FirstPlain, long EngineAllocated, long PlainAllocated,
        int EngineFrozen, int PlainFrozen, int EngineSunk, int PlainSunk, int EngineSwitchedOff, long EngineFreezes, long EngineThaws);
}
