/*
 * Runs the modal stacks inside the whole headless game rather than in a small test world, with a
 * test screen and a test popup added to a copy of the content. Two screens and a popup are opened
 * over the game's own screens, and the back key is pressed until the added ones are gone. The wait
 * after each step lets its animation end before the next begins.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Modal;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ModalStackInTheGameTests
{
    [Fact]
    public void EachPressOfTheBackKeyClosesTheModalShownLastUntilNoneIsLeft()
    {
        using var content = new ContentCopy().Write("TestScreen.yaml", ModalTemplates.Screen()).Write("TestPopup.yaml", ModalTemplates.Popup());
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root });
        game.UntilGameInitialized().RunFrames(5);
        var contexts = game.Contexts;
        var screens = contexts.app.GetEntityWithModalStack(ModalCategory.Screen)!.modalStack!.Value;
        // A copy is needed because screens is the live stack, which changes as modals open and
        // close. The game's own screens must be left exactly as they were.
        var gameScreens = screens.ToArray();

        var first = contexts.game.CreateAppScreen("TestScreen", isPooled: false);
        game.RunFrames(30);
        var second = contexts.game.CreateAppScreen("TestScreen", isPooled: true);
        game.RunFrames(30);
        var popup = contexts.game.CreateAppPopup("TestPopup", isPooled: false);
        game.RunFrames(30);

        Assert.True(first.isEnabled && second.isEnabled && popup.isEnabled);
        // The second screen suspends the first, while the popup, on a stack of its own, leaves the
        // second in Show.
        Assert.Equal(ModalState.Suspend, first.modalState!.Value);
        Assert.Equal(ModalState.Show, second.modalState!.Value);

        game.PressBack();
        game.RunFrames(30);
        Assert.False(popup.isEnabled, "the popup was shown last");
        Assert.True(second.isEnabled && second.isTopModal);

        game.PressBack();
        game.RunFrames(30);
        Assert.False(second.isEnabled, "the top screen goes next");
        Assert.True(first.isEnabled, "the screen below should still be open");
        Assert.Equal([.. gameScreens, first], screens);
        Assert.True(first.isTopModal);
        // A screen that comes back is in Resume, not Show, which tells it apart from one opened
        // for the first time.
        Assert.Equal(ModalState.Resume, first.modalState!.Value);
        Assert.True(first.view!.Value.SceneObject.ActiveSelf, "the screen below should be back");

        game.PressBack();
        game.RunFrames(30);
        Assert.False(first.isEnabled);
        // The third press removes the last added screen and must not reach the screens the game
        // opened itself.
        Assert.Equal(gameScreens, screens);
        Assert.Empty(contexts.app.GetEntityWithModalStack(ModalCategory.Popup)!.modalStack!.Value);
    }
}
