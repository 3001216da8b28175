using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Brickfall.Generators.Model;

/// <summary>A problem found while reading declarations, kept as plain values so the pipeline can cache it.</summary>
internal sealed record DiagnosticInfo(string Id, string Message, string FilePath, TextSpan Span, LinePositionSpan LineSpan)
{
    public static DiagnosticInfo Create(string id, string message, Location? location)
    {
        if (location is null || !location.IsInSource)
        {
            return new DiagnosticInfo(id, message, string.Empty, default, default);
        }
        var lineSpan = location.GetLineSpan();
        return new DiagnosticInfo(id, message, lineSpan.Path, location.SourceSpan, lineSpan.Span);
    }

    public Location ToLocation() =>
        FilePath.Length == 0 ? Location.None : Location.Create(FilePath, Span, LineSpan);
}
