/*
 * Adds a Fade call for sprites to the tween manager by pairing the sprite with a property that
 * reads and writes its alpha.
 */
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game;

/// <summary>Fades of sprites in the world; the sprite is the tween's target.</summary>
public static class SpriteTweens
{
    /// <summary>
    /// Holds no state of its own, so one instance serves every sprite.
    /// </summary>
    private static readonly TweenProperty<SpriteRenderer, float> _alpha = new AlphaProperty();

    public static Tweener<float> Fade(this TweenManager tweens, SpriteRenderer sprite, float alpha, float duration) =>
        tweens.To(sprite, _alpha, alpha, duration);

    private sealed class AlphaProperty : TweenProperty<SpriteRenderer, float>
    {
        public override float Get(SpriteRenderer target) => target.alpha;

        public override void Set(SpriteRenderer target, float value) => target.alpha = value;
    }
}
