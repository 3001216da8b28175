using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;

namespace Brickfall.Ui.SafeArea;

/// <summary>
/// Grows its canvas's reference resolution so the layout keeps its reference size inside the safe area, and gives
/// the optional spacers the insets' heights in canvas units.
/// </summary>
public sealed class SafeAreaCanvas : AbstractSafeArea
{
    public LayoutElement? Top;
    public LayoutElement? Bottom;
    public LayoutElement? Left;
    public LayoutElement? Right;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        var app = (_contexts ?? Contexts.sharedInstance).app;
        if (app.hasSafeAreaFactor && GetBehaviour<CanvasScaler>() is { } scaler)
            scaler.ReferenceResolution = app.safeAreaFactor.RequiredCanvasSize;
        SetHeight(Top, top);
        SetHeight(Bottom, bottom);
        SetHeight(Left, left);
        SetHeight(Right, right);
    }

    private static void SetHeight(LayoutElement? spacer, int inset)
    {
        if (spacer is not null)
            spacer.PreferredHeight = SafeAreaUtil.CalculatePhysicalHeight(inset);
    }
}
