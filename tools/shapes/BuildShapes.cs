// Builds the level shapes content/Shapes/<Name>.yaml and the level list content/Shapes/_names.json from the
// readable sources beside this file: the formulas of shapes.txt and the layer drawings of layers/*.txt.
// Run from the repository root: dotnet run tools/shapes/BuildShapes.cs -- tools/shapes content/Shapes [Name ...]
// Names after the two folders rebuild only those shapes (the level list is always written).
using System.Globalization;
using System.Text;

const int BrickLayer = 8;
// The box is drawn 0.05 inside the outer brick faces, so that an axis of n bricks measures n - 0.1 and the grid
// (truncated size + 1) has exactly n cells on it.
const float BoundsInset = 0.05f;

var sourceFolder = args.Length > 0 ? args[0] : "tools/shapes";
var outputFolder = args.Length > 1 ? args[1] : "content/Shapes";
var onlyThese = args.Skip(2).ToHashSet(StringComparer.Ordinal);
var font = ReadFont(Path.Combine(sourceFolder, "font.txt"));

var shapes = new Dictionary<string, HashSet<(int X, int Y, int Z)>>(StringComparer.Ordinal);
var playOrder = new List<string>();
var challengeOrder = new List<string>();
var lineNumber = 0;
foreach (var raw in File.ReadAllLines(Path.Combine(sourceFolder, "shapes.txt")))
{
    lineNumber++;
    var line = raw.Trim();
    if (line.Length == 0 || line.StartsWith('#')) continue;
    var colon = line.IndexOf(':');
    if (colon <= 0) Fail($"shapes.txt:{lineNumber}: expected 'Name: parts'.");
    var name = line[..colon].Trim();
    var body = line[(colon + 1)..];
    if (name is "play" or "challenge")
    {
        (name == "play" ? playOrder : challengeOrder).AddRange(body.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        continue;
    }
    var cells = new HashSet<(int, int, int)>();
    foreach (var part in body.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        AddPart(cells, part, $"shapes.txt:{lineNumber}", font);
    shapes.Add(name, cells);
}
foreach (var file in Directory.GetFiles(Path.Combine(sourceFolder, "layers"), "*.txt").Order(StringComparer.Ordinal))
    shapes.Add(Path.GetFileNameWithoutExtension(file), ReadLayers(file));
foreach (var file in Directory.GetFiles(Path.Combine(sourceFolder, "figures"), "*.txt").Order(StringComparer.Ordinal))
    shapes.Add(Path.GetFileNameWithoutExtension(file), ReadFigure(file));

// The challenge levels come after all the normal ones, however many of those the play line lists.
playOrder.AddRange(challengeOrder);
foreach (var name in playOrder)
{
    if (!shapes.ContainsKey(name)) Fail($"The play order names {name}, which no source defines.");
}
Directory.CreateDirectory(outputFolder);
foreach (var (name, cells) in shapes)
{
    if (onlyThese.Count > 0 && !onlyThese.Contains(name)) continue;
    CheckSupported(name, cells);
    File.WriteAllText(Path.Combine(outputFolder, name + ".yaml"), WriteShape(name, cells));
    Console.WriteLine($"{name}: {cells.Count} bricks");
}
var names = string.Join(", ", playOrder.Select(n => "\"" + n + "\""));
File.WriteAllText(Path.Combine(outputFolder, "_names.json"), "{\n  \"ShapeNames\": [" + names + "]\n}\n");
return 0;

static void AddPart(HashSet<(int, int, int)> cells, string part, string where, Dictionary<char, string[]> font)
{
    var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    if (words[0] == "text")
    {
        // text X Y Z D WORD: the letters of the font, side by side along x with one empty column between them.
        if (words.Length != 6) Fail($"{where}: 'text' takes four numbers and a word, '{part}' has {words.Length - 1} values.");
        var at = words.Skip(1).Take(4).Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToArray();
        var left = at[0];
        foreach (var letter in words[5])
        {
            if (!font.TryGetValue(letter, out var rows)) { Fail($"{where}: the font has no letter '{letter}'."); return; }
            Picture(cells, rows, left, at[1], at[2], at[3], where);
            left += rows.Max(r => r.Length) + 1;
        }
        return;
    }
    int[] n;
    try
    {
        n = words.Skip(1).Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToArray();
    }
    catch (FormatException)
    {
        Fail($"{where}: '{part}' has a number that is not an integer.");
        return;
    }
    int Need(int count)
    {
        if (n.Length != count) Fail($"{where}: '{words[0]}' takes {count} numbers, '{part}' has {n.Length}.");
        return 0;
    }
    switch (words[0])
    {
        case "box":
            Need(6);
            Box(cells, n[0], n[1], n[2], n[3], n[4], n[5]);
            break;
        case "pyramid":
            Need(4);
            for (int side = n[3], layer = 0; side > 0; side -= 2, layer++)
                Box(cells, n[0] + layer, n[1] + layer, n[2] + layer, side, 1, side);
            break;
        case "stairs":
            Need(5);
            for (var step = 0; step < n[4]; step++)
                Box(cells, n[0], n[1], n[2] + step, n[3], step + 1, 1);
            break;
        case "frame":
            Need(6);
            for (var x = 0; x < n[3]; x++)
            for (var y = 0; y < n[4]; y++)
            for (var z = 0; z < n[5]; z++)
            {
                if (x == 0 || z == 0 || x == n[3] - 1 || z == n[5] - 1 || y == 0)
                    cells.Add((n[0] + x, n[1] + y, n[2] + z));
            }
            break;
        case "cylinder":
            Need(5);
            Round(cells, n[0], n[1], n[2], n[3], n[4], n[3]);
            break;
        case "ring":
            Need(6);
            Round(cells, n[0], n[1], n[2], n[3], n[4], n[5]);
            break;
        case "arch":
            Need(7);
            Arch(cells, n[0], n[1], n[2], n[3], n[4], n[5], n[6]);
            break;
        case "dome":
            Need(5);
            Dome(cells, n[0], n[1], n[2], n[3], n[4]);
            break;
        case "remove":
            Need(6);
            for (var x = 0; x < n[3]; x++)
            for (var y = 0; y < n[4]; y++)
            for (var z = 0; z < n[5]; z++)
                cells.Remove((n[0] + x, n[1] + y, n[2] + z));
            break;
        default:
            Fail($"{where}: unknown part '{words[0]}' (box, pyramid, stairs, frame, cylinder, ring, arch, dome, remove, text).");
            break;
    }
}

static void Box(HashSet<(int, int, int)> cells, int x0, int y0, int z0, int w, int h, int d)
{
    for (var x = 0; x < w; x++)
    for (var y = 0; y < h; y++)
    for (var z = 0; z < d; z++)
        cells.Add((x0 + x, y0 + y, z0 + z));
}

// Columns of a round plan: the cells of a disc of radius r (centre at the corner cell plus r) whose centres lie
// less than r from its centre and not less than r - thickness, h layers high.
static void Round(HashSet<(int, int, int)> cells, int x0, int y0, int z0, int r, int h, int thickness)
{
    for (var x = 0; x < 2 * r; x++)
    for (var z = 0; z < 2 * r; z++)
    {
        var d = Math.Sqrt(Square(x + 0.5 - r) + Square(z + 0.5 - r));
        if (d >= r || d < r - thickness) continue;
        for (var y = 0; y < h; y++) cells.Add((x0 + x, y0 + y, z0 + z));
    }
}

// A block w wide, h high and d deep with a round-topped opening through it along z, leaving legs of l bricks on
// each side and a crown of l bricks above the opening.
static void Arch(HashSet<(int, int, int)> cells, int x0, int y0, int z0, int w, int h, int d, int l)
{
    double a = w / 2.0 - l, b = h - l;
    for (var x = 0; x < w; x++)
    for (var y = 0; y < h; y++)
    {
        if (Square((x + 0.5 - w / 2.0) / a) + Square((y + 0.5) / b) < 1) continue;
        for (var z = 0; z < d; z++) cells.Add((x0 + x, y0 + y, z0 + z));
    }
}

// The upper half of a hollow ball of radius r, its shell t bricks thick, standing on its rim.
static void Dome(HashSet<(int, int, int)> cells, int x0, int y0, int z0, int r, int t)
{
    for (var x = 0; x < 2 * r; x++)
    for (var y = 0; y < r; y++)
    for (var z = 0; z < 2 * r; z++)
    {
        var d = Math.Sqrt(Square(x + 0.5 - r) + Square(y + 0.5) + Square(z + 0.5 - r));
        if (d < r && d >= r - t) cells.Add((x0 + x, y0 + y, z0 + z));
    }
}

static double Square(double value) => value * value;

// A front view drawn top row first ('#' a brick), standing on cell (x0, y0, z0) and d bricks deep.
static void Picture(HashSet<(int, int, int)> cells, IReadOnlyList<string> rows, int x0, int y0, int z0, int d, string where)
{
    for (var row = 0; row < rows.Count; row++)
    for (var x = 0; x < rows[row].Length; x++)
    {
        var c = rows[row][x];
        if (c == '.') continue;
        if (c != '#') Fail($"{where}: '{c}' is neither '#' nor '.'.");
        for (var z = 0; z < d; z++) cells.Add((x0 + x, y0 + rows.Count - 1 - row, z0 + z));
    }
}

// font.txt: a line "= A" starts a letter, the rows below it draw it, top row first.
static Dictionary<char, string[]> ReadFont(string file)
{
    var font = new Dictionary<char, string[]>();
    if (!File.Exists(file)) return font;
    char? letter = null;
    var rows = new List<string>();
    void Keep()
    {
        if (letter is { } l) font[l] = rows.ToArray();
        rows.Clear();
    }
    foreach (var raw in File.ReadAllLines(file))
    {
        var line = raw.Trim();
        if (line.Length == 0 || line.StartsWith('#') && line.Contains(' ')) continue;
        if (line.StartsWith("= ", StringComparison.Ordinal) && line.Length == 3)
        {
            Keep();
            letter = line[2];
        }
        else
        {
            rows.Add(line);
        }
    }
    Keep();
    return font;
}

// figures/<Name>.txt: a line "depth N", then the front view, top row first, made N bricks deep.
static HashSet<(int, int, int)> ReadFigure(string file)
{
    var cells = new HashSet<(int, int, int)>();
    var depth = 1;
    var rows = new List<string>();
    foreach (var raw in File.ReadAllLines(file))
    {
        var line = raw.Trim();
        if (line.Length == 0 || line.StartsWith('#') && line.Contains(' ')) continue;
        if (line.StartsWith("depth ", StringComparison.Ordinal)) depth = int.Parse(line[6..], CultureInfo.InvariantCulture);
        else rows.Add(line);
    }
    Picture(cells, rows, 0, 0, 0, depth, file);
    return cells;
}

// Every brick must stand: a chain of bricks touching by a face, an edge or a corner leads from it to the bottom layer.
static void CheckSupported(string name, HashSet<(int X, int Y, int Z)> cells)
{
    var minY = cells.Min(c => c.Y);
    var reached = new HashSet<(int X, int Y, int Z)>(cells.Where(c => c.Y == minY));
    var open = new Stack<(int X, int Y, int Z)>(reached);
    while (open.TryPop(out var c))
    {
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        for (var dz = -1; dz <= 1; dz++)
        {
            var next = (c.X + dx, c.Y + dy, c.Z + dz);
            if (cells.Contains(next) && reached.Add(next)) open.Push(next);
        }
    }
    if (reached.Count != cells.Count)
    {
        var loose = cells.First(c => !reached.Contains(c));
        Fail($"{name}: {cells.Count - reached.Count} bricks stand on nothing, one at {loose}.");
    }
}

static HashSet<(int, int, int)> ReadLayers(string file)
{
    var cells = new HashSet<(int, int, int)>();
    var layer = new List<string>();
    var y = 0;
    void Flush(int times)
    {
        for (var t = 0; t < times; t++, y++)
        for (var z = 0; z < layer.Count; z++)
        for (var x = 0; x < layer[z].Length; x++)
        {
            if (layer[z][x] == '#') cells.Add((x, y, z));
            else if (layer[z][x] != '.') Fail($"{file}: '{layer[z][x]}' is neither '#' nor '.'.");
        }
    }
    var repeated = false;
    foreach (var raw in File.ReadAllLines(file))
    {
        var line = raw.Trim();
        if (line.Length == 0 || line.StartsWith('#') && line.Contains(' ')) continue;
        if (line == "---")
        {
            if (!repeated) Flush(1);
            layer.Clear();
            repeated = false;
        }
        else if (line.StartsWith('x') && int.TryParse(line[1..], CultureInfo.InvariantCulture, out var times))
        {
            Flush(times);
            repeated = true;
        }
        else
        {
            layer.Add(line);
        }
    }
    if (!repeated) Flush(1);
    return cells;
}

static string WriteShape(string name, HashSet<(int X, int Y, int Z)> cells)
{
    if (cells.Count == 0) Fail($"{name} has no bricks.");
    int minX = cells.Min(c => c.X), minY = cells.Min(c => c.Y), minZ = cells.Min(c => c.Z);
    var sorted = cells.Select(c => (X: c.X - minX, Y: c.Y - minY, Z: c.Z - minZ))
        .OrderBy(c => c.Y).ThenBy(c => c.Z).ThenBy(c => c.X).ToList();
    int sizeX = sorted.Max(c => c.X) + 1, sizeY = sorted.Max(c => c.Y) + 1, sizeZ = sorted.Max(c => c.Z) + 1;
    // The shape's pivot is the centre of its box, where the box is read from at run time.
    float cx = (sizeX - 1) / 2f, cy = (sizeY - 1) / 2f, cz = (sizeZ - 1) / 2f;
    var text = new StringBuilder();
    text.Append("# Generated by tools/shapes/BuildShapes.cs from its sources; rebuild rather than edit.\n");
    text.Append("name: ").Append(name).Append('\n');
    text.Append("components:\n");
    text.Append("  - VoxelizedShape:\n");
    text.Append("      _bounds: { Center: [0, 0, 0], Extents: [")
        .Append(F(sizeX / 2f - BoundsInset)).Append(", ").Append(F(sizeY / 2f - BoundsInset)).Append(", ").Append(F(sizeZ / 2f - BoundsInset)).Append("] }\n");
    text.Append("      _brickCount: ").Append(sorted.Count).Append('\n');
    text.Append("      _voxelDatas:\n");
    foreach (var c in sorted)
        text.Append($"        - {{ Position: {{ X: {c.X}, Y: {c.Y}, Z: {c.Z} }}, Rigidbody: !ref {BrickName(c)} }}\n");
    text.Append("  - UnitBoxBatcher: { CellSize: 1 }\n");
    text.Append("children:\n");
    foreach (var c in sorted)
    {
        text.Append($"  - {{ name: {BrickName(c)}, layer: {BrickLayer}, position: [{F(c.X - cx)}, {F(c.Y - cy)}, {F(c.Z - cz)}], ")
            .Append("components: [{ Rigidbody: { IsKinematic: true } }, PhysicsCollider, MeshRenderer] }\n");
    }
    return text.ToString();
}

static string BrickName((int X, int Y, int Z) c) => $"B_{c.X}_{c.Y}_{c.Z}";

static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

static void Fail(string message)
{
    Console.Error.WriteLine(message);
    Environment.Exit(1);
}
