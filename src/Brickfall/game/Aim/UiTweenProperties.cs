/*
 * Supplies the getters and setters through which a tween reads and writes one value of a graphic,
 * canvas group or rectangle. The objects keep no state and receive their target on each call, so a
 * single instance can drive many tweens at once.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Game;

/// <summary>The tweenable interface values the aiming view animates, one shared property object each.</summary>
public static class UiTweenProperties
{
    public static readonly TweenProperty<Graphic, float> graphicAlpha = new GraphicAlphaProperty();
    public static readonly TweenProperty<Graphic, Color> graphicColor = new GraphicColorProperty();
    public static readonly TweenProperty<CanvasGroup, float> groupAlpha = new GroupAlphaProperty();
    public static readonly TweenProperty<RectTransform, float> anchoredX = new AnchoredXProperty();
    public static readonly TweenProperty<RectTransform, float> anchoredY = new AnchoredYProperty();

    private sealed class GraphicAlphaProperty : TweenProperty<Graphic, float>
    {
        public override float Get(Graphic target) => target.color.a;

        /// <summary>
        /// Reads the current colour on every step and replaces just its alpha, so red, green and
        /// blue changed meanwhile are kept.
        /// </summary>
        public override void Set(Graphic target, float value) => target.color = target.color.WithAlpha(value);
    }

    private sealed class GraphicColorProperty : TweenProperty<Graphic, Color>
    {
        public override Color Get(Graphic target) => target.color;

        /// <summary>
        /// Writes alpha as well, so running this together with graphicAlpha on one graphic makes
        /// the two overwrite each other.
        /// </summary>
        public override void Set(Graphic target, Color value) => target.color = value;
    }

    private sealed class GroupAlphaProperty : TweenProperty<CanvasGroup, float>
    {
        public override float Get(CanvasGroup target) => target.alpha;

        public override void Set(CanvasGroup target, float value) => target.alpha = value;
    }

    private sealed class AnchoredXProperty : TweenProperty<RectTransform, float>
    {
        public override float Get(RectTransform target) => target.anchoredPosition.X;

        /// <summary>
        /// Keeps the current Y, which lets an anchoredX and an anchoredY tween move the same
        /// rectangle together.
        /// </summary>
        public override void Set(RectTransform target, float value) => target.anchoredPosition = target.anchoredPosition with { X = value };
    }

    private sealed class AnchoredYProperty : TweenProperty<RectTransform, float>
    {
        public override float Get(RectTransform target) => target.anchoredPosition.Y;

        public override void Set(RectTransform target, float value) => target.anchoredPosition = target.anchoredPosition with { Y = value };
    }
}
