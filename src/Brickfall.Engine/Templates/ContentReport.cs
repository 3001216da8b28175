using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Templates;

/// <summary>What a content check found: every problem, each with its file and line.</summary>
public sealed class ContentReport(IReadOnlyList<ContentError> errors, int filesChecked)
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;

    public int FilesChecked { get; } = filesChecked;

    public bool IsClean => Errors.Count == 0;

    public override string ToString() =>
        IsClean ? $"{FilesChecked} files checked, no problems." : $"{Errors.Count} problem(s) in {FilesChecked} files checked:{Environment.NewLine}{string.Join(Environment.NewLine, Errors)}";
}
