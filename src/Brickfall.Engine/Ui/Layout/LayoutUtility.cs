/*
 * Resolves one height figure at a time for a scene object by scanning its behaviours, so that a
 * figure set by hand beats one measured from content. VerticalLayoutGroup asks here about each
 * child, and as that group is itself a layout source, nested groups recurse through these methods.
 * Nothing is cached: each call measures again at the width given.
 */
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui.Layout;

/// <summary>Reads an element's minimum, preferred and flexible heights: its layout element first, else the largest of its layout sources.</summary>
public static class LayoutUtility
{
    public static float GetMinHeight(SceneObject element, float width) => Get(element, width, Figure.Min);

    /// <summary>
    /// Raised to the minimum, so a minimum of 40 with a text preferring 25 gives 40; sharing out
    /// height in the group then never sees preferred below minimum.
    /// </summary>
    public static float GetPreferredHeight(SceneObject element, float width) =>
        Math.Max(Get(element, width, Figure.Preferred), GetMinHeight(element, width));

    public static float GetFlexibleHeight(SceneObject element) => Get(element, 0f, Figure.Flexible);

    /// <summary>Whether a layout group should leave this element alone.</summary>
    public static bool IgnoresLayout(SceneObject element) =>
        element.GetBehaviour<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Get(SceneObject element, float width, Figure figure)
    {
        var behaviours = element.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not LayoutElement { IsActiveAndEnabled: true } layoutElement) continue;
            var value = figure switch
            {
                Figure.Min => layoutElement.MinHeight,
                Figure.Preferred => layoutElement.PreferredHeight,
                _ => layoutElement.FlexibleHeight,
            };
            // Zero counts as set and hides the sources; a negative figure falls through,
            // separately for each figure.
            if (value >= 0f) return value;
        }

        // Starting at 0 also lifts negative source answers to 0.
        var result = 0f;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not ILayoutSource source || !behaviours[i].IsActiveAndEnabled) continue;
            var value = figure switch
            {
                Figure.Min => source.GetMinHeight(width),
                Figure.Preferred => source.GetPreferredHeight(width),
                _ => source.GetFlexibleHeight(),
            };
            result = Math.Max(result, value);
        }
        return result;
    }

    private enum Figure
    {
        Min,
        Preferred,
        Flexible,
    }
}
