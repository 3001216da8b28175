using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui;

/// <summary>Finds the elements directly below an object.</summary>
public static class UiElementExtension
{
    private static readonly List<UiElement> _topLevelChildren = [];

    /// <summary>
    /// The elements on the direct children of <paramref name="parent"/> (one per child that has one), in child order.
    /// The list is one shared buffer: it holds its entries only until the next call.
    /// </summary>
    public static List<UiElement> GetTopLevelChildren(this SceneObject parent)
    {
        _topLevelChildren.Clear();
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetBehaviour<UiElement>() is { } element)
                _topLevelChildren.Add(element);
        }
        return _topLevelChildren;
    }
}
