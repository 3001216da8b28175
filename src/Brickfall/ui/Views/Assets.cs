using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Ui.Views;

/// <summary>Loads an engine's assets by name through one cache per asset type, and makes copies of templates.</summary>
public sealed class Assets
{
    private readonly Dictionary<Type, IAssetCache> _assetCaches = [];
    private readonly EngineRuntime _engine;
    private readonly Logger _logger;
    private readonly Logger _cacheLogger;

    public Assets(EngineRuntime engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _logger = engine.Platform.Logging.GetLogger(typeof(Assets));
        _cacheLogger = engine.Platform.Logging.GetLogger("AssetCache");
    }

    /// <summary>The asset of type <typeparamref name="T"/> at the resource path <paramref name="name"/>, or nothing (logged as a warning).</summary>
    public T? Load<T>(string name)
        where T : class
    {
        if (!_assetCaches.TryGetValue(typeof(T), out var cache))
        {
            cache = new AssetCache<T>(_engine.Resources, _cacheLogger);
            _assetCaches.Add(typeof(T), cache);
        }
        return ((AssetCache<T>)cache).Load(name);
    }

    /// <summary>A copy of the template <paramref name="name"/> as the last root of the active scene.</summary>
    /// <returns>The copy's root object when <typeparamref name="T"/> is <see cref="SceneObject"/>, else the first <typeparamref name="T"/> on it; nothing when the template is missing or has no <typeparamref name="T"/> on its root.</returns>
    public T? Instantiate<T>(string name)
        where T : class
    {
        var template = Load<Template>(name);
        if (template is null)
            return null;
        var scene = _engine.Stage.ActiveScene;
        if (scene is null)
        {
            _logger.Error("No scene is loaded to hold a copy of " + name + ".");
            return null;
        }
        return RootOf<T>(template.Instantiate(scene), name);
    }

    /// <summary>A copy of the template <paramref name="name"/> under <paramref name="parent"/>, keeping its authored local placement.</summary>
    /// <returns>As <see cref="Instantiate{T}(string)"/>.</returns>
    public T? Instantiate<T>(string name, SceneObject parent)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = Load<Template>(name);
        if (template is null)
            return null;
        if (parent.IsDestroyed)
        {
            _logger.Error("The parent " + parent.Name + " of a copy of " + name + " was destroyed; no copy is made.");
            return null;
        }
        return RootOf<T>(template.Instantiate(parent), name);
    }

    private T? RootOf<T>(SceneObject copy, string name)
        where T : class
    {
        if (copy is T root)
            return root;
        if (copy.GetBehaviour<T>() is { } behaviour)
            return behaviour;
        _logger.Error("The template " + name + " has no " + typeof(T).Name + " on its root; its copy is destroyed.");
        copy.Destroy();
        return null;
    }
}
