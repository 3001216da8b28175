using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tests.Ui;

/// <summary>A stage with one canvas authored for 1080 × 1920 on a screen of the same size, with methods that add elements.</summary>
internal sealed class UiFixture
{
    public UiFixture(float screenWidth = 1080f, float screenHeight = 1920f, float match = 0f)
    {
        stage.AddScene(scene);
        canvasObject = new SceneObject("Canvas");
        canvas = canvasObject.AddBehaviour<Canvas>();
        scaler = canvasObject.AddBehaviour(new CanvasScaler { ReferenceResolution = new Vector2(1080f, 1920f), MatchWidthOrHeight = match });
        scene.AddRoot(canvasObject);
        ui = new UiSystem(stage) { ScreenSize = new Vector2(screenWidth, screenHeight) };
    }

    public Stage stage { get; } = new();

    public Scene scene { get; } = new("Ui", 0);

    public SceneObject canvasObject { get; }

    public Canvas canvas { get; }

    public CanvasScaler scaler { get; }

    public UiSystem ui { get; }

    /// <summary>An element with a rectangle; by default centred in its parent with the given size.</summary>
    public RectTransform Add(string name, SceneObject? parent = null, Vector2? size = null, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetParent(parent ?? canvasObject, worldPositionStays: false);
        var rect = sceneObject.AddBehaviour<RectTransform>();
        if (anchorMin is { } min) rect.AnchorMin = min;
        if (anchorMax is { } max) rect.AnchorMax = max;
        if (pivot is { } p) rect.Pivot = p;
        rect.SizeDelta = size ?? new Vector2(100f, 100f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>An element with a plain-colour image.</summary>
    public Image AddImage(string name, SceneObject? parent = null, Vector2? size = null, Vector2? position = null, bool raycastTarget = true)
    {
        var rect = Add(name, parent, size, position);
        return rect.SceneObject.AddBehaviour(new Image { RaycastTarget = raycastTarget });
    }

    /// <summary>The screen point at the middle of the screen plus an offset, in pixels.</summary>
    public Vector2 Screen(float x, float y) => ui.ScreenSize * 0.5f + new Vector2(x, y);
}
