using System.Text.Json.Serialization;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The source-generated reader and writer of the preferences file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PreferenceDocument))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
