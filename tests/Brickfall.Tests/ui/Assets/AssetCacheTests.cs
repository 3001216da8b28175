/*
 * Checks what the asset cache returns and logs for a missing, a valid and a malformed template,
 * loading each by name through a ViewWorld that also collects the log lines.
 */
using Brickfall.Engine.Templates;
using Brickfall.Tests.Ui.Views;

namespace Brickfall.Tests.Ui.Assets;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AssetCacheTests : IDisposable
{
    private readonly ViewWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryLoadOfAMissingNameWarnsAndGivesNothing()
    {
        Assert.Null(_world.Assets.Load<Template>("Views/Missing"));
        // The second load must warn again, so a failed load is not remembered as a silent null.
        Assert.Null(_world.Assets.Load<Template>("Views/Missing"));

        Assert.Equal(
            ["[WARN]  AssetCache: Loaded Views/Missing but was null", "[WARN]  AssetCache: Loaded Views/Missing but was null"],
            _world.LogLines);
    }

    [Fact]
    public void AFoundAssetIsLoadedOnceAndLoadsQuietly()
    {
        var first = _world.Assets.Load<Template>("Views/Badge");
        var second = _world.Assets.Load<Template>("Views/Badge");

        Assert.NotNull(first);
        // The same object comes back, so callers share one instance and a change made to it by one
        // is seen by all.
        Assert.Same(first, second);
        Assert.Empty(_world.LogLines);
    }

    [Fact]
    public void AMalformedAssetIsLoggedAsAnErrorAndGivesNothing()
    {
        Assert.Null(_world.Assets.Load<Template>("Views/Broken"));

        Assert.Contains(_world.LogLines, line => line.StartsWith("[ERROR] AssetCache: Could not load Views/Broken", StringComparison.Ordinal));
        // A malformed asset logs twice: the error with the cause, then the same warning as for a
        // missing name.
        Assert.Contains("[WARN]  AssetCache: Loaded Views/Broken but was null", _world.LogLines);
    }
}
