using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Game.Shapes;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of level shapes: the shape template read and built (bricks wired to their bodies), then the check
/// that decides whether the level can be played. Its documented errors are <see cref="ContentException"/> and a
/// problem named by the shape check.
/// </summary>
internal sealed class ShapeTarget : ReaderTarget
{
    private readonly ThreadLocal<TemplateLibrary> _library;

    public ShapeTarget(string contentRoot)
    {
        _library = new(() => new TemplateLibrary(new ResourceTree(contentRoot), TemplateTarget.Types()));
        // The smaller shapes: every mutation copies its seed, and the large ones add time, not new structure.
        Seeds = [.. ContentFiles.Matching(contentRoot, "Shapes", "*.yaml").OrderBy(seed => seed.Length).Take(4)];
    }

    public override string Name => "shapes";

    // Safe on several threads, but slower there: building the bricks' objects contends across threads.
    public override bool IsThreadSafe => false;

    public override IReadOnlyList<byte[]> Seeds { get; }

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts(
        "!ref B_0_0_0", "!ref Nowhere", "_brickCount: 0", "_brickCount: -1", "_brickCount: 2147483647", "Extents: [1e30, 1, 1]",
        "Extents: [-1, 1, 1]", "Extents: [NaN, 1, 1]", "{ X: -1, Y: 0, Z: 0 }", "{ X: 0, Y: 999, Z: 0 }", "Rigidbody: ~", "- ", "[", "]", "{", "}");

    public override InputOutcome Read(byte[] input)
    {
        try
        {
            if (TemplateTarget.ReadContent(_library.Value!, input, "Shapes/Fuzzed") is not Template template)
                return InputOutcome.Refused;
            var copy = template.BuildDetached();
            var shape = copy.GetBehaviour<VoxelizedShape>();
            return shape is not null && ShapeCheck.FindProblem(shape) is null ? InputOutcome.Read : InputOutcome.Refused;
        }
        catch (ContentException)
        {
            return InputOutcome.Refused;
        }
    }
}
