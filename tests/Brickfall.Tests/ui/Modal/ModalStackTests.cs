/*
 * Checks the stacks of screens and popups in a ModalWorld, which runs single frames, waits for
 * animations and can press the back key. Opening a modal covers the one below in its own category,
 * and closing it brings that one back; the tests follow this through the entity's state, the stack
 * order and the position of its view. A modal is closed by its isDestroyed flag, the back key, the
 * back button or a swipe. Closing removes the entity first, while its view plays the hide
 * animation on.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ui.Modal;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ModalStackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with empty stacks and
    /// an empty list of back key entries.
    /// </summary>
    private readonly ModalWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Works only while the entity still has its view. A test that looks at the object after
    /// closing has to fetch it beforehand.
    /// </summary>
    private static SceneObject ObjectOf(GameEntity entity) => entity.view!.Value.SceneObject;

    private GameEntity Open(ModalCategory category) => category == ModalCategory.Screen ? _world.OpenScreen() : _world.OpenPopup();

    private float DurationOf(ModalCategory category) => category == ModalCategory.Screen ? _world.ScreenDuration : _world.PopupDuration;

    /// <summary>
    /// The horizontal slide in screen widths: 1 is off to the right before the show, 0 is in place
    /// and -1 is away to the left under another screen.
    /// </summary>
    private static float OffsetOf(GameEntity entity) => ObjectOf(entity).GetBehaviour<RectTransform>()!.AnchorMin.X;

    [Fact]
    public void AScreenAndAPopupEachGoOnTheirOwnStackWithOneTopModalPerCategory()
    {
        var screen = _world.OpenScreen();
        _world.RunFrame();
        var popup = _world.OpenPopup();
        _world.RunFrame();

        Assert.Equal([screen], _world.Stack(ModalCategory.Screen));
        Assert.Equal([popup], _world.Stack(ModalCategory.Popup));
        Assert.True(screen.isTopModal && popup.isTopModal, "each stack should have its own top");
        Assert.Equal(ModalState.Show, screen.modalState!.Value);
        Assert.Equal(ModalState.Show, popup.modalState!.Value);
    }

    [Fact]
    public void OfTwoScreensRequestedInOneFrameTheFirstStaysSuspendedBelowWithoutMoving()
    {
        var first = _world.OpenScreen();
        // No frame runs between the two requests, so the first screen is covered before it could
        // begin to slide in. That is why it is still at exactly 1 and not at -1 like a screen that
        // was shown and then covered.
        var second = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);

        Assert.Equal([first, second], _world.Stack(ModalCategory.Screen));
        Assert.False(first.isTopModal, "only the later screen should be on top");
        Assert.True(second.isTopModal);
        Assert.Equal(ModalState.Suspend, first.modalState!.Value);
        Assert.Equal(1f, OffsetOf(first));
        Assert.Equal(0f, OffsetOf(second), 3);
    }

    [Fact]
    public void ANewScreenSuspendsTheOneBelowAndClosingItResumesIt()
    {
        var below = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        var above = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);

        Assert.Equal(ModalState.Suspend, below.modalState!.Value);
        // The object is switched off after the slide, not at its start, so it remains visible
        // while it moves away.
        Assert.False(ObjectOf(below).ActiveSelf, "a covered screen should be deactivated once it has slid away");
        Assert.Equal(-1f, OffsetOf(below), 3);

        above.isDestroyed = true;
        _world.Wait(_world.ScreenDuration);

        Assert.Equal([below], _world.Stack(ModalCategory.Screen));
        Assert.True(below.isTopModal);
        Assert.Equal(ModalState.Resume, below.modalState!.Value);
        Assert.True(ObjectOf(below).ActiveSelf);
        Assert.Equal(0f, OffsetOf(below), 3);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopScreenOncePerPress()
    {
        var below = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        var above = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);

        _world.RunFrame(pressBack: true);
        // The wait gives the lower screen time to come back, so a press that wrongly counted twice
        // would show up here.
        _world.Wait(_world.ScreenDuration);

        Assert.False(above.isEnabled, "the top screen should have been closed and destroyed");
        Assert.True(below.isEnabled && below.isModal, "one press should close one screen only");
        Assert.Equal([below], _world.Stack(ModalCategory.Screen));

        _world.RunFrame(pressBack: true);
        Assert.False(below.isEnabled, "the second press should close the screen that came back on top");
        Assert.Empty(_world.Stack(ModalCategory.Screen));
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupBeforeTheScreenBelow()
    {
        var screen = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        var popup = _world.OpenPopup();
        _world.Wait(_world.PopupDuration);

        _world.RunFrame(pressBack: true);

        Assert.False(popup.isEnabled, "the popup shown last should close first");
        Assert.True(screen.isEnabled && screen.isTopModal);
        // Popups and screens have separate stacks, so the screen was never suspended and stays in
        // Show instead of going through Resume.
        Assert.Equal(ModalState.Show, screen.modalState!.Value);
    }

    [Fact]
    public void APopupWithoutAnActiveBackButtonSwallowsTheBackKey()
    {
        var screen = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        // An open popup takes the back key even when it cannot be closed by it; otherwise the
        // press would close a screen the player cannot reach.
        var popup = _world.OpenPopup("Popups/Stuck");
        _world.Wait(_world.PopupDuration);

        _world.RunFrame(pressBack: true);

        Assert.True(popup.isEnabled, "the popup has no back button to close it");
        Assert.True(screen.isEnabled, "the back key should not reach the screen below the popup");
    }

    [Fact]
    public void AScreenWithoutAnActiveBackButtonAddsNoBackKeyEntry()
    {
        _world.OpenScreen("Screens/Locked");
        _world.Wait(_world.ScreenDuration);

        // Unlike the popup above, a screen that cannot be closed leaves no entry, so it does not
        // hold the key back.
        Assert.Empty(_world.UndoActions);
    }

    [Theory]
    [InlineData(ModalCategory.Screen)]
    [InlineData(ModalCategory.Popup)]
    public void TheBackButtonClosesAModalOnlyOnceItIsFullyShown(ModalCategory category)
    {
        var modal = Open(category);
        _world.RunFrame();
        // The tests rely on the order of children in the templates: the back button is child 0,
        // the swipe area child 1.
        var button = ObjectOf(modal).Children[0].GetBehaviour<UiImageButton>()!;

        button.OnPointerClick(null!);
        Assert.False(modal.isDestroyed, "the back button is wired only when the show animation has ended");

        _world.Wait(DurationOf(category));
        button.OnPointerClick(null!);
        // Checked before another frame runs, because the entity is removed at the end of the frame
        // and the flag would go with it.
        Assert.True(modal.isDestroyed);
    }

    [Theory]
    [InlineData(ModalCategory.Screen)]
    [InlineData(ModalCategory.Popup)]
    public void ACoveredModalKeepsItsBackKeyEntryAndClosingEachTakesOutItsOwn(ModalCategory category)
    {
        var below = Open(category);
        _world.Wait(DurationOf(category));
        var above = Open(category);
        _world.Wait(DurationOf(category));
        Assert.Equal(ModalState.Suspend, below.modalState!.Value);
        // Being covered does not remove an entry, so there is one for each open modal.
        Assert.Equal(2, _world.UndoActions.Count);

        above.isDestroyed = true;
        _world.RunFrame();
        Assert.Single(_world.UndoActions);

        // This press tells which entry was left: had the lower modal's been taken out instead, it
        // would stay open.
        _world.RunFrame(pressBack: true);
        Assert.False(below.isEnabled, "the entry left should close the modal below");
        _world.RunFrame();
        Assert.Empty(_world.UndoActions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedModalPlaysItsHideAndGoesWhenItEnds(bool isPooled)
    {
        var popup = _world.OpenPopup(isPooled: isPooled);
        _world.Wait(_world.PopupDuration);
        // The object is kept here because the entity, and with it the way to its view, is gone one
        // frame after closing.
        var popupObject = ObjectOf(popup);

        popup.isDestroyed = true;
        _world.RunFrame();

        Assert.False(popup.isEnabled, "the entity goes at the end of the frame");
        Assert.False(popupObject.IsDestroyed, "the view should still be fading out");
        Assert.True(popupObject.ActiveSelf);
        // The back key entry goes with the entity and does not wait for the hide, so a press
        // during the fade cannot close the popup again.
        Assert.Empty(_world.UndoActions);

        _world.Wait(_world.PopupDuration);

        // The lookup may find no pool entity for an unpooled popup, so the value can be null and
        // is used only in the pooled case.
        var pool = _world.Contexts.game.GetEntityWithObjectPool("Popups/Popup")?.objectPool!.Value;
        if (isPooled)
        {
            Assert.False(popupObject.IsDestroyed, "a pooled popup should be kept");
            Assert.False(popupObject.ActiveSelf);
            // A count of one means the hidden view went back into the pool once and is ready for
            // the next popup of that name.
            Assert.Equal(1, pool!.Count);
        }
        else
        {
            Assert.True(popupObject.IsDestroyed, "an unpooled popup should be destroyed after its hide");
        }
    }

    [Fact]
    public void ClosingTheMiddleOfThreeScreensKeepsTheTopWhereItIs()
    {
        var bottom = _world.OpenScreen();
        var middle = _world.OpenScreen();
        var top = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);

        middle.isDestroyed = true;
        _world.RunFrame();

        Assert.Equal([bottom, top], _world.Stack(ModalCategory.Screen));
        Assert.True(top.isTopModal);
        // The top screen was never covered, yet a removal below it puts it into Resume. It must
        // not slide again because of that, so its offset has to stay 0.
        Assert.Equal(ModalState.Resume, top.modalState!.Value);
        Assert.Equal(0f, OffsetOf(top), 3);
    }

    /// <summary>
    /// The last movement decides first: moving right closes even at 100, and moving left snaps back
    /// even at 900. With no movement the release point decides, and half the width of 1000 is the
    /// limit: 500 closes, 499 does not.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, true)]
    [InlineData(-10f, 900f, false)]
    [InlineData(0f, 500f, true)]
    [InlineData(0f, 499f, false)]
    public void ASwipeBackClosesTheScreenOnlyWhenTheDragQualifies(float lastMovement, float releaseX, bool closes)
    {
        var below = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        var above = _world.OpenScreen();
        _world.Wait(_world.ScreenDuration);
        var backArea = ObjectOf(above).Children[1].GetBehaviour<BackAreaView>()!;

        backArea.BeginDrag(Vector2.Zero);
        // 300 of 1000 units puts the dragged screen at 0.3, and the one below follows one width
        // behind it at 0.3 - 1 = -0.7.
        backArea.DragTo(new Vector2(300f, 0f));

        Assert.True(ObjectOf(below).ActiveSelf, "the screen below should come out to follow the drag");
        Assert.Equal(0.3f, OffsetOf(above), 3);
        Assert.Equal(-0.7f, OffsetOf(below), 3);

        // The first argument is where the drag ends, the second the last movement before the
        // release. The wait lets the screen finish closing or snap back.
        backArea.EndDrag(new Vector2(releaseX, 0f), new Vector2(lastMovement, 0f));
        _world.Wait(_world.ScreenDuration);

        Assert.Equal(closes, !above.isEnabled);
        if (closes)
        {
            Assert.Equal([below], _world.Stack(ModalCategory.Screen));
            Assert.Equal(0f, OffsetOf(below), 3);
        }
        else
        {
            Assert.Equal(0f, OffsetOf(above), 3);
            Assert.False(ObjectOf(below).ActiveSelf, "a snap back should send the screen below away again");
        }
    }

    [Fact]
    public void AScreenWithoutAnActiveBackButtonCannotBeSwipedBack()
    {
        var screen = _world.OpenScreen("Screens/Locked");
        _world.Wait(_world.ScreenDuration);
        var backArea = ObjectOf(screen).Children[1].GetBehaviour<BackAreaView>()!;

        backArea.BeginDrag(Vector2.Zero);
        backArea.DragTo(new Vector2(900f, 0f));
        // Moving right and released at 900, this drag would close an ordinary screen. The offset
        // of 0 after a single frame shows that the locked one did not follow the drag either.
        backArea.EndDrag(new Vector2(900f, 0f), new Vector2(10f, 0f));
        _world.RunFrame();

        Assert.True(screen.isEnabled);
        Assert.Equal(0f, OffsetOf(screen), 3);
    }
}
