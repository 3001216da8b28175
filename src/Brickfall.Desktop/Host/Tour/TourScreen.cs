using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>The elements a tour looks for, as the next picture shows them.</summary>
internal sealed class TourScreen(EngineRuntime runtime)
{
    /// <summary>A shown element is taken to have settled when it is this opaque.</summary>
    public const float Opaque = 0.99f;

    /// <summary>Lays the interface out for the screen's current size, so that the elements' places are those of the next picture.</summary>
    public void Refresh()
    {
        runtime.Ui.ScreenSize = new Vector2(runtime.Platform.Device.ScreenWidth, runtime.Platform.Device.ScreenHeight);
        runtime.Ui.Layout();
    }

    /// <summary>The first shown object at <paramref name="path"/> (an object's name anywhere, then the path below it) that shows fully opaque; null when there is none.</summary>
    public SceneObject? FindOpaque(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var scene in runtime.Stage.Scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (Find(root, first, rest) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The centre of an element's rectangle on the screen (pixels, origin bottom left).</summary>
    public static Vector2 CentreOf(SceneObject element) => element.GetBehaviour<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    private static SceneObject? Find(SceneObject sceneObject, string first, string? rest)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return null;
        if (sceneObject.Name == first && (rest is null ? sceneObject : sceneObject.Find(rest)) is { ActiveInHierarchy: true } found && OpacityOf(found) >= Opaque)
            return found;
        foreach (var child in sceneObject.Children)
        {
            if (Find(child, first, rest) is { } match)
                return match;
        }
        return null;
    }

    // The product of the group opacities from the element up to its root.
    private static float OpacityOf(SceneObject element)
    {
        var alpha = 1f;
        for (var current = element; current is not null; current = current.Parent)
        {
            if (current.GetBehaviour<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }
}
