using System.Text.Json.Serialization;

namespace Brickfall.Hosting.Autoplay;

/// <summary>The report's lines as JSON: one object per line, names in lower case with underscores.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(LevelRecord))]
[JsonSerializable(typeof(AutoplaySummary))]
internal sealed partial class AutoplayJsonContext : JsonSerializerContext;
