using System.Globalization;
using System.Text;

namespace Brickfall.Tests.Support;

/// <summary>Shape resources written by a test, in the form the shape tool writes them.</summary>
internal static class FixtureShapes
{
    /// <summary>A solid block of <paramref name="width"/> x <paramref name="height"/> x <paramref name="depth"/> bricks.</summary>
    public static string Box(string name, int width, int height, int depth)
    {
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder($"name: {name}\ncomponents:\n  - VoxelizedShape:\n");
        text.Append($"      _bounds: {{ Center: [0, 0, 0], Extents: [{F(width / 2f - 0.05f)}, {F(height / 2f - 0.05f)}, {F(depth / 2f - 0.05f)}] }}\n");
        text.Append($"      _brickCount: {width * height * depth}\n      _voxelDatas:\n");
        var children = new StringBuilder("children:\n");
        for (var y = 0; y < height; y++)
            for (var z = 0; z < depth; z++)
                for (var x = 0; x < width; x++)
                {
                    text.Append($"        - {{ Position: {{ X: {x}, Y: {y}, Z: {z} }}, Rigidbody: !ref B_{x}_{y}_{z} }}\n");
                    children.Append($"  - {{ name: B_{x}_{y}_{z}, layer: 8, position: [{F(x - (width - 1) / 2f)}, {F(y - (height - 1) / 2f)}, {F(z - (depth - 1) / 2f)}], ")
                        .Append("components: [{ Rigidbody: { IsKinematic: true } }, PhysicsCollider, MeshRenderer] }\n");
                }
        return text.Append("  - UnitBoxBatcher: { CellSize: 1 }\n").Append(children).ToString();
    }

    /// <summary>Content with only the given shapes, in this order, as its levels.</summary>
    public static ContentCopy Levels(params (string Name, string Yaml)[] shapes)
    {
        var content = new ContentCopy();
        foreach (var (name, yaml) in shapes)
            content.Write("Shapes/" + name + ".yaml", yaml);
        return content.Write("Shapes/_names.json", "{ \"ShapeNames\": [" + string.Join(", ", shapes.Select(s => "\"" + s.Name + "\"")) + "] }");
    }
}
