namespace Brickfall.Engine.Resources;

/// <summary>A content file that could not be read or understood; lists every problem found in it.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentError> errors)
        : base(string.Join(Environment.NewLine, errors))
    {
        if (errors.Count == 0) throw new ArgumentException("A content exception needs at least one error.", nameof(errors));
        this.Errors = errors;
    }

    public ContentException(string file, int line, int column, string problem)
        : this([new ContentError(file, line, column, problem)])
    {
    }

    public IReadOnlyList<ContentError> Errors { get; }

    /// <summary>The first problem, which names the file and the line.</summary>
    public ContentError First => Errors[0];
}
