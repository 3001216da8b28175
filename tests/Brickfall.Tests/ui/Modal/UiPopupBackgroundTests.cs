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
        Assert.False(backdrop.sceneObject.activeSelf, "a screen alone shows no backdrop");

        var first = _world.OpenPopup();
        _world.Wait(_world.PopupDuration);
        var second = _world.OpenPopup();
        _world.Wait(_world.PopupDuration);

        Assert.True(backdrop.sceneObject.activeSelf);
        Assert.Equal(first.view!.Value.sceneObject.GetSiblingIndex() - 1, backdrop.sceneObject.GetSiblingIndex());
        Assert.Equal(ThemeAlpha, backdrop.GetBehaviour<Image>()!.color.a, 3);

        first.isDestroyed = true;
        second.isDestroyed = true;
        _world.RunFrame();
        _world.Wait(_world.PopupDuration * 0.8f);
        Assert.True(backdrop.sceneObject.activeSelf, "the backdrop fades out over the full popup duration");

        _world.Wait(_world.PopupDuration * 0.3f);
        Assert.False(backdrop.sceneObject.activeSelf);
    }

    private static float ThemeAlpha => Themes.ThemeContent.Default.PopupBackground.Color.a;
}
