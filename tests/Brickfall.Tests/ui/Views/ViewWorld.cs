using Brickfall.Ecs;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Views;

/// <summary>
/// A running engine over a temporary content folder of small view templates, a scene to build views in, and the
/// frame's view building, game events and game cleanup.
/// </summary>
internal sealed class ViewWorld : IDisposable
{
    private readonly EngineWorld _engine;
    private readonly Feature _systems;

    public ViewWorld()
    {
        _engine = new EngineWorld("views",
        [
            ("Views/Badge", "position: [3, 4, 0]\ncomponents:\n  - EntityView\n"),
            ("Views/Bare", "components: []\n"),
            ("Views/Broken", "components:\n  - NoSuchBehaviour\n"),
        ]);
        Assets = new Brickfall.Ui.Views.Assets(_engine.Runtime);

        Scene = new Scene("Views", 0);
        _engine.Runtime.Stage.AddScene(Scene);

        _systems = new Feature("Views");
        _systems.Add(new AddViewFromResourcesSystem(Contexts, Assets, _engine.Platform.Logging));
        _systems.Add(new GameEventSystems(Contexts));
        _systems.Add(new GameCleanupSystems(Contexts));
    }

    public Contexts Contexts { get; } = new();

    public Scene Scene { get; }

    /// <summary>The assets of this world's content, as the view systems load them.</summary>
    public Brickfall.Ui.Views.Assets Assets { get; }

    public IReadOnlyList<string> LogLines => _engine.LogLines;

    /// <summary>A view made in code at the scene root, to hang requested views under; it gets a child of its own.</summary>
    public IView AddCanvas(string name)
    {
        var canvas = new SceneObject(name);
        Scene.AddRoot(canvas);
        var header = new SceneObject("Header");
        header.SetParent(canvas, worldPositionStays: false);
        return canvas.AddBehaviour<EntityView>();
    }

    public GameEntity RequestAtRoot(string assetName)
    {
        var entity = Contexts.game.CreateEntity();
        entity.AddAsset(assetName);
        return entity;
    }

    /// <summary>One frame of the systems: execute, then cleanup.</summary>
    public void RunFrame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    public void Dispose() => _engine.Dispose();
}
