/*
 * Sends view requests through the systems of ViewWorld and checks the scene objects, entity links
 * and pools that result. A request is an entity made by CreateCanvasView or RequestAtRoot, and its
 * view is looked for only after RunFrame has executed the systems and cleaned up. Setting
 * isDestroyed and running another frame gives the view up: an unpooled one is destroyed, a pooled
 * one returns to the pool of its asset name.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Views;

/// <summary>
/// Tests in one collection do not run in parallel with each other, which keeps those that touch
/// process-wide state apart.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class AddViewFromResourcesSystemTests : IDisposable
{
    private readonly ViewWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ARequestGetsACopyOfItsTemplateNamedAfterItLinkedAndPlacedUnderItsParent()
    {
        var canvas = _world.AddCanvas("Canvas");

        var entity = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: false);
        _world.RunFrame();

        Assert.True(entity.hasView, "the request should carry its view after the frame");
        var view = entity.view.Value;
        Assert.Equal("Views/Badge", view.Name);
        Assert.Same(canvas.SceneObject, view.SceneObject.Parent);
        // The position (3, 4, 0) is written in the Views/Badge template and must survive as the
        // local position under the new parent.
        Assert.Equal(new Vector3(3, 4, 0), view.SceneObject.Transform.LocalPosition);
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Same(entity, ((EntityView)view).LinkedEntity);
        Assert.Same(entity, view.SceneObject.GetLinkedEntity());
    }

    [Fact]
    public void ARequestWithoutParentPlacesTheViewAtTheSceneRoot()
    {
        var entity = _world.RequestAtRoot("Views/Badge");
        _world.RunFrame();

        var sceneObject = entity.view!.Value.SceneObject;
        Assert.Null(sceneObject.Parent);
        // A null parent alone would also fit an object that was never added to a scene, so the
        // root list is checked too.
        Assert.Contains(sceneObject, _world.Scene.RootObjects);
    }

    [Fact]
    public void DestroyingTheEntityOfAnUnpooledViewDestroysTheViewAndLetsTheEntityGo()
    {
        var entity = _world.RequestAtRoot("Views/Badge");
        _world.RunFrame();
        // Taken before the destruction, because the entity is gone after the next frame and can no
        // longer lead to its view.
        var sceneObject = entity.view!.Value.SceneObject;

        entity.isDestroyed = true;
        _world.RunFrame();

        Assert.True(sceneObject.IsDestroyed);
        Assert.DoesNotContain(sceneObject, _world.Scene.RootObjects);
        Assert.False(entity.isEnabled, "the cleanup should have destroyed the entity");
        // A count above zero would mean that something, such as the view's link, still holds the
        // dead entity.
        Assert.Equal(0, entity.retainCount);
    }

    [Fact]
    public void PooledViewsAreBuiltOnDemandReturnedOnDestroyAndReusedLastReturnedFirst()
    {
        var canvas = _world.AddCanvas("Canvas");
        var first = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: true);
        var second = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: true);
        _world.RunFrame();
        var firstView = first.view!.Value;
        var secondView = second.view!.Value;
        Assert.NotSame(firstView, secondView);

        // The two views are given up in separate frames to fix the order of return: second goes in
        // first, and first ends on top of the pool.
        second.isDestroyed = true;
        _world.RunFrame();
        first.isDestroyed = true;
        _world.RunFrame();

        var pool = _world.Contexts.game.GetEntityWithObjectPool("Views/Badge")!.objectPool!.Value;
        Assert.Equal(2, pool.Count);
        Assert.False(firstView.SceneObject.ActiveSelf, "a pooled view waits inactive");
        Assert.False(firstView.SceneObject.IsDestroyed);
        Assert.Null(firstView.SceneObject.GetLinkedEntity());

        var third = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: true);
        _world.RunFrame();

        // The last view returned is handed out first, which leaves only secondView in the pool and
        // the count at 1.
        Assert.Same(firstView, third.view!.Value);
        Assert.Equal(1, pool.Count);
        Assert.True(firstView.SceneObject.ActiveSelf);
        Assert.Same(third, firstView.SceneObject.GetLinkedEntity());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReusedViewIsPlacedLastUnderTheParentOfTheNewRequestKeepingItsLocalPlacement(bool sameParent)
    {
        var canvas = _world.AddCanvas("Canvas");
        var target = sameParent ? canvas : _world.AddCanvas("Other");
        var first = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: true);
        _world.RunFrame();
        var view = first.view!.Value;
        first.isDestroyed = true;
        _world.RunFrame();
        // A sibling added while the view waits in the pool. With the same parent the children are
        // then Header, the view and Later, so a reuse that did not move the view would leave it at
        // index 1.
        new SceneObject("Later").SetParent(target.SceneObject, worldPositionStays: false);

        var again = _world.Contexts.game.CreateCanvasView("Views/Badge", target, isPooled: true);
        _world.RunFrame();

        Assert.Same(view, again.view!.Value);
        Assert.Same(target.SceneObject, view.SceneObject.Parent);
        // In both cases the parent ends with three children, so the view must stand at index 2.
        Assert.Equal(target.SceneObject.ChildCount - 1, view.SceneObject.GetSiblingIndex());
        Assert.Equal(new Vector3(3, 4, 0), view.SceneObject.Transform.LocalPosition);
    }

    [Fact]
    public void APooledViewThatWentWithItsParentIsNotHandedOutAgain()
    {
        var canvas = _world.AddCanvas("Canvas");
        var other = _world.AddCanvas("Other");
        var first = _world.Contexts.game.CreateCanvasView("Views/Badge", canvas, isPooled: true);
        _world.RunFrame();
        var lost = first.view!.Value;
        first.isDestroyed = true;
        _world.RunFrame();
        // The pooled view still hangs under its old canvas and is destroyed with it, so the next
        // request must not get this dead view and needs a newly built one.
        canvas.SceneObject.Destroy();

        var again = _world.Contexts.game.CreateCanvasView("Views/Badge", other, isPooled: true);
        _world.RunFrame();

        var view = again.view!.Value;
        Assert.NotSame(lost, view);
        Assert.False(view.SceneObject.IsDestroyed);
        Assert.Same(other.SceneObject, view.SceneObject.Parent);
    }

    /// <summary>
    /// Views/Missing has no template, Views/Bare lists no components, and Views/Broken names a
    /// behaviour that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Views/Missing", false)]
    [InlineData("Views/Missing", true)]
    [InlineData("Views/Bare", false)]
    [InlineData("Views/Bare", true)]
    [InlineData("Views/Broken", false)]
    public void ATemplateThatGivesNoViewLeavesTheEntityWithoutOneAndTheSceneAsItWas(string assetName, bool isPooled)
    {
        var canvas = _world.AddCanvas("Canvas");
        // The canvas already has its Header child, so the count is compared with this value and
        // not with zero; a half-built view left behind would raise it.
        var childrenBefore = canvas.SceneObject.ChildCount;

        var entity = _world.Contexts.game.CreateCanvasView(assetName, canvas, isPooled);
        _world.RunFrame();

        Assert.False(entity.hasView);
        Assert.Equal(childrenBefore, canvas.SceneObject.ChildCount);
        Assert.Contains(_world.LogLines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) && line.Contains("No view could be built from " + assetName, StringComparison.Ordinal));
    }
}
