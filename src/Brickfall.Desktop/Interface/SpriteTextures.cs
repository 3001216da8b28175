using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Ui;
using Raylib_cs;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// The textures of the sprites the interface draws, loaded from the sprite's file on first use and kept
/// until unloaded. A sprite remembers its slot in <see cref="Sprite.TextureHandle"/>, so a draw finds its
/// texture without a lookup. A sprite whose file is missing or unreadable is logged once and drawn plain.
/// </summary>
internal sealed class SpriteTextures(ResourceTree resources, Logger logger)
{
    private readonly List<Slot> _slots = [];

    /// <summary>The sprite's texture, or raylib's plain white texture when it could not be loaded.</summary>
    public uint Get(Sprite sprite)
    {
        var index = sprite.TextureHandle;
        if ((uint)index >= (uint)_slots.Count || !ReferenceEquals(_slots[index].Sprite, sprite)) index = Load(sprite);
        var slot = _slots[index];
        return slot.Loaded ? slot.Texture.Id : Rlgl.GetTextureIdDefault();
    }

    public void Unload()
    {
        foreach (var slot in _slots)
        {
            if (slot.Loaded) Raylib.UnloadTexture(slot.Texture);
            slot.Sprite.TextureHandle = -1;
        }
        _slots.Clear();
    }

    private int Load(Sprite sprite)
    {
        var texture = default(Texture2D);
        var loaded = false;
        // A stand-in's loss was told when it was put in.
        var file = sprite.IsStandIn ? null : resources.FindFile(typeof(Sprite), sprite.Path);
        if (file is null)
        {
            if (!sprite.IsStandIn) logger.Error($"The sprite {sprite.Path} has no image file; it is drawn as plain colour.");
        }
        else
        {
            texture = Raylib.LoadTexture(file.FullPath);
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
                logger.Error($"The image {file.RelativePath} of the sprite {sprite.Path} could not be read; it is drawn as plain colour.");
            }
        }
        _slots.Add(new Slot(sprite, texture, loaded));
        sprite.TextureHandle = _slots.Count - 1;
        return _slots.Count - 1;
    }

    private readonly record struct Slot(Sprite Sprite, Texture2D Texture, bool Loaded);
}
