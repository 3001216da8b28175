using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Templates;

public class InstantiationHookTests
{
    private readonly List<string> _journal = HookJournal.Start();
    private readonly Stage _stage = new();
    private readonly Scene _scene = new("Test", 0);
    private readonly Template _tree;

    public InstantiationHookTests()
    {
        _stage.AddScene(_scene);
        _tree = FixtureContent.Library().LoadTemplate("Parts/Tree")!;
    }

    [Fact]
    public void HooksRunDepthFirstParentsFirstComponentsInAuthoredOrderAfterEveryValueIsWritten()
    {
        _tree.Instantiate(_scene);

        // D is absent because it is authored inactive. E can name its peer F before F's own
        // created hook has run, which shows that all values are written first.
        Assert.Equal(
            ["A1:created", "A1:active", "A2:created", "A2:active", "B:created", "B:active", "C:created", "C:active",
             "E:created(peer F)", "E:active", "F:created", "F:active"],
            _journal);
    }

    [Fact]
    public void AnObjectAuthoredInactiveIsCreatedWhenItFirstBecomesActive()
    {
        var root = _tree.Instantiate(_scene);
        _journal.Clear();

        root.Find("D")!.SetActive(true);

        Assert.Equal(["D:created", "D:active"], _journal);
    }

    [Fact]
    public void StartFollowsOnTheNextFrameUpdate()
    {
        _tree.Instantiate(_scene);
        _journal.Clear();

        _stage.Update();

        // Probe does not journal updates, so only starts appear, and D, still inactive, gets none.
        Assert.Equal(["A1:start", "A2:start", "B:start", "C:start", "E:start", "F:start"], _journal);
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedKeepsItsChildrenUncreatedUntilShown()
    {
        // Hider comes before Probe, so it hides the object before Probe's turn; Probe and the
        // child must then both wait.
        using var content = new TempContent().Write("Root.yaml", """
            components:
              - Hider: { startsHidden: true }
              - Probe: { tag: Root }
            children:
              - name: Child
                components: [{ Probe: { tag: Child } }]
            """);
        var root = content.Library().Instantiate("Root", _scene)!;
        Assert.Empty(_journal);

        // Hider's created hook does not run again, or it would hide the object once more.
        root.SetActive(true);

        Assert.Equal(["Root:created", "Root:active", "Child:created", "Child:active"], _journal);
    }

    [Fact]
    public void AnInstanceUnderAnInactiveParentWaitsForItsParent()
    {
        var parent = new SceneObject("Parent");
        _scene.AddRoot(parent);
        // Deactivated before the template is instantiated, so the new objects are active
        // themselves but not in the hierarchy.
        parent.SetActive(false);

        _tree.Instantiate(parent);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal("A1:created", _journal[0]);
    }
}
