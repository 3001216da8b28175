using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Templates;

/// <summary>What a content check found: every problem, each with its file and line.</summary>
public sealed class ContentReport(IReadOnlyList<ContentError> errors, int filesChecked)
{
    public IReadOnlyList<ContentError> errors { get; } = errors;

    public int filesChecked { get; } = filesChecked;

    public bool isClean => errors.Count == 0;

    public override string ToString() =>
        isClean ? $"{filesChecked} files checked, no problems." : $"{errors.Count} problem(s) in {filesChecked} files checked:{Environment.NewLine}{string.Join(Environment.NewLine, errors)}";
}
