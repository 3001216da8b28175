using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates.Building;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates;

/// <summary>
/// A parsed object template (a view, a shape, a prefab), read once and instantiated any number of times.
/// </summary>
/// <remarks>
/// Instantiation builds the whole tree with hooks held back, writes every authored value (the nested
/// templates' own values first, then the overrides of the instances that contain them), places the root, and
/// then runs the creation hooks: depth first, each object before its children, on each object its components
/// in authored order, each told "created" and then "became active". Objects authored inactive, or placed
/// under an inactive parent, are created when they first become active. The start hook follows on the next
/// frame update, as for every behaviour.
/// </remarks>
public sealed class Template
{
    internal Template(string path, ObjectNode root)
    {
        this.Path = path;
        this.root = root;
    }

    /// <summary>The resource path the template was read from.</summary>
    public string Path { get; }

    /// <summary>The name its instances' root object gets.</summary>
    public string Name => root.EffectiveName;

    internal ObjectNode root { get; }

    /// <summary>Builds a copy under the parent, keeping the authored local placement, and runs its hooks.</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        var instance = BuildDetached();
        instance.SetParent(parent, worldPositionStays: false);
        instance.Awaken();
        return instance;
    }

    /// <summary>Builds a copy as the last root object of the scene and runs its hooks.</summary>
    public SceneObject Instantiate(Scene scene)
    {
        var instance = BuildDetached();
        scene.AddRoot(instance);
        instance.Awaken();
        return instance;
    }

    /// <summary>Builds and wires a copy that belongs to no scene and whose hooks have not run.</summary>
    internal SceneObject BuildDetached()
    {
        var builder = new TemplateBuilder();
        var instance = builder.BuildFileRoot(root, parent: null);
        builder.Wire();
        return instance;
    }

    public override string ToString() => Path;
}
