using Brickfall.Ui.Modal;

namespace Brickfall.Ui.Views;

/// <summary>
/// View requests: each creates a game entity naming the template of its view; the view system builds the view in
/// the same frame. The entity carries no <c>View</c> yet when it is returned.
/// </summary>
public static class ViewGameContextExtension
{
    /// <summary>A view of the template under <paramref name="parent"/>, taken from its template's pool when <paramref name="isPooled"/>.</summary>
    public static GameEntity CreateCanvasView(this GameContext context, string assetName, IView parent, bool isPooled)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        ArgumentNullException.ThrowIfNull(parent);
        var entity = context.CreateEntity();
        entity.AddAsset(assetName);
        entity.AddParent(parent);
        entity.isPooled = isPooled;
        return entity;
    }

    /// <summary>A modal view (screen or popup by <paramref name="category"/>) of the template under <paramref name="parent"/>.</summary>
    public static GameEntity CreateModalCanvasView(this GameContext context, string assetName, IView parent, ModalCategory category, bool isPooled)
    {
        var entity = context.CreateCanvasView(assetName, parent, isPooled);
        entity.isModal = true;
        entity.AddModalCategory(category);
        return entity;
    }

    /// <summary>A view on the application canvas.</summary>
    public static GameEntity CreateAppCanvasView(this GameContext context, string assetName, bool isPooled) =>
        context.CreateCanvasView(assetName, AppCanvas(context), isPooled);

    /// <summary>A screen on the application canvas.</summary>
    public static GameEntity CreateAppScreen(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, AppCanvas(context), ModalCategory.Screen, isPooled);

    /// <summary>A popup on the application canvas.</summary>
    public static GameEntity CreateAppPopup(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, AppCanvas(context), ModalCategory.Popup, isPooled);

    /// <summary>A view on the game scene's canvas.</summary>
    public static GameEntity CreateGameCanvasView(this GameContext context, string assetName, bool isPooled) =>
        context.CreateCanvasView(assetName, GameCanvas(context), isPooled);

    /// <summary>A screen on the game scene's canvas.</summary>
    public static GameEntity CreateGameScreen(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, GameCanvas(context), ModalCategory.Screen, isPooled);

    /// <summary>A popup on the game scene's canvas.</summary>
    public static GameEntity CreateGamePopup(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, GameCanvas(context), ModalCategory.Popup, isPooled);

    private static IView AppCanvas(GameContext context) =>
        CanvasView(context.appCanvasEntity, "application canvas", "the application root");

    private static IView GameCanvas(GameContext context) =>
        CanvasView(context.gameCanvasEntity, "game canvas", "the game scene's root");

    private static IView CanvasView(GameEntity? canvasEntity, string canvasName, string creator)
    {
        if (canvasEntity is null || !canvasEntity.hasView)
            throw new InvalidOperationException("No view of the " + canvasName + " exists; views on it can be requested only after " + creator + " has set it.");
        return canvasEntity.view.Value;
    }
}
