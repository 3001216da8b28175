using Brickfall.Bench.Measuring;
using System.Diagnostics;
using System.Globalization;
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
        var frames = BenchmarkArguments.Int(args, "--frames", 300, minimum: 1);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 60, minimum: 1);
        var width = BenchmarkArguments.Int(args, "--width", 540, minimum: 1);
        var height = BenchmarkArguments.Int(args, "--height", 960, minimum: 1);
        var screenshots = StringOption(args, "--screenshots");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Brickfall render benchmark");
        Raylib.SetTargetFPS(0);
        var renderer = new RaylibRenderer();
        renderer.Initialize();
        try
        {
            var scene = new BenchScene(SizeX, SizeY, SizeZ, width, height);
            var list = new RenderList();
            var builder = new RenderListBuilder();
            var time = 0f;

            var standing = Measure("standing", frames, warmup, scene, list, builder, renderer, moving: false, ref time);
            Screenshot(screenshots, "standing.png");
            var falling = Measure("falling", frames, warmup, scene, list, builder, renderer, moving: true, ref time);
            Screenshot(screenshots, "falling.png");
            renderer.MeshDrawMode = MeshDrawMode.Instanced;
            var fallingInstanced = Measure("fallingGlInstanced", frames, warmup, scene, list, builder, renderer, moving: true, ref time);
            Screenshot(screenshots, "fallingGlInstanced.png");
            renderer.MeshDrawMode = MeshDrawMode.OneCallPerObject;
            var perBrick = Measure("oneCallPerBrick", frames, warmup, scene, list, builder, renderer, moving: true, ref time);

            foreach (var result in new[] { standing, falling, fallingInstanced, perBrick }) Console.WriteLine(result.ToJson(width, height));
            Console.WriteLine(Ratio("falling/standing", falling, standing));
            Console.WriteLine(Ratio("oneCallPerBrick/standing", perBrick, standing));
            Console.WriteLine(Ratio("oneCallPerBrick/falling", perBrick, falling));
            Console.WriteLine(Ratio("fallingGlInstanced/falling", fallingInstanced, falling));
        }
        finally
        {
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
        for (var i = -warmup; i < frames; i++)
        {
            if (moving)
            {
                time += 1f / 60f;
                scene.Tumble(time);
            }
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            builder.Build(scene.stage, list);
            var built = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(list, scene.camera);
            var submitted = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var end = Stopwatch.GetTimestamp();
            if (i < 0) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            frameMs[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            buildMs[i] = Stopwatch.GetElapsedTime(start, built).TotalMilliseconds;
            submitMs[i] = Stopwatch.GetElapsedTime(built, submitted).TotalMilliseconds;
        }
        var statistics = renderer.LastFrame;
        return new CaseResult(name, frames, Percentile.Of(frameMs, 0.5), Percentile.Of(frameMs, 0.99), Percentile.Of(buildMs, 0.5), Percentile.Of(submitMs, 0.5),
            statistics.DrawCalls, statistics.Triangles, scene.field.MovingCount, (double)allocated / frames);
    }


    private static string Ratio(string name, CaseResult numerator, CaseResult denominator) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"benchmark\":\"render\",\"ratio\":\"{name}\",\"median\":{numerator.medianMs / denominator.medianMs:0.00},\"p99\":{numerator.p99Ms / denominator.p99Ms:0.00}}}");

    private static void Screenshot(string? folder, string file)
    {
        if (folder is null) return;
        Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(folder, file));
        Raylib.UnloadImage(image);
    }


    private static string? StringOption(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    private sealed record CaseResult(string name, int frames, double medianMs, double p99Ms, double buildMedianMs, double submitMedianMs, int drawCalls, int triangles, int movingBricks, double allocatedBytesPerFrame)
    {
        public string ToJson(int width, int height) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"benchmark\":\"render\",\"case\":\"{name}\",\"bricks\":{SizeX * SizeY * SizeZ},\"shape\":\"{SizeX}x{SizeY}x{SizeZ}\",\"width\":{width},\"height\":{height},\"frames\":{frames},\"medianMs\":{medianMs:0.00},\"p99Ms\":{p99Ms:0.00},\"buildMedianMs\":{buildMedianMs:0.000},\"submitMedianMs\":{submitMedianMs:0.000},\"drawCalls\":{drawCalls},\"triangles\":{triangles},\"movingBricks\":{movingBricks},\"allocatedBytesPerFrame\":{allocatedBytesPerFrame:0}}}");
    }
}
