using Brickfall.Engine.SceneGraph;

namespace Brickfall.App.Scenes;

/// <summary>The root object of a scene's content, shown and hidden as start-up goes on.</summary>
public abstract class SceneRootBehaviour : Behaviour
{
    /// <summary>Whether the content starts hidden when the scene is created.</summary>
    public bool StartsHidden;

    protected override void OnCreated()
    {
        if (StartsHidden)
            SceneObject.SetActive(false);
    }
}
