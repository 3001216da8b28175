using System.Numerics;

namespace Brickfall.Engine.Ui;

/// <summary>
/// A picture the interface draws: the texture's resource path, its size in pixels and the borders
/// (left, bottom, right, top, in pixels) that stay unstretched when it is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, float width, float height, Vector4 border = default)
    {
        this.path = path;
        this.width = width;
        this.height = height;
        this.border = border;
    }

    /// <summary>The texture's resource path, without extension.</summary>
    public string path { get; }

    public float width { get; }

    public float height { get; }

    /// <summary>Left, bottom, right and top borders in pixels.</summary>
    public Vector4 border { get; }

    public bool hasBorder => border != Vector4.Zero;

    /// <summary>Free for the renderer to remember its texture by; the engine never reads it.</summary>
    public int textureHandle { get; set; } = -1;

    public override string ToString() => $"Sprite({path}, {width} x {height})";
}
