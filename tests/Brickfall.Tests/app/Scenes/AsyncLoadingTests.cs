using Brickfall.App.Scenes;
using Brickfall.Hosting;
using Brickfall.Tests.Hosting;

namespace Brickfall.Tests.App.Scenes;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AsyncLoadingTests
{
    [Fact]
    public void TheOverlayShowsAtOnceAndTheBackKeyDoesNothingUntilItIsGone()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var app = game.Contexts.app;
        var undone = 0;
        Action undo = () => undone++;
        app.undoActions.Value.Add(undo);

        app.isAsyncLoading = true;
        game.RunFrames(1);
        var view = OverlayView(game);
        var theme = game.Contexts.config.theme;
        Assert.True(view.Inner.sceneObject.activeInHierarchy && view.Outer.sceneObject.activeInHierarchy);
        Assert.Equal(theme.AsyncLoadingBackground.Color, view.Background.color);
        Assert.Equal(theme.AsyncLoadingInnerColor, view.Inner.color);

        game.PressBack();
        Assert.Equal(0, undone);

        app.isAsyncLoading = false;
        game.RunFrames(1);
        Assert.False(view.sceneObject.activeSelf, "the overlay goes back to its pool");
        game.PressBack();
        Assert.Equal(1, undone);
        Assert.Equal([undo], app.undoActions.Value);
    }

    [Fact]
    public void WithFadeInTheBackgroundFadesInFirstAndTheSpinnerAfterIt()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var app = game.Contexts.app;
        var theme = game.Contexts.config.theme;

        app.isAsyncLoading = true;
        app.asyncLoadingEntity!.isAsyncLoadingFadeIn = true;
        game.RunFrames(1);
        var view = OverlayView(game);
        Assert.False(view.Inner.sceneObject.activeSelf, "the spinner waits for the background");
        Assert.True(view.Background.color.a < theme.AsyncLoadingBackground.Color.a);

        game.RunFrames(FramesFor(theme.AsyncLoadingFadeInDuration) + 1);
        Assert.Equal(theme.AsyncLoadingBackground.Color, view.Background.color);
        Assert.True(view.Inner.sceneObject.activeSelf);
        Assert.True(view.Inner.color.a < 1f, "the spinner is still fading in");

        game.RunFrames(FramesFor(0.5f) + 1);
        Assert.Equal(1f, view.Inner.color.a);
        Assert.Equal(1f, view.Outer.color.a);
    }

    [Fact]
    public void TheSpinnerTurnsEveryFrame()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        game.Contexts.app.isAsyncLoading = true;
        game.RunFrames(1);
        var outer = OverlayView(game).Outer.transform;

        var before = outer.localRotation;
        game.RunFrames(1);

        Assert.NotEqual(before, outer.localRotation);
    }

    private static AsyncLoadingView OverlayView(HeadlessGame game)
    {
        var overlay = Assert.Single(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == AsyncLoadingSystem.AssetName);
        return Assert.IsType<AsyncLoadingView>(overlay.view!.Value);
    }

    private static int FramesFor(float seconds) => (int)Math.Ceiling(seconds * 60f);
}
