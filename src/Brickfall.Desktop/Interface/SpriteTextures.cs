using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui;
using Raylib_cs;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// The textures of the sprites the interface draws, loaded from the sprite's file on first use and kept
/// until unloaded. A sprite remembers its slot in <see cref="Sprite.textureHandle"/>, so a draw finds its
/// texture without a lookup. A sprite whose file is missing or unreadable is logged once and drawn plain.
/// </summary>
internal sealed class SpriteTextures(ResourceTree resources, Logger logger)
{
    private readonly List<Texture2D> _textures = [];
    private readonly List<Sprite> _sprites = [];
    private readonly List<bool> _loaded = [];

    /// <summary>The sprite's texture, or raylib's plain white texture when it could not be loaded.</summary>
    public uint Get(Sprite sprite)
    {
        var slot = sprite.textureHandle;
        if ((uint)slot >= (uint)_sprites.Count || !ReferenceEquals(_sprites[slot], sprite)) slot = Load(sprite);
        return _loaded[slot] ? _textures[slot].Id : Rlgl.GetTextureIdDefault();
    }

    public void Unload()
    {
        for (var i = 0; i < _textures.Count; i++)
        {
            if (_loaded[i]) Raylib.UnloadTexture(_textures[i]);
            _sprites[i].textureHandle = -1;
        }
        _textures.Clear();
        _sprites.Clear();
        _loaded.Clear();
    }

    private int Load(Sprite sprite)
    {
        var slot = _sprites.Count;
        var texture = default(Texture2D);
        var loaded = false;
        var file = resources.FindFile(typeof(Sprite), sprite.path);
        if (file is null)
        {
            logger.Error($"The sprite {sprite.path} has no image file; it is drawn as plain colour.");
        }
        else
        {
            texture = Raylib.LoadTexture(file.fullPath);
            loaded = Raylib.IsTextureValid(texture);
            if (loaded)
            {
                // Sprites are drawn smaller than authored as often as not: mipmaps keep their edges smooth.
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            }
            else
            {
                logger.Error($"The image {file.relativePath} of the sprite {sprite.path} could not be read; it is drawn as plain colour.");
            }
        }
        _textures.Add(texture);
        _sprites.Add(sprite);
        _loaded.Add(loaded);
        sprite.textureHandle = slot;
        return slot;
    }
}
