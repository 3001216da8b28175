/*
 * Runs a headless game to check the overlay that app.isAsyncLoading puts over the screen. The
 * tests set the flag, let frames pass and read colours, activity and rotation from the view that
 * OverlayView finds. Expected colours and fade times come from the theme in use, not from numbers
 * written here.
 */
using Brickfall.App.Scenes;
using Brickfall.Hosting;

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
        Assert.True(view.Inner.SceneObject.ActiveInHierarchy && view.Outer.SceneObject.ActiveInHierarchy);
        Assert.Equal(theme.AsyncLoadingBackground.Color, view.Background.Color);
        Assert.Equal(theme.AsyncLoadingInnerColor, view.Inner.Color);

        // The undo action is in the list all along, so a count of zero shows that the overlay
        // holds the key back.
        game.PressBack();
        Assert.Equal(0, undone);

        app.isAsyncLoading = false;
        game.RunFrames(1);
        Assert.False(view.SceneObject.ActiveSelf, "the overlay goes back to its pool");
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
        // The fade-in flag sits on the entity that exists only once isAsyncLoading is set, so it
        // comes second. Both are set before the first frame, so the overlay starts out faded.
        app.asyncLoadingEntity!.isAsyncLoadingFadeIn = true;
        game.RunFrames(1);
        var view = OverlayView(game);
        Assert.False(view.Inner.SceneObject.ActiveSelf, "the spinner waits for the background");
        Assert.True(view.Background.Color.A < theme.AsyncLoadingBackground.Color.A);

        // One frame beyond the fade time lets the background reach its full colour and the spinner
        // become active, yet leaves the spinner's own fade unfinished.
        game.RunSeconds(theme.AsyncLoadingFadeInDuration);
        game.RunFrames(1);
        Assert.Equal(theme.AsyncLoadingBackground.Color, view.Background.Color);
        Assert.True(view.Inner.SceneObject.ActiveSelf);
        Assert.True(view.Inner.Color.A < 1f, "the spinner is still fading in");

        game.RunSeconds(0.5);
        game.RunFrames(1);
        Assert.Equal(1f, view.Inner.Color.A);
        Assert.Equal(1f, view.Outer.Color.A);
    }

    [Fact]
    public void TheSpinnerTurnsEveryFrame()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        game.Contexts.app.isAsyncLoading = true;
        game.RunFrames(1);
        var outer = OverlayView(game).Outer.Transform;

        var before = outer.LocalRotation;
        game.RunFrames(1);

        Assert.NotEqual(before, outer.LocalRotation);
    }

    /// <summary>
    /// Needs a frame to have run since the flag was set, so that the view exists. Assert.Single
    /// also fails when two overlays are present.
    /// </summary>
    private static AsyncLoadingView OverlayView(HeadlessGame game)
    {
        var overlay = Assert.Single(game.Contexts.game.GetGroup(GameMatcher.Asset).GetEntities([]), entity => entity.asset!.Value == AsyncLoadingSystem.AssetName);
        return Assert.IsType<AsyncLoadingView>(overlay.view!.Value);
    }
}
