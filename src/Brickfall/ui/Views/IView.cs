using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Views;

/// <summary>A view linked to an entity of the model.</summary>
public interface IView
{
    /// <summary>The view object's name: the name of the template it was built from, by which it finds its pool again.</summary>
    string Name { get; set; }

    /// <summary>The object the view sits on.</summary>
    SceneObject SceneObject { get; }

    /// <summary>Binds the view to its entity; called once per use, after the view is placed under its parent and named.</summary>
    void Link(Contexts contexts, GameEntity entity);
}
