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
        this.Path = path;
        this.Width = width;
        this.Height = height;
        this.Border = border;
    }

    /// <summary>The texture's resource path, without extension.</summary>
    public string Path { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Left, bottom, right and top borders in pixels.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Whether this sprite stands in for one whose image is missing or unreadable (that loss is reported where it was found), and is drawn plain.</summary>
    public bool IsStandIn { get; init; }

    /// <summary>Free for the renderer to remember its texture by; the engine never reads it.</summary>
    public int TextureHandle { get; set; } = -1;

    public override string ToString() => $"Sprite({Path}, {Width} x {Height})";
}
