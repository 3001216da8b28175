using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;

namespace Brickfall.Ui;

/// <summary>
/// Assets of one type loaded from the running engine's resources by name (the resource path), each name asked once:
/// a name that found nothing stays empty, and every load of it warns again.
/// </summary>
public sealed class AssetCache<T> : IAssetCache
    where T : class
{
    private readonly Dictionary<string, T?> _assets = new(StringComparer.Ordinal);
    private ResourceTree? _source;
    private Logger? _logger;

    /// <summary>The asset of that name, or nothing when there is none (a warning is logged).</summary>
    public T? Load(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var runtime = EngineRuntime.Current;
        if (_source != runtime.Resources)
        {
            // Another engine runtime (a new run of the headless host) has other content.
            _assets.Clear();
            _source = runtime.Resources;
            _logger = runtime.Platform.Logging.GetLogger("AssetCache");
        }
        var logger = _logger!;

        if (!_assets.TryGetValue(name, out var asset))
        {
            try
            {
                asset = runtime.Resources.Load<T>(name);
            }
            catch (ContentException exception)
            {
                logger.Error("Could not load " + name + ": " + exception.Message);
            }
            _assets.Add(name, asset);
        }
        if (asset is null)
            logger.Warn("Loaded " + name + " but was null");
        return asset;
    }

    public void Clear()
    {
        _assets.Clear();
        _source = null;
        _logger = null;
    }
}
