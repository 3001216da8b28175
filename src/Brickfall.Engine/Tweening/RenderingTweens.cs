using Brickfall.Engine.Rendering;

namespace Brickfall.Engine.Tweening;

/// <summary>Fades of sprites and 3D texts in the world; the faded object is the tween's target.</summary>
public static class RenderingTweens
{
    public static readonly TweenProperty<SpriteRenderer, float> SpriteAlpha = new SpriteAlphaProperty();
    public static readonly TweenProperty<TextMesh, float> TextMeshAlpha = new TextMeshAlphaProperty();

    public static Tweener<float> Fade(this TweenManager tweens, SpriteRenderer sprite, float alpha, float duration) =>
        tweens.To(sprite, SpriteAlpha, alpha, duration);

    public static Tweener<float> Fade(this TweenManager tweens, TextMesh text, float alpha, float duration) =>
        tweens.To(text, TextMeshAlpha, alpha, duration);

    private sealed class SpriteAlphaProperty : TweenProperty<SpriteRenderer, float>
    {
        public override float Get(SpriteRenderer target) => target.Alpha;

        public override void Set(SpriteRenderer target, float value) => target.Alpha = value;
    }

    private sealed class TextMeshAlphaProperty : TweenProperty<TextMesh, float>
    {
        public override float Get(TextMesh target) => target.Alpha;

        public override void Set(TextMesh target, float value) => target.Alpha = value;
    }
}
