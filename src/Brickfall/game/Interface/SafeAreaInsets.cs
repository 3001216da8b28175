using System.Numerics;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.SafeArea;

namespace Brickfall.Game.Interface;

/// <summary>
/// Keeps a stretched interface rectangle inside the safe area: its top edge below the top inset and its bottom edge
/// above the bottom inset, so that no notch or home bar covers the level's controls.
/// </summary>
public sealed class SafeAreaInsets : AbstractSafeArea
{
    [Authored] internal RectTransform? _area;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (_area is null)
            return;
        _area.OffsetMin = new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(bottom));
        _area.OffsetMax = new Vector2(0f, -SafeAreaUtil.CalculatePhysicalHeight(top));
    }
}
