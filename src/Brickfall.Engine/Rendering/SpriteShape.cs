namespace Brickfall.Engine.Rendering;

/// <summary>The flat shapes a <see cref="SpriteRenderer"/> draws.</summary>
public enum SpriteShape
{
    /// <summary>A filled rectangle of the sprite's size.</summary>
    Rectangle = 0,

    /// <summary>A filled disc whose diameter is the sprite's width.</summary>
    Circle = 1,

    /// <summary>An outlined circle: diameter the sprite's width, line width its thickness.</summary>
    Ring = 2,
}
