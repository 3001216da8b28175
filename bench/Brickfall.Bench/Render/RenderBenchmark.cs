/*
 * Opens a window, draws one scene in four cases and writes a result for each. Run owns the window
 * and the renderer, Measure times one case, and Write turns its CaseResult into output, with
 * ratios to earlier cases from Ratios. The cases share the scene, the render list, the renderer
 * and a running animation time, so their order matters. Standing comes first, before any brick has
 * been moved, and a draw mode set on the renderer stays for the cases after it.
 */
using System.Diagnostics;
using Brickfall.Bench.Measuring;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Rendering.Frame;
using Raylib_cs;

namespace Brickfall.Bench.Render;

/// <summary>
/// Frame times of a 4 000-brick shape drawn by the raylib renderer: standing (merged chunks), falling (every
/// brick moving, one instanced call) and the same falling frame drawn one call per brick, all in one run.
/// Run under a display; on a machine without one: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Brickfall.Bench -- render.
/// </summary>
public static class RenderBenchmark
{
    private const int SizeX = 20;
    private const int SizeY = 20;
    private const int SizeZ = 10;

    public static void Run(string[] args)
    {
        // At least one measured frame is needed, because the byte total is divided by this count
        // and the last frame's statistics are reported.
        var frames = BenchmarkArguments.Int(args, "--frames", 300, minimum: 1);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 60, minimum: 1);
        var width = BenchmarkArguments.Int(args, "--width", 540, minimum: 1);
        var height = BenchmarkArguments.Int(args, "--height", 960, minimum: 1);
        var screenshots = BenchmarkArguments.String(args, "--screenshots");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Brickfall render benchmark");
        // Zero lifts raylib's own frame cap; otherwise EndDrawing would wait to hold the rate and
        // the wait would count as frame time.
        Raylib.SetTargetFPS(0);
        var renderer = new RaylibRenderer();
        renderer.Initialize();
        try
        {
            var scene = new BenchScene(SizeX, SizeY, SizeZ, width, height);
            var list = new RenderList();
            var builder = new RenderListBuilder();
            var time = 0f;

            // The time is passed by reference so that each moving case carries on from where the
            // one before it stopped, without a jump in the poses.
            var standing = Measure("standing", frames, warmup, scene, list, builder, renderer, moving: false, ref time);
            Screenshot(screenshots, "standing.png");
            var falling = Measure("falling", frames, warmup, scene, list, builder, renderer, moving: true, ref time);
            Screenshot(screenshots, "falling.png");
            renderer.MeshDrawMode = MeshDrawMode.Instanced;
            var fallingInstanced = Measure("fallingGlInstanced", frames, warmup, scene, list, builder, renderer, moving: true, ref time);
            Screenshot(screenshots, "fallingGlInstanced.png");
            renderer.MeshDrawMode = MeshDrawMode.OneCallPerObject;
            var perBrick = Measure("oneCallPerBrick", frames, warmup, scene, list, builder, renderer, moving: true, ref time);

            // Results are written only after all four cases are measured, so output does not fall
            // between timed cases and the ratios have their baselines.
            Write(standing, width, height);
            Write(falling, width, height, Ratios("standing", falling, standing));
            Write(fallingInstanced, width, height, Ratios("falling", fallingInstanced, falling));
            // A ratio above 1 means slower than the baseline: a 6 ms median against 3 ms gives 2.
            Write(perBrick, width, height, [.. Ratios("standing", perBrick, standing), .. Ratios("falling", perBrick, falling)]);
        }
        finally
        {
            // The renderer is unloaded while the window, and with it the graphics context, still
            // exists; closing the window first would take the context away.
            renderer.Unload();
            Raylib.CloseWindow();
        }
    }

    private static CaseResult Measure(string name, int frames, int warmup, BenchScene scene, RenderList list, RenderListBuilder builder, RaylibRenderer renderer, bool moving, ref float time)
    {
        var frameMs = new double[frames];
        var buildMs = new double[frames];
        var submitMs = new double[frames];
        long allocated = 0;
        // Negative indices are the warm-up. With 60 warm-up and 300 measured frames, i runs from
        // -60 to 299: 360 frames are drawn and the last 300 stored.
        for (var i = -warmup; i < frames; i++)
        {
            if (moving)
            {
                // Time moves by a fixed step whatever the real frame took, so the poses do not
                // depend on the machine's speed. Tumble runs before the counters are read, so
                // moving the bricks is in neither the times nor the bytes.
                time += 1f / 60f;
                scene.Tumble(time);
            }
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            builder.Build(scene.stage, list);
            var built = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(list, scene.camera);
            // Submit time covers BeginDrawing and Draw but not EndDrawing, which presents the
            // frame. The frame time includes all three and the build, so it is larger than build
            // plus submit by what EndDrawing takes.
            var submitted = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var end = Stopwatch.GetTimestamp();
            if (i < 0) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            frameMs[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            buildMs[i] = Stopwatch.GetElapsedTime(start, built).TotalMilliseconds;
            submitMs[i] = Stopwatch.GetElapsedTime(built, submitted).TotalMilliseconds;
        }
        // Draw calls, triangles and the moving count describe the end of the case, not an average
        // over its frames.
        var statistics = renderer.LastFrame;
        return new CaseResult(name, Timings.OfMilliseconds(frameMs), Timings.OfMilliseconds(buildMs), Timings.OfMilliseconds(submitMs),
            statistics.DrawCalls, statistics.Triangles, scene.field.MovingCount, (double)allocated / frames);
    }

    /// <summary>
    /// The frame time is the main measure, while build and submit appear only as medians in the
    /// details. Without ratios the spread adds nothing.
    /// </summary>
    private static void Write(CaseResult result, int width, int height, KeyValuePair<string, object>[]? ratios = null) =>
        BenchmarkOutput.Write(new BenchmarkResult("render", result.Name, "frame", result.Frame, result.AllocatedBytesPerFrame)
        {
            Details =
            [
                new("bricks", SizeX * SizeY * SizeZ),
                new("shape", $"{SizeX}x{SizeY}x{SizeZ}"),
                new("width", width),
                new("height", height),
                new("build_median_us", result.Build.MedianMicroseconds),
                new("submit_median_us", result.Submit.MedianMicroseconds),
                new("draw_calls", result.DrawCalls),
                new("triangles", result.Triangles),
                new("moving_bricks", result.MovingBricks),
                .. ratios ?? [],
            ],
        });

    /// <summary>The case's median and 99th percentile frame times as multiples of another case's.</summary>
    private static KeyValuePair<string, object>[] Ratios(string baseline, CaseResult result, CaseResult other) =>
    [
        new("median_vs_" + baseline, result.Frame.MedianMicroseconds / other.Frame.MedianMicroseconds),
        new("p99_vs_" + baseline, result.Frame.P99Microseconds / other.Frame.P99Microseconds),
    ];

    private static void Screenshot(string? folder, string file)
    {
        // No folder means no screenshots. Otherwise the folder is created if needed and a file of
        // the same name is replaced.
        if (folder is null) return;
        Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(folder, file));
        // The image's pixels lie in native memory that the garbage collector does not free.
        Raylib.UnloadImage(image);
    }

    private sealed record CaseResult(string Name, Timings Frame, Timings Build, Timings Submit, int DrawCalls, int Triangles, int MovingBricks, double AllocatedBytesPerFrame);
}
