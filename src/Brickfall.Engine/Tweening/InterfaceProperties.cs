using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tweening;

/// <summary>Tweenable values of interface elements, one shared property object each.</summary>
public static class InterfaceProperties
{
    public static readonly TweenProperty<Graphic, float> graphicAlpha = new GraphicAlphaProperty();
    public static readonly TweenProperty<Graphic, Color> graphicColor = new GraphicColorProperty();
    public static readonly TweenProperty<CanvasGroup, float> groupAlpha = new GroupAlphaProperty();
    public static readonly TweenProperty<RectTransform, float> anchoredX = new AnchoredXProperty();
    public static readonly TweenProperty<RectTransform, float> anchoredY = new AnchoredYProperty();
    public static readonly TweenProperty<Image, float> fillAmount = new FillAmountProperty();

    private sealed class GraphicAlphaProperty : TweenProperty<Graphic, float>
    {
        public override float Get(Graphic target) => target.color.a;

        public override void Set(Graphic target, float value) => target.color = target.color.WithAlpha(value);
    }

    private sealed class GraphicColorProperty : TweenProperty<Graphic, Color>
    {
        public override Color Get(Graphic target) => target.color;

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

        public override void Set(RectTransform target, float value) => target.anchoredPosition = target.anchoredPosition with { X = value };
    }

    private sealed class AnchoredYProperty : TweenProperty<RectTransform, float>
    {
        public override float Get(RectTransform target) => target.anchoredPosition.Y;

        public override void Set(RectTransform target, float value) => target.anchoredPosition = target.anchoredPosition with { Y = value };
    }

    private sealed class FillAmountProperty : TweenProperty<Image, float>
    {
        public override float Get(Image target) => target.fillAmount;

        public override void Set(Image target, float value) => target.fillAmount = value;
    }
}
