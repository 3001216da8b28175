/*
 * Checks how ItemSet grows, shrinks and splits its items, using a factory that records what it
 * builds. The list _built keeps each item in build order even after its destruction, while the
 * children of _list show which are still alive. The callbacks given to SetUntil write to _calls,
 * so both the split and the order of calls can be compared.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Views;

public sealed class ItemSetTests
{
    private readonly SceneObject _list = new("List");
    private readonly List<Item> _built = [];
    private readonly List<string> _calls = [];
    private readonly ItemSet<Item> _set;

    public ItemSetTests()
    {
        _set = new ItemSet<Item>(() =>
        {
            // The name uses the count before the item is added, so the first one is "Item 0" and
            // names match indexes in _built.
            var item = new SceneObject("Item " + _built.Count).AddBehaviour<Item>();
            item.SceneObject.SetParent(_list, worldPositionStays: false);
            _built.Add(item);
            return item;
        });
    }

    [Fact]
    public void SetUntilBelowTheSizeSplitsTheItemsAndKeepsThemAllThenSetAmountDestroysTheRest()
    {
        _set.SetAmount(5);

        // With five items and a limit of 3, indexes 0 to 2 go to the first callback and 3 and 4 to
        // the second; the size stays 5.
        _set.SetUntil(3, item => _calls.Add("below " + item.Name), item => _calls.Add("above " + item.Name));

        Assert.Equal(["below Item 0", "below Item 1", "below Item 2", "above Item 3", "above Item 4"], _calls);
        Assert.Equal(5, _set.Count);

        _set.SetAmount(3);

        Assert.Equal(_built.Take(3), _set.Items);
        Assert.True(_built[3].SceneObject.IsDestroyed && _built[4].SceneObject.IsDestroyed, "items 3 and 4 should be destroyed");
        Assert.False(_built[2].SceneObject.IsDestroyed);
        Assert.Equal(3, _list.ChildCount);
    }

    [Fact]
    public void SetUntilAboveTheSizeGrowsTheSetFirst()
    {
        _set.SetAmount(1);

        // The set grows from one item to three before the callbacks run, so the new items get the
        // first callback too and none is left for the second.
        _set.SetUntil(3, item => _calls.Add("below " + item.Name), item => _calls.Add("above " + item.Name));

        Assert.Equal(["below Item 0", "below Item 1", "below Item 2"], _calls);
        Assert.Equal(_built, _set.Items);
    }

    [Fact]
    public void SetUntilZeroOnAnEmptySetDoesNothing()
    {
        _set.SetUntil(0, item => _calls.Add("below"), item => _calls.Add("above"));

        Assert.Empty(_calls);
        Assert.Empty(_built);
    }

    /// <summary>
    /// The expected number built is the larger of the two amounts: going from 2 to 5 builds three
    /// more, and going from 4 to 0 builds none beyond the first four.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(4, 0, 4)]
    [InlineData(2, 5, 5)]
    public void SetAmountBuildsOnlyWhatIsMissing(int before, int after, int built)
    {
        _set.SetAmount(before);

        _set.SetAmount(after);

        Assert.Equal(after, _set.Count);
        Assert.Equal(built, _built.Count);
    }

    private sealed class Item : Behaviour;
}
