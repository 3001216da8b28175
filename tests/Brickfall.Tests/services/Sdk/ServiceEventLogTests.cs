using System.Text.Json;
using Brickfall.Engine.Logging;
using Brickfall.Services.Sdk;

namespace Brickfall.Tests.Services.Sdk;

public sealed class ServiceEventLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfall-services-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryLineOfTheFileIsAJsonObjectFromItsFirstByte()
    {
        var log = new ServiceEventLog("adjust", _folder, new LogFacility());
        log.Append("start", new KeyValuePair<string, object>("app_token", "abc"));
        log.Append("track", new KeyValuePair<string, object>("level", 3));

        var path = Directory.GetFiles(_folder, "*.jsonl", SearchOption.AllDirectories).Single();
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind));
    }
}
