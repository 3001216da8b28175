/*
 * Checks the life cycle, tree edits and lookups of scene objects. The recording behaviours write
 * "name:hook" entries into one shared journal, so its order shows how hooks interleave across
 * objects. The constructor puts the scene on the stage, which makes an object live as soon as it
 * enters the scene: created and active run then, start and update wait for Stage.Update. Tests
 * that look at a later step clear the journal after their setup.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.Tests.SceneGraph;

public class SceneObjectTests
{
    private readonly List<string> _journal = [];
    private readonly Stage _stage = new();
    private readonly Scene _scene = new("Test", 0);

    public SceneObjectTests() => _stage.AddScene(_scene);

    /// <summary>
    /// The behaviour is attached before the object enters the scene, so its created and active
    /// hooks have already run when this returns. Without a parent the object becomes a root.
    /// </summary>
    private SceneObject Make(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddBehaviour(new RecordingBehaviour { journal = _journal });
        if (parent is null) _scene.AddRoot(sceneObject);
        else sceneObject.SetParent(parent, worldPositionStays: false);
        return sceneObject;
    }

    [Fact]
    public void HooksRunCreatedActiveThenStartBeforeTheFirstUpdateOnly()
    {
        Make("a");
        _stage.Update();
        _stage.Update();
        // Start runs inside the first Update, not on entering the scene, and does not come again
        // in the second.
        Assert.Equal(["a:created", "a:active", "a:start", "a:update", "a:update"], _journal);
    }

    [Fact]
    public void AnObjectOutsideAnySceneGetsNoHooksUntilItIsPlacedInOne()
    {
        var loose = new SceneObject("loose");
        loose.AddBehaviour(new RecordingBehaviour { journal = _journal });
        Assert.Empty(_journal);
        Assert.False(loose.ActiveInHierarchy);

        _scene.AddRoot(loose);
        Assert.Equal(["loose:created", "loose:active"], _journal);
    }

    [Fact]
    public void DeactivatingAParentDeactivatesChildrenAndSkipsTheirUpdates()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        _journal.Clear();

        parent.SetActive(false);
        _stage.Update();

        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and is left alone; ActiveInHierarchy also depends
        // on its parents.
        Assert.True(child.ActiveSelf);
        // The journal holds no update entries, which shows that the stage skipped both objects.
        Assert.Equal(["p:inactive", "c:inactive"], _journal);

        _journal.Clear();
        parent.SetActive(true);
        // Switching back on repeats active but not created, which runs once in a behaviour's life.
        Assert.Equal(["p:active", "c:active"], _journal);
    }

    [Fact]
    public void ABehaviourOnAnInactiveObjectIsCreatedOnlyWhenTheObjectFirstBecomesActive()
    {
        var sceneObject = new SceneObject("late");
        sceneObject.SetActive(false);
        _scene.AddRoot(sceneObject);
        // This object is already in the scene but switched off, so adding the behaviour runs
        // nothing and created waits for the first activation.
        sceneObject.AddBehaviour(new RecordingBehaviour { journal = _journal });
        Assert.Empty(_journal);

        sceneObject.SetActive(true);
        Assert.Equal(["late:created", "late:active"], _journal);
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsChildrenFirstAndDetachesIt()
    {
        var parent = Make("p");
        Make("c", parent);
        _journal.Clear();

        parent.Destroy();

        // A child goes through both of its hooks before its parent's first one, so a parent is
        // still active while its children are torn down.
        Assert.Equal(["c:inactive", "c:destroyed", "p:inactive", "p:destroyed"], _journal);
        Assert.Empty(_scene.RootObjects);
        Assert.True(parent.IsDestroyed);
    }

    [Fact]
    public void AnObjectThatDestroysItselfDuringUpdateDoesNotStopItsSiblings()
    {
        var parent = Make("p");
        var first = Make("first", parent);
        Make("second", parent);
        // The object leaves its parent's child list while the stage is in the middle of updating.
        // The sibling after it must still get its update in that same pass.
        first.RequireBehaviour<RecordingBehaviour>().onUpdate = first.Destroy;
        _journal.Clear();

        _stage.Update();

        Assert.Contains("second:update", _journal);
        Assert.Equal(1, parent.ChildCount);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = Make("p");
        var a = Make("a", parent);
        var b = Make("b", parent);
        var c = Make("c", parent);

        // From a, b, c this gives c, a, b. Moving c last restores a, b, c, and putting a at index
        // 1 gives b, a, c.
        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], parent.Children);
        c.SetAsLastSibling();
        a.SetSiblingIndex(1);
        Assert.Equal([b, a, c], parent.Children);
        Assert.Equal(2, c.GetSiblingIndex());
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementWhenAsked()
    {
        var parent = Make("p");
        // The parent is both moved and turned, so the child's local placement has to change for
        // its world position to stay. Rotation brings rounding, hence the comparison with a
        // tolerance.
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = Make("c");
        child.Transform.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);

        // A null parent makes the object a root of the scene it was in; it does not take it out of
        // the scene.
        child.SetParent(null, worldPositionStays: false);
        Assert.Equal(_scene, child.Scene);
        Assert.Contains(child, _scene.RootObjects);
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        // Accepting this would close a loop, with each object an ancestor of the other.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void LookupsFindBehavioursOnTheObjectItsParentsAndItsChildren()
    {
        var root = Make("root");
        // The middle object has no behaviour of its own, so the lookups must climb to the root or
        // descend to the leaf to find one.
        var middle = new SceneObject("middle");
        middle.SetParent(root, false);
        var leaf = Make("leaf", middle);

        Assert.Same(root.GetBehaviour<RecordingBehaviour>(), middle.GetBehaviourInParent<RecordingBehaviour>());
        Assert.Same(leaf.GetBehaviour<RecordingBehaviour>(), middle.GetBehaviourInChildren<RecordingBehaviour>());
        Assert.Same(leaf, _scene.Find("root/middle/leaf"));
        Assert.Same(leaf, _stage.Find("root/middle/leaf"));
        // A path must name each level from the root down; leaving out the middle finds nothing.
        Assert.Null(_scene.Find("root/leaf"));
    }

    [Fact]
    public void HooksHeldBackWhileBuildingRunOnAwaken()
    {
        var root = new SceneObject("root");
        // Suspending the root also holds back a child added later, and entering the scene does not
        // release either of them. Only Awaken does, running the parent's hooks before the child's.
        root.SuspendHooks();
        root.AddBehaviour(new RecordingBehaviour { journal = _journal });
        var child = new SceneObject("child");
        root.AddChildQuietly(child);
        child.AddBehaviour(new RecordingBehaviour { journal = _journal });
        _scene.AddRoot(root);
        Assert.Empty(_journal);

        root.Awaken();
        Assert.Equal(["root:created", "root:active", "child:created", "child:active"], _journal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
