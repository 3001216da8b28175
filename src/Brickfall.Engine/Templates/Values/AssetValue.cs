using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>A resource by path, loaded through the resource cache when first needed and shared by every instance.</summary>
internal sealed class AssetValue(ResourceTree resources, Type type, string path, string file, int line, int column) : AuthoredValue
{
    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        object? asset;
        try
        {
            asset = resources.LoadOrStandIn(type, path, file, line, column);
        }
        catch (ContentException exception)
        {
            throw new ContentException(file, line, column, $"the asset '{path}' cannot be loaded: {exception.First}");
        }
        return asset ?? throw new ContentException(file, line, column, $"the asset '{path}' ({type.Name}) is missing.");
    }
}
