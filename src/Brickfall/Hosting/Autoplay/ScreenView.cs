using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Hosting.Autoplay;

/// <summary>What a player sees of the running game: the interface's shown elements where they are on the screen, their texts and opacity, and the picture of the 3D scene through the camera.</summary>
internal sealed class ScreenView(EngineRuntime runtime)
{
    /// <summary>The screen's size in pixels.</summary>
    public Vector2 Size => new(runtime.Platform.Device.ScreenWidth, runtime.Platform.Device.ScreenHeight);

    /// <summary>The camera that draws the scene; null while none is active.</summary>
    public Camera? Camera => runtime.Cameras.AllActive.Count > 0 ? runtime.Cameras.AllActive[0] : null;

    /// <summary>Lays the interface out as the next picture will show it, so that screen places are current.</summary>
    public void Refresh()
    {
        runtime.Ui.ScreenSize = Size;
        runtime.Ui.Layout();
    }

    /// <summary>The first shown object named <paramref name="name"/> with <paramref name="path"/> below it (or itself when the path is null), searched depth first through every loaded scene.</summary>
    public SceneObject? FindShown(string name, string? path = null)
    {
        foreach (var scene in runtime.Stage.Scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (FindShown(root, name, path) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first shown object that carries a <typeparamref name="T"/>, depth first.</summary>
    public T? FindShownBehaviour<T>() where T : class
    {
        foreach (var scene in runtime.Stage.Scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.ActiveInHierarchy && root.GetBehaviourInChildren<T>() is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The centre of an element's rectangle on the screen.</summary>
    public static Vector2 CentreOf(SceneObject element) =>
        element.GetBehaviour<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    /// <summary>The rectangle an element covers on the screen.</summary>
    public static Rect RectOf(SceneObject element) =>
        element.GetBehaviour<RectTransform>()?.ScreenRect ?? default;

    /// <summary>How opaque an element shows: the product of the group opacities from it up to its root.</summary>
    public static float OpacityOf(SceneObject element)
    {
        var alpha = 1f;
        for (var current = element; current is not null; current = current.Parent)
        {
            if (current.GetBehaviour<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    /// <summary>The text an element shows; empty when it shows none.</summary>
    public static string TextOf(SceneObject? element) => element?.GetBehaviour<Label>()?.Text ?? "";

    private static SceneObject? FindShown(SceneObject sceneObject, string name, string? path)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return null;
        if (sceneObject.Name == name)
        {
            var found = path is null ? sceneObject : sceneObject.Find(path);
            if (found is { ActiveInHierarchy: true })
                return found;
        }
        foreach (var child in sceneObject.Children)
        {
            if (FindShown(child, name, path) is { } match)
                return match;
        }
        return null;
    }
}
