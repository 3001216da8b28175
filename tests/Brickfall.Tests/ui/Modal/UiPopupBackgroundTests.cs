/*
 * Checks where the popup backdrop sits, when it shows and how long it takes to fade, using the
 * backdrop that ModalWorld puts on its canvas and ties to its popup stack.
 */
using Brickfall.Engine.Ui;

namespace Brickfall.Tests.Ui.Modal;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiPopupBackgroundTests : IDisposable
{
    private readonly ModalWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheBackdropSitsBelowTheFirstPopupWhileAnyIsOpenAndGoesAfterAFullFade()
    {
        var backdrop = _world.AddBackdrop();
        _world.RunFrame();
        _world.OpenScreen();
        _world.RunFrame();
        Assert.False(backdrop.SceneObject.ActiveSelf, "a screen alone shows no backdrop");

        var first = _world.OpenPopup();
        _world.Wait(_world.PopupDuration);
        var second = _world.OpenPopup();
        _world.Wait(_world.PopupDuration);

        Assert.True(backdrop.SceneObject.ActiveSelf);
        // Directly under the first popup, not the second, so that both popups lie above it.
        Assert.Equal(first.view!.Value.SceneObject.GetSiblingIndex() - 1, backdrop.SceneObject.GetSiblingIndex());
        Assert.Equal(ThemeAlpha, backdrop.GetBehaviour<Image>()!.Color.A, 3);

        first.isDestroyed = true;
        second.isDestroyed = true;
        _world.RunFrame();
        // 0.8 of the duration is still inside the fade; 0.3 more makes 1.1, which is past its end.
        _world.Wait(_world.PopupDuration * 0.8f);
        Assert.True(backdrop.SceneObject.ActiveSelf, "the backdrop fades out over the full popup duration");

        _world.Wait(_world.PopupDuration * 0.3f);
        Assert.False(backdrop.SceneObject.ActiveSelf);
    }

    private static float ThemeAlpha => Themes.ThemeContent.Default.PopupBackground.Color.A;
}
