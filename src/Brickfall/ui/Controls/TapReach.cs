using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Controls;

/// <summary>Whether a finger on an element's centre would reach it, rather than something over it (a popup, a screen).</summary>
public static class TapReach
{
    public static bool IsReachable(Behaviour element)
    {
        if (!element.HasRuntime || element.GetBehaviour<RectTransform>() is not { } rect)
            return false;
        var hit = element.Runtime.Ui.Raycast(rect.ScreenRect.Center)?.SceneObject;
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (current == element.SceneObject)
                return true;
        }
        return false;
    }
}
