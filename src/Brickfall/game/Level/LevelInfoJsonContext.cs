using System.Text.Json.Serialization;

namespace Brickfall.Game;

[JsonSerializable(typeof(LevelInfo))]
internal sealed partial class LevelInfoJsonContext : JsonSerializerContext;
