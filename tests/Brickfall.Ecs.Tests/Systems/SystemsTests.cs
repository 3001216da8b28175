/*
 * Checks that a list of systems passes each phase on to its members, in the order they were added
 * and down through nested lists. Recorder and ExecuteOnly write "name.phase" lines to the shared
 * _log, and the tests compare that log with the expected order. Run turns a phase name from the
 * test data into the matching call. The reactive test works without the log and counts passes
 * instead.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Systems;

public sealed class SystemsTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void EveryPhaseRunsItsMembersInInsertionOrderThroughNestedLists()
    {
        // "c" implements only IExecuteSystem, so it must show up in the Execute row and be skipped
        // in the other three phases.
        var inner = new Feature("Inner").Add(new Recorder("b", _log)).Add(new ExecuteOnly("c", _log));
        var outer = new Feature("Outer").Add(new Recorder("a", _log)).Add(inner).Add(new Recorder("d", _log));

        outer.Initialize();
        outer.Execute();
        outer.Cleanup();
        outer.TearDown();

        Assert.Equal(
            [
                "a.Initialize", "b.Initialize", "d.Initialize",
                "a.Execute", "b.Execute", "c.Execute", "d.Execute",
                "a.Cleanup", "b.Cleanup", "d.Cleanup",
                "a.TearDown", "b.TearDown", "d.TearDown",
            ],
            _log);
    }

    [Theory]
    [InlineData("Initialize")]
    [InlineData("Execute")]
    [InlineData("Cleanup")]
    [InlineData("TearDown")]
    public void AListAppendedDuringAPassRunsInThatSamePass(string phase)
    {
        var outer = new Feature("Outer");
        var late = new Feature("Late").Add(new Recorder("late", _log));
        // The callback appends to the outer list while that list is being walked. The walk
        // therefore has to notice a member added behind the current one; a plain foreach over a
        // List would throw here, and a count taken beforehand would miss "late".
        outer.Add(new Recorder("first", _log, () => outer.Add(late)));

        Run(outer, phase);

        Assert.Equal([$"first.{phase}", $"late.{phase}"], _log);
    }

    [Fact]
    public void ReactiveSystemsInNestedListsAreDeactivatedActivatedAndCleared()
    {
        var context = new TestContext();
        var passes = 0;
        var system = new LambdaReactiveSystem(context.CreateCollector(TestMatcher.Health), _ => true, _ => passes++);
        // Ecs.Systems is qualified because the bare name would mean this test's own namespace.
        var outer = new Ecs.Systems().Add(new Feature("Inner").Add(system));
        var entity = context.CreateEntity();

        // Three changes follow and just the last may cause a pass: the AddHealth comes while the
        // system is inactive, the replace to 2 is collected but then cleared, and the replace to 3
        // is executed.
        outer.DeactivateReactiveSystems();
        entity.AddHealth(1);
        outer.Execute();
        outer.ActivateReactiveSystems();
        entity.ReplaceHealth(2);
        outer.ClearReactiveSystems();
        outer.Execute();
        entity.ReplaceHealth(3);
        outer.Execute();

        Assert.Equal(1, passes);
    }

    [Fact]
    public void AFeatureWithoutANameIsNamedAfterItsType()
    {
        Assert.Equal("Feature", new Feature().name);
        Assert.Equal("Barrier", new Feature("Barrier").ToString());
    }

    private static void Run(Ecs.Systems systems, string phase)
    {
        switch (phase)
        {
            case "Initialize": systems.Initialize(); break;
            case "Execute": systems.Execute(); break;
            case "Cleanup": systems.Cleanup(); break;
            // Any other name also ends up in TearDown, so a new phase in the test data needs its
            // own case.
            default: systems.TearDown(); break;
        }
    }

    private sealed class Recorder(string name, List<string> log, Action? once = null)
        : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        private Action? _once = once;

        public void Initialize() => Log(nameof(Initialize));

        public void Execute() => Log(nameof(Execute));

        public void Cleanup() => Log(nameof(Cleanup));

        public void TearDown() => Log(nameof(TearDown));

        private void Log(string phase)
        {
            log.Add($"{name}.{phase}");
            // The callback is taken out of the field before it is called, so it runs in the first
            // logged phase only, even if it leads back into this recorder. The line is logged
            // first, which puts "first" ahead of whatever the callback adds.
            var once = _once;
            _once = null;
            once?.Invoke();
        }
    }

    private sealed class ExecuteOnly(string name, List<string> log) : IExecuteSystem
    {
        public void Execute() => log.Add($"{name}.Execute");
    }
}
