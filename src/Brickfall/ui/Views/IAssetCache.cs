namespace Brickfall.Ui.Views;

/// <summary>The loaded assets of one type, by name.</summary>
public interface IAssetCache
{
    /// <summary>Forgets every loaded asset, so that each name is asked of the resources again.</summary>
    void Clear();
}
