using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;

namespace Brickfall.Ui.Views;

/// <summary>
/// Assets of one type loaded from an engine's resources by name (the resource path), each name asked once:
/// a name that found nothing stays empty, and every load of it warns again.
/// </summary>
public sealed class AssetCache<T> : IAssetCache
    where T : class
{
    private readonly Dictionary<string, T?> _assets = new(StringComparer.Ordinal);
    private readonly ResourceTree _resources;
    private readonly Logger _logger;

    public AssetCache(ResourceTree resources, Logger logger)
    {
        _resources = resources;
        _logger = logger;
    }

    /// <summary>The asset of that name, or nothing when there is none (a warning is logged).</summary>
    public T? Load(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_assets.TryGetValue(name, out var asset))
        {
            try
            {
                asset = _resources.Load<T>(name);
            }
            catch (ContentException exception)
            {
                _logger.Error("Could not load " + name + ": " + exception.Message);
            }
            _assets.Add(name, asset);
        }
        if (asset is null)
            _logger.Warn("Loaded " + name + " but was null");
        return asset;
    }

    public void Clear() => _assets.Clear();
}
