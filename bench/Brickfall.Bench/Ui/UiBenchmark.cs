/*
 * Times the UI system on a fixed scene of 500 elements and reports three phases plus their sum.
 * Run builds the scene once through Build and Element, then for each frame moves the World,
 * computes a pointer state, and brackets layout, hit testing and the draw-list build with
 * timestamps and allocation counts. Animation and pointer position depend only on the frame
 * number, so runs with the same options go through the same motion. Warm-up frames do the same
 * work but leave no samples. Report turns each phase's ticks and bytes into one benchmark result.
 */
using System.Diagnostics;
using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Engine.Ui.Layout;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Bench.Ui;

/// <summary>
/// A canvas of 500 nested elements (panels in vertical layouts, rows with images, radial fills and
/// wrapped texts with links), animated every frame; measures layout, hit testing with pointer routing,
/// and the draw-list build per frame, with the bytes allocated by each after warm-up.
/// Options: --frames N (default 3000), --warmup N (default 300).
/// </summary>
public static class UiBenchmark
{
    /// <summary>
    /// Animate indexes panels 0, 1 and 2 directly, so this must stay at 3 or more. With 12 panels
    /// of 1 + 8 × 5 elements the nested part has 492 elements, and the loose strip adds the last 8;
    /// larger values can push the total past 500.
    /// </summary>
    private const int Panels = 12;
    private const int RowsPerPanel = 8;

    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 3000);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 300);

        var stage = new Stage();
        var scene = new Scene("Bench", 0);
        stage.AddScene(scene);
        var font = Font.Load(FindFont(), "Fonts/DejaVuSans");
        var world = Build(scene, font);
        var ui = new UiSystem(stage) { ScreenSize = new Vector2(1080f, 2340f) };

        var layout = new long[frames];
        var hitTest = new long[frames];
        var draw = new long[frames];
        long layoutBytes = 0, hitBytes = 0, drawBytes = 0;
        var commands = 0;
        var glyphs = 0;

        // Warm-up frames have negative numbers, so frame + warmup counts from 0 without a jump
        // when measuring begins. With a warm-up of 300, the first measured frame animates as
        // number 300.
        for (var frame = -warmup; frame < frames; frame++)
        {
            world.Animate(frame + warmup);
            var pointer = PointerAt(frame + warmup);

            // The scene is changed and the pointer computed before this first reading, so neither
            // their time nor their allocations count towards a phase. The byte count covers the
            // current thread only.
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            ui.Layout();
            var t1 = Stopwatch.GetTimestamp();
            var bytes1 = GC.GetAllocatedBytesForCurrentThread();
            ui.RoutePointer(pointer, 1f / 60f);
            // Sixteen probes run down a diagonal from (20, 30) to (1025, 2130), all inside the
            // 1080 × 2340 screen, so hit testing is exercised at many places and not just under
            // the pointer.
            for (var probe = 0; probe < 16; probe++) ui.Raycast(new Vector2(67f * probe + 20f, 140f * probe + 30f));
            var t2 = Stopwatch.GetTimestamp();
            var bytes2 = GC.GetAllocatedBytesForCurrentThread();
            var list = ui.FillDrawList();
            var t3 = Stopwatch.GetTimestamp();
            var bytes3 = GC.GetAllocatedBytesForCurrentThread();

            // Must come before the arrays are written, since a warm-up frame's index is negative.
            if (frame < 0) continue;
            layout[frame] = t1 - t0;
            hitTest[frame] = t2 - t1;
            draw[frame] = t3 - t2;
            layoutBytes += bytes1 - bytes0;
            hitBytes += bytes2 - bytes1;
            drawBytes += bytes3 - bytes2;
            // Overwritten every frame, so the report shows the counts of the last measured frame,
            // not an average.
            commands = list.Commands.Length;
            glyphs = list.Glyphs.Length;
        }

        var total = new long[frames];
        // Added up frame by frame, so the "frame" phase has a real sample for each frame.
        for (var i = 0; i < frames; i++) total[i] = layout[i] + hitTest[i] + draw[i];
        Report("layout", layout, layoutBytes, frames, world.elements);
        // 17 stands for the 16 probes plus one for RoutePointer; it is written by hand and has to
        // follow the probe loop.
        Report("hit_test", hitTest, hitBytes, frames, world.elements, [new("raycasts_per_frame", 17)]);
        Report("draw_list", draw, drawBytes, frames, world.elements, [new("commands", commands), new("glyphs", glyphs)]);
        // The pointer events are counted from the first warm-up frame on, because the counters are
        // not reset when measuring starts.
        Report("frame", total, layoutBytes + hitBytes + drawBytes, frames, world.elements, [new("pointer_events", world.PointerEvents())]);
    }

    /// <summary>
    /// Creates the scene and keeps in the World the parts that Animate changes later. The canvas
    /// object itself is not included in the element count.
    /// </summary>
    private static World Build(Scene scene, Font font)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddBehaviour<Canvas>();
        canvasObject.AddBehaviour(new CanvasScaler { ReferenceResolution = new Vector2(1080f, 1920f), MatchWidthOrHeight = 1f });
        scene.AddRoot(canvasObject);
        var world = new World();
        var panelSprite = new Sprite("Sprites/Panel", 64f, 64f, new Vector4(16f, 16f, 16f, 16f));
        var iconSprite = new Sprite("Sprites/Icon", 32f, 32f);

        for (var p = 0; p < Panels; p++)
        {
            // Two columns at x = -270 and 270, six rows 280 apart from y = 700 down to -700.
            // Panels are 600 high, more than the step, so neighbours in a column overlap.
            var panel = Element("Panel" + p, canvasObject, new Vector2(500f, 600f), new Vector2((p % 2 == 0 ? -1f : 1f) * 270f, 700f - (p / 2) * 280f));
            world.elements++;
            panel.SceneObject.AddBehaviour(new Image { Sprite = panelSprite, Type = ImageType.Sliced, Color = new Color(0.9f, 0.9f, 1f) });
            world.groups.Add(panel.SceneObject.AddBehaviour(new CanvasGroup()));
            panel.SceneObject.AddBehaviour(new VerticalLayoutGroup { Padding = new Padding(20f, 20f, 20f, 20f), Spacing = 8f, ChildControlWidth = true });
            world.panels.Add(panel);

            for (var r = 0; r < RowsPerPanel; r++)
            {
                // The width is given as 0 because the panel's layout group controls the width of
                // its children.
                var row = Element("Row" + r, panel.SceneObject, new Vector2(0f, 60f), Vector2.Zero);
                row.SceneObject.AddBehaviour(new Image { Color = new Color(1f, 1f, 1f, 0.8f) });
                row.SceneObject.AddBehaviour(new LayoutElement { PreferredHeight = 60f });
                world.counters.Add(row.SceneObject.AddBehaviour(new PointerCounter()));

                // The anchors span the whole row, so the label's width follows the row's, less
                // 120. This is how resizing a panel reaches the text.
                var label = Element("Label", row.SceneObject, new Vector2(-120f, 0f), new Vector2(-40f, 0f), Vector2.Zero, Vector2.One);
                label.SceneObject.AddBehaviour(new Label
                {
                    Font = font,
                    Text = $"Row {r} of panel {p}: <link=\"row{r}\">open</link> the <color=#3366FFFF><u>details</u></color>",
                    EnableAutoSizing = true,
                    FontSizeMin = 10f,
                    FontSizeMax = 28f,
                    VerticalAlignment = VerticalAlignment.Middle,
                });

                var icon = Element("Icon", row.SceneObject, new Vector2(50f, 50f), new Vector2(-30f, 0f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
                // Even rows get a radial fill and odd rows a horizontal one, so both kinds are
                // rebuilt as Animate changes the amounts.
                world.fills.Add(icon.SceneObject.AddBehaviour(new Image { Sprite = iconSprite, Type = ImageType.Filled, FillMethod = r % 2 == 0 ? FillMethod.Radial360 : FillMethod.Horizontal }));
                var badge = Element("Badge", icon.SceneObject, new Vector2(20f, 20f), new Vector2(20f, 20f));
                badge.SceneObject.AddBehaviour(new Image { Color = Color.Red });
                var dot = Element("Dot", badge.SceneObject, new Vector2(8f, 8f), Vector2.Zero);
                dot.SceneObject.AddBehaviour(new Image { Color = Color.White, RaycastTarget = false });
                // Row, label, icon, badge and dot.
                world.elements += 5;
            }
        }

        // Fill up to 500 with a strip of loose images over everything.
        for (var i = world.elements; i < 500; i++)
        {
            var extra = Element("Extra" + i, canvasObject, new Vector2(40f, 40f), new Vector2(-500f + 120f * (i % 8), -900f));
            extra.SceneObject.AddBehaviour(new Image { Color = Color.Green });
            world.elements++;
        }
        return world;
    }

    /// <summary>
    /// Anchors left null keep the transform's own defaults. The object gets its parent first, with
    /// worldPositionStays off, and its size and position are written afterwards.
    /// </summary>
    private static RectTransform Element(string name, SceneObject parent, Vector2 size, Vector2 position,
        Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetParent(parent, worldPositionStays: false);
        var rect = sceneObject.AddBehaviour<RectTransform>();
        if (anchorMin is { } min) rect.AnchorMin = min;
        if (anchorMax is { } max) rect.AnchorMax = max;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    // A press that drags across the rows for 40 frames, then 20 frames of hovering.
    private static PointerState PointerAt(int frame)
    {
        // Frame 130 gives step 10 of the third cycle: x = 300 + 60 = 360, y = 1900 - 2 × 280 =
        // 1340, held down. Each cycle of 60 frames starts 280 lower, and after six cycles the path
        // returns to 1900.
        var step = frame % 60;
        var position = new Vector2(300f + step * 6f, 1900f - (frame / 60 % 6) * 280f);
        return step switch
        {
            0 => PointerState.Press(position),
            < 40 => PointerState.Hold(position),
            40 => PointerState.Release(position),
            _ => PointerState.Hover(position),
        };
    }

    /// <summary>
    /// The ticks go in as one sample per frame, while bytes are a total and are divided here; the
    /// cast to double keeps the fraction when only some frames allocate.
    /// </summary>
    private static void Report(string phase, long[] ticks, long bytes, int frames, int elements, KeyValuePair<string, object>[]? details = null) =>
        BenchmarkOutput.Write(new BenchmarkResult("ui", phase, "frame", Timings.OfStopwatchTicks(ticks), (double)bytes / frames)
        {
            Details = [new("elements", elements), .. details ?? []],
        });

    private static string FindFont()
    {
        // When no content folder is found the path becomes relative to the working directory, and
        // the exception is thrown only if the font is missing there too.
        var candidate = Path.Combine(ContentLocator.Find() ?? "", "Fonts", "DejaVuSans.ttf");
        return File.Exists(candidate) ? candidate : throw new FileNotFoundException("content/Fonts/DejaVuSans.ttf was not found.");
    }

    /// <summary>What the benchmark animates each frame.</summary>
    private sealed class World
    {
        /// <summary>
        /// Counts created elements, and is also the number reported with every phase.
        /// </summary>
        public int elements;
        public readonly List<PointerCounter> counters = [];
        public readonly List<RectTransform> panels = [];
        public readonly List<CanvasGroup> groups = [];
        public readonly List<Image> fills = [];

        /// <summary>
        /// Sums over the 96 row counters; called once, after the last frame.
        /// </summary>
        public int PointerEvents()
        {
            var total = 0;
            foreach (var counter in counters) total += counter.events;
            return total;
        }

        public void Animate(int frame)
        {
            // Seconds at a nominal 60 frames per second, not measured time, so a slow machine sees
            // the same motion.
            var t = frame / 60f;
            panels[0].Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(t) * 10f);
            // Swings around the position Build gave this panel, (270, 700); the two places must
            // agree or the panel jumps on the first frame.
            panels[1].AnchoredPosition = new Vector2(270f + MathF.Sin(t * 2f) * 30f, 700f);
            // Alpha stays between 0.5 and 1, so no group fades out completely. Adding i shifts the
            // phase, giving the groups different values within a frame.
            for (var i = 0; i < groups.Count; i++) groups[i].Alpha = 0.75f + 0.25f * MathF.Sin(t + i);
            // Covers the full range from 0 (empty) to 1 (full).
            for (var i = 0; i < fills.Count; i++) fills[i].FillAmount = 0.5f + 0.5f * MathF.Sin(t * 3f + i);
            // Resizing a panel changes its labels' width, so their text is laid out (and auto-sized) again.
            panels[2].SizeDelta = new Vector2(500f + 40f * MathF.Sin(t * 5f), 600f);
        }
    }
}
