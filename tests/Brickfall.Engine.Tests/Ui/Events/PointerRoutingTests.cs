/*
 * Checks which object a pointer event reaches and in which order press, release, click, exit and
 * drag events arrive. Tests place elements through a UiFixture, feed the UI system one
 * PointerState per frame and compare a journal that the recorder behaviours share. Positions are
 * given relative to the screen centre and converted by Screen, where (0, 0) becomes pixel (540,
 * 960). Because the recorders write into the same list, the journal shows the order across objects
 * as well as within one.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Engine.Tests.Ui.Events;

public class PointerRoutingTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];

    private SceneObject Button(string name, SceneObject? parent = null, float x = 0f, float y = 0f, float size = 100f)
    {
        var image = _ui.AddImage(name, parent, new Vector2(size, size), new Vector2(x, y));
        image.SceneObject.AddBehaviour(new PressRecorder { journal = _journal });
        return image.SceneObject;
    }

    private void Frame(PointerState pointer, float elapsedSeconds = 1f / 60f) => _ui.ui.ProcessPointer(pointer, elapsedSeconds);

    /// <summary>
    /// Press and release fall into separate frames, as with an ordinary tap. The case of both in
    /// one frame has its own test.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Frame(PointerState.Press(at));
        Frame(PointerState.Release(at));
    }

    [Fact]
    public void TheTopmostGraphicGetsThePress()
    {
        Button("under");
        Button("over");
        var panel = Button("panel", x: 300f);
        Button("inPanel", panel, size: 40f);

        // The two 100-unit buttons overlap completely, so the later sibling must win. The second
        // tap hits a child inside its parent, where the child must win.
        Tap(_ui.Screen(0f, 0f));
        Tap(_ui.Screen(300f, 0f));

        Assert.Equal(["over:down", "over:up", "over:click", "inPanel:down", "inPanel:up", "inPanel:click"], _journal);
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("group not blocking")]
    [InlineData("graphic disabled")]
    public void AGraphicThePointerCannotHitLetsThePressThroughToTheOneBelow(string how)
    {
        Button("under");
        var over = Button("over");
        var image = over.RequireBehaviour<Image>();
        // Three independent ways of taking a graphic out of hit testing; the default case stands
        // for the disabled graphic.
        switch (how)
        {
            case "raycast target off": image.RaycastTarget = false; break;
            case "group not blocking": over.AddBehaviour(new CanvasGroup { BlocksRaycasts = false }); break;
            default: image.Enabled = false; break;
        }

        Tap(_ui.Screen(0f, 0f));

        Assert.Equal(["under:down", "under:up", "under:click"], _journal);
    }

    [Fact]
    public void ACanvasWithAHigherSortingOrderIsHitFirst()
    {
        Button("game");
        var overlayObject = new SceneObject("Overlay");
        overlayObject.AddBehaviour(new Canvas { SortingOrder = 10 });
        _ui.scene.AddRoot(overlayObject);
        // Larger than the 1080 × 1920 screen, so the splash covers the button wherever the tap
        // lands.
        var splash = _ui.AddImage("splash", overlayObject, new Vector2(2000f, 3000f));
        splash.SceneObject.AddBehaviour(new PressRecorder { journal = _journal });
        // Found before the game canvas, the overlay still lies above it.
        overlayObject.SetSiblingIndex(0);

        Tap(_ui.Screen(0f, 0f));

        Assert.Equal(["splash:down", "splash:up", "splash:click"], _journal);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedObject()
    {
        Button("a", x: -200f);
        Button("b", x: 200f);

        Frame(PointerState.Press(_ui.Screen(-200f, 0f)));
        Frame(PointerState.Release(_ui.Screen(200f, 0f)));
        // The release over b gives b nothing, as it never received the press. The pressed object
        // still hears its exit and release, but no click.
        Assert.Equal(["a:down", "a:exit", "a:up"], _journal);

        _journal.Clear();
        Frame(PointerState.Press(_ui.Screen(-200f, 0f)));
        Frame(PointerState.Hold(_ui.Screen(0f, 0f)));
        // The button spans -250 to -150, so the pointer is back over it. Leaving in between does
        // not cancel the click; only the place of the release counts.
        Frame(PointerState.Hold(_ui.Screen(-190f, 0f)));
        Frame(PointerState.Release(_ui.Screen(-190f, 0f)));
        Assert.Equal(["a:down", "a:exit", "a:up", "a:click"], _journal);
    }

    [Fact]
    public void ThePressedObjectHearsOnceWhenTheHeldPointerLeavesItButNotWhileItMovesOverItsChildren()
    {
        var row = Button("row", size: 300f);
        _ui.AddImage("knob", row, new Vector2(60f, 60f), new Vector2(100f, 0f));

        Frame(PointerState.Press(_ui.Screen(0f, 0f)));
        // The knob spans 70 to 130 and is the graphic hit here, but it is a child of the row, so
        // the row does not count as left. The exit comes at 400, past the row's edge at 150, and
        // is not repeated at 500.
        Frame(PointerState.Hold(_ui.Screen(100f, 0f)));
        Frame(PointerState.Hold(_ui.Screen(400f, 0f)));
        Frame(PointerState.Hold(_ui.Screen(500f, 0f)));
        Frame(PointerState.Release(_ui.Screen(500f, 0f)));

        Assert.Equal(["row:down", "row:exit", "row:up"], _journal);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdStepsWithTheMovementAndEndsOnRelease()
    {
        var strip = _ui.AddImage("strip", size: new Vector2(1080f, 400f));
        strip.SceneObject.AddBehaviour(new DragRecorder { journal = _journal });
        var start = _ui.Screen(0f, 0f);

        Frame(PointerState.Press(start));
        // Six pixels from the press are still under the drag threshold; twelve are past it.
        Frame(PointerState.Hold(start + new Vector2(6f, 0f)));
        Assert.Empty(_journal);

        Frame(PointerState.Hold(start + new Vector2(12f, 0f)));
        // A held pointer that has not moved writes no drag step, so this frame leaves no entry in
        // the journal.
        Frame(PointerState.Hold(start + new Vector2(12f, 0f)));
        Frame(PointerState.Hold(start + new Vector2(40f, -5f)));
        Frame(PointerState.Release(start + new Vector2(40f, -5f)));

        // The begin carries the current position, 540 + 12 = 552, not the place of the press. The
        // first step is 6, the movement since the previous frame, so the 6 pixels used up below
        // the threshold are not reported.
        Assert.Equal([
            "strip:begin 552,960", "strip:drag 6,0",
            "strip:drag 28,-5",
            "strip:end 580,955",
        ], _journal);
    }

    [Fact]
    public void ADragTakenByAParentReleasesThePressedChildWithoutAClick()
    {
        var area = _ui.AddImage("area", size: new Vector2(1080f, 600f));
        area.SceneObject.AddBehaviour(new DragRecorder { journal = _journal });
        Button("button", area.SceneObject);

        Frame(PointerState.Press(_ui.Screen(0f, 0f)));
        Frame(PointerState.Hold(_ui.Screen(20f, 0f)));
        Frame(PointerState.Release(_ui.Screen(0f, 0f)));

        // The button has no drag handler, so the parent takes the drag and the button is released
        // first. The last move of -20 is delivered as a step before the end, and releasing back
        // over the button still makes no click.
        Assert.Equal(["button:down", "button:up", "area:begin 560,960", "area:drag 20,0", "area:drag -20,0", "area:end 540,960"], _journal);
    }

    [Fact]
    public void AnEventBubblesToTheNearestParentThatHandlesIt()
    {
        var panel = _ui.AddImage("panel", size: new Vector2(600f, 600f));
        panel.SceneObject.AddBehaviour(new ClickRecorder { journal = _journal });
        // The row has a recorder but no graphic, so it can be reached only through its icon. An
        // event stops at the first handler on the way up, which is why the first tap does not also
        // reach the panel. The second tap at (250, 250) lies outside the row's 400 × 200 and hits
        // the panel directly.
        var row = _ui.Add("row", panel.SceneObject, new Vector2(400f, 200f));
        row.SceneObject.AddBehaviour(new ClickRecorder { journal = _journal });
        _ui.AddImage("icon", row.SceneObject, new Vector2(50f, 50f));

        Tap(_ui.Screen(0f, 0f));
        Tap(_ui.Screen(250f, 250f));

        Assert.Equal(["row:click", "panel:click"], _journal);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClick()
    {
        Button("a");
        var at = _ui.Screen(0f, 0f);

        // The pointer is already up when the frame is processed, so the press has to be taken from
        // PressedThisFrame and handled before the release.
        Frame(new PointerState(at, IsDown: false, PressedThisFrame: true, ReleasedThisFrame: true));

        Assert.Equal(["a:down", "a:up", "a:click"], _journal);
        Assert.False(_ui.ui.IsPointerPressed);
    }

    [Fact]
    public void AGuardLetsTheHeldPressGoWithoutAClickAndRefusesItUntilItIsLetGo()
    {
        Button("a");
        var at = _ui.Screen(0f, 0f);

        Frame(PointerState.Press(at));
        _ui.ui.GuardPointer(0.1f);
        Frame(PointerState.Hold(at));
        // A full second is far beyond the 0.1 second guard, yet the held pointer stays refused
        // until it is let go. The release therefore adds nothing, and only the tap after it
        // presses again.
        Frame(PointerState.Hold(at), elapsedSeconds: 1f);
        Frame(PointerState.Release(at));
        Tap(at);

        Assert.Equal(["a:down", "a:up", "a:down", "a:up", "a:click"], _journal);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0.4f, true)]
    public void APressWithinTheGuardGoesToNothingAndOneAfterItIsAnOrdinaryPress(float secondsAfterGuard, bool reaches)
    {
        Button("a");
        var at = _ui.Screen(0f, 0f);

        _ui.ui.GuardPointer(0.35f);
        Frame(PointerState.Hover(at), elapsedSeconds: 0f);
        Frame(PointerState.Hover(at), elapsedSeconds: secondsAfterGuard);
        // Press and release take zero seconds, so only the hover frame before them counts against
        // the 0.35 second guard: 0.05 and 0.3 fall inside it, 0.4 outside.
        Frame(PointerState.Press(at), elapsedSeconds: 0f);
        Frame(PointerState.Release(at), elapsedSeconds: 0f);

        Assert.Equal(reaches ? ["a:down", "a:up", "a:click"] : [], _journal);
        Assert.Equal(!reaches, _ui.ui.IsPointerGuarded);
    }
}
