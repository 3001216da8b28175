using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Desktop.Host.Window;
using Brickfall.Desktop.Interface;
using Brickfall.Desktop.Platform;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform.Device;
using Brickfall.Game.Aim;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Raylib_cs;

namespace Brickfall.Bench.Game;

/// <summary>
/// The real game's frame in a window: the headless game (real bootstrap, content, systems and physics, scripted
/// input, a fixed frame time) drawn every frame by the desktop's scene and interface renderers. For the largest
/// level and the largest normal level: the time from the press on play until the aiming view is there (the level's
/// shape is loaded and built then), the bytes allocated per frame while the aiming view sweeps, then a scripted
/// perfect shot at the middle of the shape's base and the frame times over the 5 s after the first brick falls,
/// split into physics, systems and views, and drawing, with the physics work as counts (contacts, pairs).
/// Run under a display; on a machine without one: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Brickfall.Bench -- game-frame.
/// Options: --threads N (physics threads, default 8), --activations N (most bricks started per physics step, default
/// the engine's), --lookahead S (the broad phase's lookahead in seconds, default the engine's), --aim-frames N
/// (default 120), --seconds S (default 5), --in-line (the physics at the start of each frame instead of beside the
/// drawing of the frame before, as the window runs it),
/// --screenshots DIR (a picture of each level standing, a fifth of a second and one second after the hit, and at the end), --level NAME
/// (that level alone).
/// </summary>
public static class GameFrameBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int MaxFrames = 1200;

    public static void Run(string[] args)
    {
        var threads = BenchmarkArguments.Int(args, "--threads", 8, minimum: 1);
        var activations = BenchmarkArguments.Int(args, "--activations", 0, minimum: 1);
        var lookahead = BenchmarkArguments.Float(args, "--lookahead", 0f);
        var aimFrames = BenchmarkArguments.Int(args, "--aim-frames", 120, minimum: 1);
        var seconds = BenchmarkArguments.Int(args, "--seconds", 5, minimum: 1);
        var screenshots = BenchmarkArguments.String(args, "--screenshots");
        var inLine = args.Contains("--in-line");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Brickfall game frame benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            var levels = Levels();
            var cases = new[] { ("largest", levels.Largest), ("largest_normal", levels.LargestNormal) };
            if (BenchmarkArguments.String(args, "--level") is { } chosen) cases = [("chosen", chosen)];
            foreach (var (role, name) in cases)
            {
                var index = levels.Names.IndexOf(name);
                if (index < 0) throw new ArgumentException($"No level is named {name}.");
                var result = Measure(index, name, new Settings(threads, activations, lookahead, aimFrames, seconds, screenshots, inLine));
                result.Write(role, threads, inLine);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private sealed record Settings(int Threads, int Activations, float Lookahead, int AimFrames, int Seconds, string? Screenshots, bool InLine);

    private static LevelResult Measure(int level, string levelName, Settings settings)
    {
        // A player whose last level is the one to measure: the menu's play button starts it.
        var preferences = Path.Combine(Path.GetTempPath(), $"brickfall-game-frame-{Environment.ProcessId}.json");
        File.WriteAllText(preferences, $"{{\"Integers\":{{\"{PreferenceKeys.HighestLevel}\":{level},\"{PreferenceKeys.GdprConsent}\":1}}}}");
        try
        {
            return Measure(preferences, levelName, settings);
        }
        finally
        {
            File.Delete(preferences);
        }
    }

    private static LevelResult Measure(string preferences, string levelName, Settings settings)
    {
        var (threads, activations, lookahead, aimFrames, seconds, screenshots, inLine) = settings;
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", ScreenWidth = Width, ScreenHeight = Height }, PreferencesPath = preferences });
        var engine = game.Engine;
        engine.PhysicsWhileDrawing = !inLine;
        engine.PhysicsScene.World.WorkerClock = new SystemClock();
        engine.PhysicsScene.World.ThreadCount = threads;
        if (activations > 0) engine.PhysicsScene.World.MaxActivationsPerStep = activations;
        if (lookahead > 0f) engine.PhysicsScene.World.BroadPhaseLookahead = lookahead;
        var font = engine.Resources.FindFile("Fonts/DejaVuSans", [".ttf"])?.FullPath;
        IFrameRenderer[] renderers = [new SceneRenderer(font), new InterfaceRenderer(engine.Resources, engine.Platform.Logging)];
        foreach (var renderer in renderers) renderer.Initialize();
        try
        {
            var frame = new FrameRunner(engine, renderers);
            var contexts = game.Contexts;
            game.RunUntil(() => contexts.app.isGameReady && game.FindActive("SplashScreen") is null, MaxFrames);
            // The menu shows itself before its button takes presses.
            frame.Run(60);
            var tapped = Stopwatch.GetTimestamp();
            game.TapOn("MainMenu/PlayButton");
            game.RunUntil(() => game.FindActive("AimView") is not null, MaxFrames);
            var levelStartMs = Stopwatch.GetElapsedTime(tapped).TotalMilliseconds;
            var current = contexts.game.currentLevel!.Value;
            if (contexts.game.levelNames!.Value[current] != levelName)
                throw new InvalidOperationException($"The play button started level {current}, not {levelName}.");
            var view = contexts.game.levelEntity!.view!.Value as LevelView ?? throw new InvalidOperationException("The level has no level view.");
            var bricks = contexts.game.levelEntity.cubeCount!.Value;

            // The aiming view fades in, then a press starts its first sweep.
            frame.Run(40);
            Screenshot(screenshots, levelName + "-standing.png", frame);
            game.Tap(Width / 2f, Height / 2f);
            // Jitter puts the standing bricks to sleep over the first frames of a level and grows its lists once.
            frame.Run(120);
            var aiming = frame.Measure(aimFrames);

            // The view closes as it does when a shot is published, and the shot goes in at full power at the base
            // of the face towards the camera, at the bottom brick nearest its middle (a shape may have gaps there).
            var aim = game.FindActive("AimView")?.GetBehaviour<AimView>() ?? throw new InvalidOperationException("The aiming view is not open.");
            aim.LinkedEntity!.isDestroyed = true;
            contexts.game.SetTarget(1f, BasePoint(view));
            var framesToHit = 0;
            while (!(contexts.game.hasHitCount && contexts.game.hitCount!.Value > 0) && framesToHit < MaxFrames)
            {
                frame.Run(1);
                framesToHit++;
            }
            var afterHit = new FrameTimes(seconds * 60);
            var work = new PhysicsWork();
            var world = engine.PhysicsScene.World;
            Action noteWork = () => work.Note(world);
            int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            for (var i = 0; i < seconds * 60; i++)
            {
                // The counts of the step just finished, read before the next one starts beside the drawing.
                work.InFirstSecond = i < 60;
                afterHit.Add(frame.Measure(1, noteWork));
                if (i == 12) Screenshot(screenshots, levelName + "-releasing.png", frame);
                if (i == 60) Screenshot(screenshots, levelName + "-falling.png", frame);
            }
            work.Collections = string.Join("/", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collectionsBefore[g]));
            Screenshot(screenshots, levelName + "-after.png", frame);
            return new LevelResult(levelName, bricks, engine.PhysicsScene.World.MaxActivationsPerStep, levelStartMs, aiming, afterHit, framesToHit, contexts.game.hitCount?.Value ?? 0, work);
        }
        finally
        {
            foreach (var renderer in renderers) renderer.Unload();
        }
    }

    // The largest listed shape, and the largest of those before the first shape of thousands of bricks.
    private static (List<string> Names, string Largest, string LargestNormal) Levels()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" } });
        game.RunUntil(() => game.Contexts.app.isGameInitialized, MaxFrames);
        var names = game.Contexts.game.levelNames!.Value;
        var folder = Path.Combine(game.Engine.Resources.Root, "Shapes");
        var counts = names.Select(name => (Name: name, Bricks: BrickCount(Path.Combine(folder, name + ".yaml")))).ToList();
        var largest = counts.MaxBy(c => c.Bricks).Name;
        var normal = counts.TakeWhile(c => c.Bricks < 2000).DefaultIfEmpty(counts[0]).MaxBy(c => c.Bricks).Name;
        return (names.ToList(), largest, normal);
    }

    private static int BrickCount(string shapeFile)
    {
        const string Key = "_brickCount:";
        var line = File.ReadLines(shapeFile).FirstOrDefault(l => l.TrimStart().StartsWith(Key, StringComparison.Ordinal));
        return line is null ? 0 : int.Parse(line.TrimStart()[Key.Length..], CultureInfo.InvariantCulture);
    }

    private static void Screenshot(string? folder, string file, FrameRunner frame)
    {
        if (folder is null) return;
        frame.DrawOnly(() => Brickfall.Desktop.Host.Window.Screenshot.TryWrite(Path.Combine(folder, file), out _));
    }

    /// <summary>Runs and draws frames the way the desktop does, timing each part.</summary>
    private sealed class FrameRunner(EngineRuntime engine, IFrameRenderer[] renderers)
    {
        public void Run(int count)
        {
            for (var i = 0; i < count; i++)
            {
                engine.BeginFrame();
                engine.RunFrame();
                engine.StartPhysicsWhileDrawing();
                DrawOnly(null);
            }
        }

        /// <summary>
        /// Frames as the window runs them: the physics in line at the start of the frame, or beside the drawing of
        /// the frame before, when the frame first waits for it (its wait is the frame's physics part then, and the
        /// step's own time is told apart).
        /// </summary>
        public FrameTimes Measure(int count, Action? afterPhysics = null)
        {
            var times = new FrameTimes(count);
            for (var i = 0; i < count; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                engine.BeginFrame();
                var stepped = engine.PhysicsScene.IsAdvancing;
                engine.PhysicsScene.World.WaitForWorker();
                var waited = Stopwatch.GetTimestamp();
                engine.FinishPhysicsWhileDrawing();
                engine.RunPhysics();
                var physics = Stopwatch.GetTimestamp();
                // A step beside the drawing allocates on the worker; its bytes count to the frame that waited for it.
                var workerBytes = stepped ? engine.PhysicsScene.World.LastWorkerBytes : 0;
                afterPhysics?.Invoke();
                var noted = Stopwatch.GetTimestamp();
                engine.RunAfterPhysics();
                engine.StartPhysicsWhileDrawing();
                var systems = Stopwatch.GetTimestamp();
                DrawOnly(null);
                var end = Stopwatch.GetTimestamp();
                times.Add(
                    Stopwatch.GetElapsedTime(start, end).TotalMilliseconds - Stopwatch.GetElapsedTime(physics, noted).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(start, physics).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(waited, physics).TotalMilliseconds,
                    engine.PhysicsWhileDrawing ? engine.PhysicsScene.World.LastWorkerSeconds * 1000.0 : Stopwatch.GetElapsedTime(start, physics).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(noted, systems).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(systems, end).TotalMilliseconds,
                    GC.GetAllocatedBytesForCurrentThread() - allocated + workerBytes);
            }
            return times;
        }

        public void DrawOnly(Func<bool>? beforeShowing)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            foreach (var renderer in renderers) renderer.Draw(engine, WindowFrame.WholeWindow(Width, Height));
            beforeShowing?.Invoke();
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Per-frame milliseconds (whole frame and its parts: the physics the frame waited for or ran in line, of that the
    /// completion after the worker's step (its events, further steps, the objects moved), the step's own work
    /// wherever it ran, the systems, the drawing) and bytes allocated on the frame's thread and by its step.
    /// </summary>
    private sealed class FrameTimes(int capacity)
    {
        // Sized ahead, so that recording a frame allocates nothing of its own.
        public readonly List<double> Total = new(capacity);
        public readonly List<double> Physics = new(capacity);
        public readonly List<double> Completion = new(capacity);
        public readonly List<double> Step = new(capacity);
        public readonly List<double> Systems = new(capacity);
        public readonly List<double> Drawing = new(capacity);
        public long Bytes;

        public void Add(double total, double physics, double completion, double step, double systems, double drawing, long bytes)
        {
            Total.Add(total);
            Physics.Add(physics);
            Completion.Add(completion);
            Step.Add(step);
            Systems.Add(systems);
            Drawing.Add(drawing);
            Bytes += bytes;
        }

        public void Add(FrameTimes other)
        {
            Total.AddRange(other.Total);
            Physics.AddRange(other.Physics);
            Step.AddRange(other.Step);
            Completion.AddRange(other.Completion);
            Systems.AddRange(other.Systems);
            Drawing.AddRange(other.Drawing);
            Bytes += other.Bytes;
        }

        public double BytesPerFrame => Total.Count == 0 ? 0 : (double)Bytes / Total.Count;
    }

    // The front face of the bottom-layer brick nearest the middle of the shape's width, the nearest to the camera.
    private static Vector3 BasePoint(LevelView view)
    {
        var shape = view.SceneObject.GetBehaviourInChildren<VoxelizedShape>() ?? throw new InvalidOperationException("The level has no shape.");
        var middle = view.ShapeBounds.Center.X;
        Vector3? best = null;
        foreach (var voxel in shape.Voxels)
        {
            if (voxel.Position.Y != 0 || voxel.Rigidbody is not { } brick) continue;
            var p = brick.Position;
            if (best is not { } b || MathF.Abs(p.X - middle) < MathF.Abs(b.X - middle) - 0.01f
                || (MathF.Abs(MathF.Abs(p.X - middle) - MathF.Abs(b.X - middle)) <= 0.01f && p.Z < b.Z))
                best = p;
        }
        var point = best ?? throw new InvalidOperationException("The shape has no bottom layer.");
        return new Vector3(point.X, point.Y, point.Z - 0.5f);
    }

    /// <summary>
    /// The physics work of the frames after the hit, as counts that the machine's load does not change: the contacts
    /// solved, summed over the frames (all, and of the first second), and the largest contact and pair sets; besides
    /// them, Jitter's parts of its slowest step and the collections over the frames.
    /// </summary>
    private sealed class PhysicsWork
    {
        public long Contacts;
        public long ContactsFirstSecond;
        public int PeakContacts;
        public int PeakPairs;
        public int PeakPairSlots;
        // Jitter's parts of its slowest step, in milliseconds.
        public readonly double[] SlowestStepParts = new double[(int)Jitter2.World.Timings.Last];
        public readonly double[] SlowestBroadPhaseParts = new double[(int)Jitter2.Collision.DynamicTree.Timings.Last];
        private double _slowestStep;
        // Garbage collections of generations 0, 1 and 2 over the frames.
        public string Collections = "";
        // Whether the step noted next is of the first second after the hit.
        public bool InFirstSecond;

        public void Note(Brickfall.Engine.Physics.PhysicsWorld world)
        {
            var parts = world.LibraryPhaseMilliseconds;
            var total = 0.0;
            for (var i = 0; i < SlowestStepParts.Length && i < parts.Length; i++) total += parts[i];
            if (total > _slowestStep)
            {
                _slowestStep = total;
                for (var i = 0; i < SlowestStepParts.Length && i < parts.Length; i++) SlowestStepParts[i] = parts[i];
                var broadPhase = world.BroadPhasePartMilliseconds;
                for (var i = 0; i < SlowestBroadPhaseParts.Length && i < broadPhase.Length; i++) SlowestBroadPhaseParts[i] = broadPhase[i];
            }
            var contacts = world.ActiveContactCount;
            var (slots, pairs) = world.BroadPhasePairs;
            Contacts += contacts;
            if (InFirstSecond) ContactsFirstSecond += contacts;
            PeakContacts = Math.Max(PeakContacts, contacts);
            PeakPairs = Math.Max(PeakPairs, pairs);
            PeakPairSlots = Math.Max(PeakPairSlots, slots);
        }
    }

    private sealed record LevelResult(string Level, int Bricks, int MaxActivations, double LevelStartMs, FrameTimes Aiming, FrameTimes AfterHit, int FramesToHit, int BricksHit, PhysicsWork Work)
    {
        /// <summary>Two lines: the aiming frames, and the frames of the seconds after the hit with their parts.</summary>
        public void Write(string role, int threads, bool inLine)
        {
            KeyValuePair<string, object>[] level =
            [
                new("level", Level),
                new("bricks", Bricks),
                new("physics_threads", threads),
                new("physics", inLine ? "in_line" : "while_drawing"),
                new("max_activations_per_step", MaxActivations),
                new("width", Width),
                new("height", Height),
            ];
            BenchmarkOutput.Write(new BenchmarkResult("game-frame", role + "/aiming", "frame", Timings.OfMilliseconds(Aiming.Total), Aiming.BytesPerFrame)
            {
                Details = [.. level, new("level_start_ms", LevelStartMs)],
            });
            BenchmarkOutput.Write(new BenchmarkResult("game-frame", role + "/after_hit", "frame", Timings.OfMilliseconds(AfterHit.Total), AfterHit.BytesPerFrame)
            {
                Details =
                [
                    .. level,
                    new("frames_to_first_fall", FramesToHit),
                    new("bricks_hit", BricksHit),
                    new("contacts_first_second", Work.ContactsFirstSecond),
                    new("contacts_all", Work.Contacts),
                    new("peak_contacts", Work.PeakContacts),
                    new("peak_pairs", Work.PeakPairs),
                    new("peak_pair_slots", Work.PeakPairSlots),
                    new("collections_gen0_gen1_gen2", Work.Collections),
                    new("slowest_step_parts_ms", Parts<Jitter2.World.Timings>(Work.SlowestStepParts)),
                    new("slowest_step_broad_phase_parts_ms", Parts<Jitter2.Collision.DynamicTree.Timings>(Work.SlowestBroadPhaseParts)),
                    .. Part("physics", AfterHit.Physics),
                    .. Part("physics_completion", AfterHit.Completion),
                    .. Part("physics_step", AfterHit.Step),
                    .. Part("systems", AfterHit.Systems),
                    .. Part("drawing", AfterHit.Drawing),
                ],
            });
        }

        private static string Parts<TParts>(double[] milliseconds)
            where TParts : struct, Enum =>
            string.Join(" ", Enum.GetNames<TParts>().Take(milliseconds.Length).Select((name, i) => name + "=" + milliseconds[i].ToString("0.00", CultureInfo.InvariantCulture)));

        private static KeyValuePair<string, object>[] Part(string name, List<double> milliseconds)
        {
            var timings = Timings.OfMilliseconds(milliseconds);
            return [new(name + "_median_us", timings.MedianMicroseconds), new(name + "_p99_us", timings.P99Microseconds), new(name + "_max_us", timings.MaxMicroseconds)];
        }
    }
}
