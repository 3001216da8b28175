using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The source-generated reader and writer of the preferences file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PreferenceDocument))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext
{
    /// <summary>The writer: text as UTF-8 as it is, so that the file is no larger on disk than its text.</summary>
    public static PreferenceJsonContext Writing { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Encoder = PlainTextJsonEncoder.Instance,
    });
}
