using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.Templates.Building;

/// <summary>
/// Builds a scene from its template one root at a time, so that loading can be spread over frames; then wires
/// the values, places the roots in the scene and runs their hooks, roots in order.
/// </summary>
internal sealed class SceneBuild(SceneTemplate template)
{
    private readonly TemplateBuilder _builder = new();
    private readonly SceneObject[] _roots = new SceneObject[template.RootCount];

    public SceneTemplate Template { get; } = template;

    public int BuiltRoots { get; private set; }

    public bool IsBuilt => BuiltRoots == _roots.Length;

    /// <summary>Builds the next root, hooks held back; false when all are built.</summary>
    public bool BuildNextRoot()
    {
        if (IsBuilt) return false;
        _builder.BuildSceneRoot(Template.roots[BuiltRoots], _roots, BuiltRoots);
        BuiltRoots++;
        return true;
    }

    /// <summary>Wires every value and puts the roots into the scene, without running hooks yet.</summary>
    public void Place(Scene scene)
    {
        while (BuildNextRoot()) { }
        _builder.Wire();
        foreach (var root in _roots) scene.AddRoot(root);
    }

    /// <summary>Runs the creation hooks of every root, in order, once all of them are in the scene.</summary>
    public void Awaken()
    {
        foreach (var root in _roots) root.Awaken();
    }

    /// <summary>Destroys what was built; for a load that stopped half-way or a check that only builds.</summary>
    public void Discard()
    {
        for (var i = 0; i < BuiltRoots; i++) _roots[i].Destroy();
    }
}
