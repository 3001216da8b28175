using System.Text.Json.Serialization;

namespace Brickfall.Game.Level;

[JsonSerializable(typeof(LevelInfo))]
internal sealed partial class LevelInfoJsonContext : JsonSerializerContext;
