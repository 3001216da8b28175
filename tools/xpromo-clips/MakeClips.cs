// Draws the cross-promotion clips into content/Xpromo: for each of our other games a short clip of its play, as
// numbered PNG frames in a folder beside a ".clip" file that gives the frame rate. Every frame is a pure function of
// its time, so every run writes the same bytes.
// Run from the repository root: dotnet run tools/xpromo-clips/MakeClips.cs -- content/Xpromo
using System.Buffers.Binary;
using System.IO.Compression;

const int Size = 160;
const int FrameRate = 12;
// 36 frames at 12 a second make a clip of 3 seconds.
const int FrameCount = 36;

var folder = args.Length > 0 ? args[0] : "content/Xpromo";
Directory.CreateDirectory(folder);

WriteClip("StackDrop", StackDrop);
WriteClip("OrbitHop", OrbitHop);
WriteClip("PaintRoll", PaintRoll);

// Calls draw once per frame on a new canvas, so nothing carries over from one frame to the next.
void WriteClip(string name, Action<Canvas, double> draw)
{
    var frames = Path.Combine(folder, name);
    // The whole frame folder goes first, so a shorter clip leaves no stale frames behind; anything
    // else kept in that folder is lost too.
    if (Directory.Exists(frames))
        Directory.Delete(frames, recursive: true);
    Directory.CreateDirectory(frames);
    for (var i = 0; i < FrameCount; i++)
    {
        var canvas = new Canvas(Size, Size);
        // Time runs from 0 to 35/36 and never reaches 1, since t = 1 would be the moment the loop
        // shows frame 0 again.
        draw(canvas, i / (double)FrameCount);
        // The corners are cut after drawing, because a later Paint would make them opaque again.
        canvas.Clip(Sdf.RoundedBox(0, 0, Size, Size, 14));
        // Padding to three digits keeps the order by name equal to the order of play.
        File.WriteAllBytes(Path.Combine(frames, i.ToString("000") + ".png"), canvas.EncodePng());
    }
    File.WriteAllText(Path.Combine(folder, name + ".clip"), "# " + FrameCount + " frames drawn by tools/xpromo-clips\nframeRate: " + FrameRate + "\n");
}

// A slab slides to and fro above a tower, drops onto it and the view sinks by one slab, back to where it began.
static void StackDrop(Canvas c, double t)
{
    c.Fill((x, y) => Rgba.Lerp(Rgba.Hex(0x2B2D6E), Rgba.Hex(0x6A3FA0), y / Size));
    const double slab = 16, width = 84, baseY = 156;
    // While t goes from 0.6 to 1 the view sinks towards 16 pixels. The landed slab's top then
    // moves from 76 to 92, the height at which the tower's top slab starts the clip, so the
    // heights join up at the loop.
    var sink = t < 0.6 ? 0 : Ease.InOutCubic((t - 0.6) / 0.4) * slab;
    for (var level = 0; level < 4; level++)
    {
        var top = baseY - (level + 1) * slab + sink;
        var color = Rgba.Lerp(Rgba.Hex(0x35C2D9), Rgba.Hex(0xF5D547), level / 4.0);
        Slab(c, 80 + Math.Sin(level * 1.7) * 3, top, width, slab, color);
    }
    var landed = baseY - 5 * slab;
    double sx, sy;
    if (t < 0.4)
    {
        // One full sine period fits in the first 0.4, so the slab is back at x = 80 when the fall
        // begins and does not jump sideways.
        sx = 80 + Math.Sin(t / 0.4 * Math.PI * 2) * 30;
        sy = 18;
    }
    else
    {
        sx = 80;
        // The fall takes 0.2 of the clip; at t = 0.5 the eased value is 0.25 and sy is 18 + 58 ×
        // 0.25 = 32.5. Past t = 0.6 the ease exceeds 1, and Min holds the slab on the tower.
        sy = 18 + (landed - 18) * Math.Min(1, Ease.InQuad((t - 0.4) / 0.2));
    }
    var dropColor = t < 0.6 ? Rgba.Hex(0xFF6B8B) : Rgba.Lerp(Rgba.Hex(0xFF6B8B), Rgba.Hex(0xF5D547), (t - 0.6) / 0.4);
    Slab(c, sx, sy + sink, width, slab, dropColor);
    if (t is > 0.6 and < 0.8)
    {
        var burst = (t - 0.6) / 0.2;
        for (var i = 0; i < 6; i++)
        {
            // Six sparks, 36 degrees apart, from π to 2π. The sine is not positive there and y
            // grows downwards, so they fan out over the upper half.
            var angle = Math.PI + i * Math.PI / 5;
            var r = 10 + burst * 34;
            c.Paint(Sdf.Circle(80 + Math.Cos(angle) * r * 1.4, landed + sink + Math.Sin(angle) * r * 0.6, 3 * (1 - burst) + 0.5), Rgba.White.WithAlpha(1 - burst));
        }
    }

    // Paints shadow, body and highlight in that order, since each covers what lies under it.
    static void Slab(Canvas c, double cx, double top, double w, double h, Rgba color)
    {
        c.Paint(Sdf.RoundedBox(cx - w / 2, top + 2, cx + w / 2, top + h + 2, 4), Rgba.Black.WithAlpha(0.25));
        c.Paint(Sdf.RoundedBox(cx - w / 2, top, cx + w / 2, top + h, 4), color);
        c.Paint(Sdf.RoundedBox(cx - w / 2 + 3, top + 2, cx + w / 2 - 3, top + 5, 1.5), Rgba.White.WithAlpha(0.35));
    }
}

// A moon circles a ringed planet among twinkling stars; a comet crosses once per turn.
static void OrbitHop(Canvas c, double t)
{
    c.Fill((x, y) => Rgba.Lerp(Rgba.Hex(0x0B1033), Rgba.Hex(0x1D2A6B), (x + y) / (2.0 * Size)));
    for (var i = 0; i < 22; i++)
    {
        // Position depends on the index alone, so a star stays put between frames; star 2 sits at
        // (157, 111).
        var sx = (i * 73 + 11) % Size;
        var sy = (i * 41 + 29) % Size;
        // Brightness swings between 0.45 and 1. The factor 1 + i % 3 is a whole number of cycles
        // per clip, which keeps the twinkle continuous at the loop; a fractional one would make it
        // jump.
        var twinkle = 0.45 + 0.55 * (0.5 + 0.5 * Math.Sin((t + i * 0.13) * Math.PI * 2 * (1 + i % 3)));
        c.Paint(Sdf.Circle(sx, sy, 1.1 + (i % 3) * 0.35), Rgba.White.WithAlpha(twinkle));
    }
    var angle = t * Math.PI * 2;
    double mx = 80 + Math.Cos(angle) * 56, my = 84 + Math.Sin(angle) * 20;
    // The upper half of the orbit counts as behind: the moon is then painted before the planet and
    // gets covered by it, otherwise after it.
    var moonBehind = Math.Sin(angle) < 0;
    if (moonBehind)
        Moon(c, mx, my, 0.85);
    var ringColor = Rgba.Hex(0xFFE29A).WithAlpha(0.9);
    c.Paint(Sdf.Ring(Sdf.Ellipse(80, 86, 50, 11), 3), ringColor);
    c.Paint(Sdf.Circle(80, 84, 30), (x, y) => Rgba.Lerp(Rgba.Hex(0xFF9A5A), Rgba.Hex(0xE0457B), (y - 54) / 60));
    c.Paint(Sdf.Intersect(Sdf.Circle(80, 84, 30), Sdf.Circle(72, 76, 24)), Rgba.White.WithAlpha(0.14));
    // Repaints the front of the ring over the planet. The half-plane 86 - y is negative below the
    // ring's centre line, so the intersection leaves only the lower half.
    c.Paint(Sdf.Intersect(Sdf.Ring(Sdf.Ellipse(80, 86, 50, 11), 3), (x, y) => 86 - y), ringColor);
    if (!moonBehind)
        Moon(c, mx, my, 1.0);
    // Runs from 0 at t = 0.1875 to 1 at t = 0.8125. Outside that span no comet is drawn, so the
    // loop's ends match.
    var comet = t * 1.6 - 0.3;
    if (comet is > 0 and < 1)
    {
        double cx = -10 + comet * 190, cy = 20 + comet * 30;
        // The tail's opacity falls from 0.8 at the head to 0 at 26 pixels behind it.
        c.Paint(Sdf.Segment(cx - 26, cy - 4, cx, cy, 2.5), (x, y) => Rgba.White.WithAlpha(Math.Clamp(1 - (cx - x) / 26, 0, 1) * 0.8));
        c.Paint(Sdf.Circle(cx, cy, 2.6), Rgba.White);
    }

    static void Moon(Canvas c, double x, double y, double light)
    {
        c.Paint(Sdf.Circle(x, y, 9), Rgba.Hex(0xD9E4FF).Scale(light));
        c.Paint(Sdf.Circle(x + 3, y - 2, 2.2), Rgba.Hex(0xA9B6DD).Scale(light));
        c.Paint(Sdf.Circle(x - 3, y + 3, 1.6), Rgba.Hex(0xA9B6DD).Scale(light));
    }
}

// A ball rolls along a snake path over a grid of tiles and paints each one it crosses; then the paint washes away.
static void PaintRoll(Canvas c, double t)
{
    c.Fill((x, y) => Rgba.Lerp(Rgba.Hex(0x12372A), Rgba.Hex(0x1F5B45), y / Size));
    const int n = 4;
    const double cell = 30, origin = 20;
    // Goes from the bottom row up and reverses direction on every other row, so neighbouring
    // entries are neighbouring tiles and the ball never moves diagonally or jumps.
    var path = new List<(int X, int Y)>();
    for (var row = n - 1; row >= 0; row--)
        for (var k = 0; k < n; k++)
            path.Add(((n - 1 - row) % 2 == 0 ? k : n - 1 - k, row));
    // A fractional index into path: 7.5 at t = 0.4, and 15, the last tile, from t = 0.8 on.
    var roll = Math.Min(1, t / 0.8) * (path.Count - 1);
    var wash = t < 0.8 ? 0 : (t - 0.8) / 0.2;
    for (var i = 0; i < path.Count; i++)
    {
        var (gx, gy) = path[i];
        double x0 = origin + gx * cell, y0 = origin + gy * cell;
        // A tile takes colour once the ball is halfway to it, and loses it in path order during
        // the wash: tile 0 at wash 1/16, tile 7 at 1/2.
        var painted = i <= roll + 0.5 && wash < (i + 1) / (double)path.Count;
        var color = painted ? Rgba.Lerp(Rgba.Hex(0xFFD23F), Rgba.Hex(0xFF5E78), i / (double)path.Count) : Rgba.Hex(0x2E7A5E);
        c.Paint(Sdf.RoundedBox(x0 + 2, y0 + 2, x0 + cell - 2, y0 + cell - 2, 5), color);
    }
    var at = (int)Math.Floor(roll);
    // On the last tile the next one is the tile itself, which keeps the index within the list.
    var next = Math.Min(at + 1, path.Count - 1);
    var f = roll - at;
    var bx = origin + (path[at].X + (path[next].X - path[at].X) * f) * cell + cell / 2;
    var by = origin + (path[at].Y + (path[next].Y - path[at].Y) * f) * cell + cell / 2;
    // Zero at each tile's centre and 4 pixels halfway between two; the shadow ignores it and stays
    // on the ground.
    var bounce = Math.Abs(Math.Sin(roll * Math.PI)) * 4;
    c.Paint(Sdf.Ellipse(bx, by + 9, 9, 3), Rgba.Black.WithAlpha(0.3));
    c.Paint(Sdf.Circle(bx, by - bounce, 10), (x, y) => Rgba.Lerp(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xC9D6FF), (y - by + 10) / 20));
    c.Paint(Sdf.Circle(bx - 3, by - bounce - 4, 2.5), Rgba.White.WithAlpha(0.9));
}

/// <summary>A colour: straight RGBA, each 0..1.</summary>
readonly record struct Rgba(double R, double G, double B, double A)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);

    /// <summary>
    /// Reads 0xRRGGBB and gives an opaque colour.
    /// </summary>
    public static Rgba Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255.0, ((rgb >> 8) & 0xFF) / 255.0, (rgb & 0xFF) / 255.0, 1);

    public static Rgba Lerp(Rgba a, Rgba b, double t)
    {
        // Clamping lets gradients run past their ends: pixels beyond them take the end colour.
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Rgba WithAlpha(double alpha) => this with { A = Math.Clamp(alpha, 0, 1) };

    /// <summary>
    /// The result is not clamped here; ToByte limits it when the image is encoded.
    /// </summary>
    public Rgba Scale(double light) => new(R * light, G * light, B * light, A);
}

/// <summary>Signed distances in pixels, negative inside.</summary>
static class Sdf
{
    public static Func<double, double, double> Circle(double cx, double cy, double r) => (x, y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// Zero on the outline but only approximate elsewhere, unless both radii are equal. With radii
    /// 50 and 11, a point 1 pixel beyond the wide end gives 0.22, so soft edges and Ring bands come
    /// out broader at that end.
    /// </summary>
    public static Func<double, double, double> Ellipse(double cx, double cy, double rx, double ry) =>
        (x, y) => (Math.Sqrt((x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry)) - 1) * Math.Min(rx, ry);

    public static Func<double, double, double> RoundedBox(double x0, double y0, double x1, double y1, double radius)
    {
        // hx and hy are the half sizes of an inner box shrunk by the radius, which is subtracted
        // again at the end to round the corners. The radius must not exceed half the shorter side.
        double cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hx = (x1 - x0) / 2 - radius, hy = (y1 - y0) / 2 - radius;
        return (x, y) =>
        {
            double qx = Math.Abs(x - cx) - hx, qy = Math.Abs(y - cy) - hy;
            return Math.Sqrt(Math.Max(qx, 0) * Math.Max(qx, 0) + Math.Max(qy, 0) * Math.Max(qy, 0)) + Math.Min(Math.Max(qx, qy), 0) - radius;
        };
    }

    public static Func<double, double, double> Segment(double ax, double ay, double bx, double by, double width) => (x, y) =>
    {
        double px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        // Position of the nearest point along the line, clamped to its ends, which makes them
        // round. The two end points must differ, or this divides zero by zero.
        var h = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0, 1);
        return Math.Sqrt((px - dx * h) * (px - dx * h) + (py - dy * h) * (py - dy * h)) - width / 2;
    };

    /// <summary>
    /// The band is centred on the shape's outline, half the width to each side.
    /// </summary>
    public static Func<double, double, double> Ring(Func<double, double, double> shape, double width) => (x, y) => Math.Abs(shape(x, y)) - width / 2;

    /// <summary>
    /// The larger distance is negative only where both shapes are.
    /// </summary>
    public static Func<double, double, double> Intersect(Func<double, double, double> a, Func<double, double, double> b) => (x, y) => Math.Max(a(x, y), b(x, y));
}

static class Ease
{
    public static double InQuad(double t) => t * t;

    /// <summary>
    /// Expects 0 to 1; both branches give 0.5 at the middle, so the motion has no jump there.
    /// </summary>
    public static double InOutCubic(double t) => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2;
}

/// <summary>Straight RGBA pixels, rows from the top; shapes are painted over each other with a one-pixel soft edge.</summary>
sealed class Canvas(int width, int height)
{
    /// <summary>
    /// Row by row, index y * width + x; pixels start as transparent black.
    /// </summary>
    private readonly Rgba[] _pixels = new Rgba[width * height];

    public void Fill(Func<double, double, Rgba> color)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                _pixels[y * width + x] = color(x + 0.5, y + 0.5);
    }

    public void Paint(Func<double, double, double> distance, Rgba color) => Paint(distance, (_, _) => color);

    /// <summary>Keeps only what lies inside the shape, with the same soft edge (the frame's rounded corners).</summary>
    public void Clip(Func<double, double, double> distance)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                ref var pixel = ref _pixels[y * width + x];
                // Only alpha shrinks; the colour is stored unmultiplied and needs no change.
                pixel = pixel.WithAlpha(pixel.A * Math.Clamp(0.5 - distance(x + 0.5, y + 0.5), 0, 1));
            }
        }
    }

    public void Paint(Func<double, double, double> distance, Func<double, double, Rgba> color)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                double px = x + 0.5, py = y + 0.5;
                // Distance at the pixel's centre becomes coverage: 1 from half a pixel inside, 0.5
                // on the outline, 0 from half a pixel outside.
                var coverage = Math.Clamp(0.5 - distance(px, py), 0, 1);
                if (coverage <= 0)
                    continue;
                var src = color(px, py);
                var a = src.A * coverage;
                ref var dst = ref _pixels[y * width + x];
                // Source-over blending. Colours are weighted by alpha, then divided by outA to
                // become straight again; half-transparent white on opaque black gives 0.5 grey
                // with alpha 1. The check below avoids dividing by zero.
                var outA = a + dst.A * (1 - a);
                if (outA <= 0)
                    continue;
                dst = new Rgba(
                    (src.R * a + dst.R * dst.A * (1 - a)) / outA,
                    (src.G * a + dst.G * dst.A * (1 - a)) / outA,
                    (src.B * a + dst.B * dst.A * (1 - a)) / outA,
                    outA);
            }
        }
    }

    public byte[] EncodePng()
    {
        // Each row has one extra byte in front for its PNG filter type; 0 means unfiltered.
        var raw = new byte[height * (width * 4 + 1)];
        var i = 0;
        for (var y = 0; y < height; y++)
        {
            raw[i++] = 0;
            for (var x = 0; x < width; x++)
            {
                var p = _pixels[y * width + x];
                raw[i++] = ToByte(p.R);
                raw[i++] = ToByte(p.G);
                raw[i++] = ToByte(p.B);
                raw[i++] = ToByte(p.A);
            }
        }
        using var compressed = new MemoryStream();
        // The inner block closes the compressor before the bytes are read, because closing writes
        // the end of the stream.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6, RGB with alpha. The last three bytes stay 0:
        // standard compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte ToByte(double value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255);

    /// <summary>
    /// The length counts the data alone, while the checksum covers the kind and the data. PNG
    /// numbers are big-endian.
    /// </summary>
    private static void Chunk(Stream png, string kind, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (var k = 0; k < 4; k++)
            head[4 + k] = (byte)kind[k];
        png.Write(head);
        png.Write(data);
        var crc = Crc32(head.AsSpan(4), data);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        png.Write(tail);
    }

    /// <summary>
    /// Runs one checksum through both spans, which equals that of the two joined.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> kind, ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in kind)
            crc = Step(crc, b);
        foreach (var b in data)
            crc = Step(crc, b);
        return crc ^ 0xFFFFFFFFu;

        static uint Step(uint crc, byte b)
        {
            crc ^= b;
            // Works through the byte from its lowest bit, as the reflected polynomial requires.
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            return crc;
        }
    }
}
