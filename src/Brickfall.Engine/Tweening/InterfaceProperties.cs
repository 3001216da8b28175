using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tweening;

/// <summary>Tweenable values of interface elements, one shared property object each.</summary>
public static class InterfaceProperties
{
    public static readonly TweenProperty<Graphic, float> GraphicAlpha = new GraphicAlphaProperty();
    public static readonly TweenProperty<Graphic, Color> GraphicColor = new GraphicColorProperty();
    public static readonly TweenProperty<CanvasGroup, float> GroupAlpha = new GroupAlphaProperty();
    public static readonly TweenProperty<RectTransform, float> AnchoredX = new AnchoredXProperty();
    public static readonly TweenProperty<RectTransform, float> AnchoredY = new AnchoredYProperty();
    public static readonly TweenProperty<Image, float> FillAmount = new FillAmountProperty();

    private sealed class GraphicAlphaProperty : TweenProperty<Graphic, float>
    {
        public override float Get(Graphic target) => target.Color.A;

        public override void Set(Graphic target, float value) => target.Color = target.Color.WithAlpha(value);
    }

    private sealed class GraphicColorProperty : TweenProperty<Graphic, Color>
    {
        public override Color Get(Graphic target) => target.Color;

        public override void Set(Graphic target, Color value) => target.Color = value;
    }

    private sealed class GroupAlphaProperty : TweenProperty<CanvasGroup, float>
    {
        public override float Get(CanvasGroup target) => target.Alpha;

        public override void Set(CanvasGroup target, float value) => target.Alpha = value;
    }

    private sealed class AnchoredXProperty : TweenProperty<RectTransform, float>
    {
        public override float Get(RectTransform target) => target.AnchoredPosition.X;

        public override void Set(RectTransform target, float value) => target.AnchoredPosition = target.AnchoredPosition with { X = value };
    }

    private sealed class AnchoredYProperty : TweenProperty<RectTransform, float>
    {
        public override float Get(RectTransform target) => target.AnchoredPosition.Y;

        public override void Set(RectTransform target, float value) => target.AnchoredPosition = target.AnchoredPosition with { Y = value };
    }

    private sealed class FillAmountProperty : TweenProperty<Image, float>
    {
        public override float Get(Image target) => target.FillAmount;

        public override void Set(Image target, float value) => target.FillAmount = value;
    }
}
