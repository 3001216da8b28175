using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.Templates.Values;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>
/// The state of parsing one file: where problems are gathered (parsing goes on past a bad field, component or
/// object, so that one pass reports them all) and the references to resolve once the whole file is read.
/// </summary>
internal sealed class ParseContext(TemplateLibrary library, string file, bool allowsReferences)
{
    public TemplateLibrary Library { get; } = library;

    public string File { get; } = file;

    public bool AllowsReferences { get; } = allowsReferences;

    public List<ContentError> Errors { get; } = [];

    public List<ReferenceValue> References { get; } = [];

    public ContentException Problem(YamlValue at, string problem) => new(File, at.Line, at.Column, problem);

    public ContentException Problem(int line, int column, string problem) => new(File, line, column, problem);

    /// <summary>Runs one part of the parse; its problems are recorded and the parse goes on with the next part.</summary>
    public void Guard(Action part)
    {
        try
        {
            part();
        }
        catch (ContentException exception)
        {
            Errors.AddRange(exception.Errors);
        }
    }

    public void ThrowIfFailed()
    {
        if (Errors.Count > 0) throw new ContentException([.. Errors]);
    }
}
