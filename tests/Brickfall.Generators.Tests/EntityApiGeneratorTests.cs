/*
 * Checks the entity API generator end to end by feeding it small C# sources through
 * GeneratorHarness and inspecting the GeneratorRun that comes back. Tests read the result as
 * symbols of the compiled output, as constants in the lookup classes, as generated source text or
 * as diagnostics. Several share one catalogue of components, while tests about numbering, system
 * order or errors declare their own, so that their expected values depend on a handful of
 * declarations. The last test reuses a driver to see whether its cached output survives an
 * unrelated edit.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brickfall.Generators.Tests;

public sealed class EntityApiGeneratorTests
{
    /// <summary>
    /// Shared input that mixes the declaration kinds: flags and data, one context and two, unique
    /// components, entity indices, events for added and removed, cleanup and a shortcut. Several
    /// tests expect names and signatures from it, so renaming a component or reordering its fields
    /// changes their results. The field called Object is there because its lowered name is a C#
    /// keyword.
    /// </summary>
    private const string Catalogue = """
        using System.Collections.Generic;
        using Brickfall.Ecs;

        namespace Brickfall;

        public enum Category { Screen, Popup }

        [App, Unique, FlagPrefix("are"), Event(EventTarget.Any)]
        public sealed class AllScenesPreloadedComponent : IComponent { }

        [App, Game, Event(EventTarget.Self, priority: 3), Cleanup]
        public sealed class DestroyedComponent : IComponent { }

        [App, Event(EventTarget.Any)]
        public sealed class StackComponent : IComponent
        {
            [PrimaryEntityIndex] public Category Category;
            public List<GameEntity> Value = null!;
        }

        [App]
        public sealed class PendingComponent : IComponent
        {
            [PrimaryEntityIndex(ByIdentity = true)] public object Value = null!;
        }

        [Game, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed), Cleanup]
        public sealed class StartLevelComponent : IComponent
        {
            public int Value;
            public bool IsRestart;
        }

        [Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
        public sealed class TopModalComponent : IComponent { }

        [Game, Event(EventTarget.Self)]
        public sealed class MarkComponent : IComponent
        {
            public int Object;
        }

        [Game, Unique, Shortcut("level")]
        public sealed class LevelConfigComponent : IComponent
        {
            public string value = null!;
        }
        """;

    [Fact]
    public void TheGeneratedApiCompilesWithoutWarnings()
    {
        var run = GeneratorHarness.Run(Catalogue);

        // Both lists must be empty: the first holds what the generator reported, the second what
        // the compiler says about the input and generated code together, warnings included.
        Assert.Empty(run.GeneratorDiagnostics);
        Assert.Empty(run.CompilationProblems);
    }

    [Fact]
    public void ComponentsAreNumberedByTheOrdinalOrderOfTheirClassNames()
    {
        var run = GeneratorHarness.Run("""
            using Brickfall.Ecs;
            namespace Brickfall;
            [Game] public sealed class LevelFailedComponent : IComponent { }
            [Game] public sealed class LevelComponent : IComponent { }
            [Game] public sealed class LevelCompleteComponent : IComponent { }
            [Game] public sealed class ModalStateComponent : IComponent { }
            [Game] public sealed class ModalComponent : IComponent { }
            [Game] public sealed class ModalCategoryComponent : IComponent { }
            """);

        // Sorting uses the full class name, suffix included, so a longer name can come first.
        // LevelCompleteComponent and LevelComponent agree up to "LevelComp", then 'l' sorts before
        // 'o', which gives LevelComplete, Level. In the same way "ModalCa" sorts before "ModalCo",
        // while the 'F' of LevelFailed and the 'S' of ModalState come after the 'C' of the suffix.
        Assert.Equal(
            new[] { "LevelComplete", "Level", "LevelFailed", "ModalCategory", "Modal", "ModalState" },
            new[] { "Level", "LevelComplete", "LevelFailed", "Modal", "ModalCategory", "ModalState" }
                .OrderBy(name => run.Index("Game", name)));
        Assert.Equal(0, run.Index("Game", "LevelComplete"));
    }

    [Fact]
    public void ListenerComponentsTakeTheirPlacesInTheIndexOrder()
    {
        var run = GeneratorHarness.Run("""
            using Brickfall.Ecs;
            namespace Brickfall;
            [Game, Event(EventTarget.Any)] public sealed class ScoreComponent : IComponent { public int Value; }
            [Game] public sealed class AppleComponent : IComponent { }
            """);

        // The event on Score brings in a listener component that is numbered along with the
        // declared ones. "AnyScoreListener" precedes "Apple" because 'n' sorts before 'p', so it
        // takes 0 and moves the others up; the total of 3 counts it too.
        Assert.Equal(0, run.Index("Game", "AnyScoreListener"));
        Assert.Equal(1, run.Index("Game", "Apple"));
        Assert.Equal(2, run.Index("Game", "Score"));
        Assert.Equal(3, run.Index("Game", "TotalComponents"));
    }

    [Fact]
    public void ASharedComponentWithAnEventCarriesTheContextNameExceptInItsCallback()
    {
        var run = GeneratorHarness.Run(Catalogue);

        // Destroyed belongs to both App and Game, so its interface, listener and system names need
        // the context to stay distinct. The callback keeps the plain name and differs only in its
        // entity type.
        Assert.Equal("OnDestroyed(AppEntity entity)", run.Signature("IAppDestroyedListener", "OnDestroyed"));
        Assert.Equal("OnDestroyed(GameEntity entity)", run.Signature("IGameDestroyedListener", "OnDestroyed"));
        Assert.NotNull(run.Type("AppDestroyedListenerComponent"));
        Assert.NotNull(run.Type("GameDestroyedEventSystem"));
        Assert.NotNull(run.Type("DestroyDestroyedAppSystem"));
        // Both entity types implement one common interface, and the flag is declared on it once,
        // so code can handle the shared component without knowing the context.
        var shared = run.Type("IDestroyedEntity");
        Assert.Contains(shared, run.Type("AppEntity").Interfaces, SymbolEqualityComparer.Default);
        Assert.Contains(shared, run.Type("GameEntity").Interfaces, SymbolEqualityComparer.Default);
        Assert.Single(shared.GetMembers("isDestroyed"));
    }

    [Fact]
    public void CallbacksPassTheFieldsOfAddedDataEventsAndTheEntityOtherwise()
    {
        var run = GeneratorHarness.Run(Catalogue);

        // An added event on a component with fields passes their values after the entity, in
        // declaration order. Removed events and flags pass the entity alone, even for StartLevel,
        // which has two fields.
        Assert.Equal("OnAnyStartLevel(GameEntity entity, int value, bool isRestart)", run.Signature("IAnyStartLevelListener", "OnAnyStartLevel"));
        Assert.Equal("OnAnyStartLevelRemoved(GameEntity entity)", run.Signature("IAnyStartLevelRemovedListener", "OnAnyStartLevelRemoved"));
        Assert.Equal("OnTopModalRemoved(GameEntity entity)", run.Signature("ITopModalRemovedListener", "OnTopModalRemoved"));
        Assert.Equal("OnAnyAllScenesPreloaded(AppEntity entity)", run.Signature("IAnyAllScenesPreloadedListener", "OnAnyAllScenesPreloaded"));
        // The field Object becomes the argument "object", which needs the @ to be a legal
        // identifier.
        Assert.Equal("OnMark(GameEntity entity, int @object)", run.Signature("IMarkListener", "OnMark"));
    }

    [Fact]
    public void DataAccessorsTakeNewParametersInFieldOrder()
    {
        var run = GeneratorHarness.Run(Catalogue);

        Assert.Equal("AddStartLevel(int newValue, bool newIsRestart)", run.Signature("GameEntity", "AddStartLevel"));
        Assert.Equal("SetStartLevel(int newValue, bool newIsRestart)", run.Signature("GameContext", "SetStartLevel"));
        // The index lookup keeps the field's own name, Category, for its parameter, unlike the add
        // and set methods, which use the "new" prefix.
        Assert.Equal("GetEntityWithStack(AppContext context, Category Category)", run.Signature("ContextsExtensions", "GetEntityWithStack"));
    }

    [Fact]
    public void TheFlagPrefixNamesTheFlagPropertyOnEntityAndContext()
    {
        var run = GeneratorHarness.Run(Catalogue);

        // The prefix "are" replaces the default "is" instead of adding a second property, hence
        // the check that isAllScenesPreloaded is absent. The context has the property too because
        // the component is unique.
        Assert.Single(run.Type("AppEntity").GetMembers("areAllScenesPreloaded"));
        Assert.Single(run.Type("AppContext").GetMembers("areAllScenesPreloaded"));
        Assert.Empty(run.Type("AppEntity").GetMembers("isAllScenesPreloaded"));
        Assert.Single(run.Type("AppEntity").GetMembers("allScenesPreloadedComponent"));
    }

    [Fact]
    public void AShortcutReturnsTheUniqueComponentsOnlyField()
    {
        var run = GeneratorHarness.Run(Catalogue);

        // LevelConfig is unique and has one string field, so the shortcut "level" can return that
        // string directly rather than the component.
        var shortcut = Assert.Single(run.Type("GameContext").GetMembers("level").OfType<IPropertySymbol>());
        Assert.Equal("string", shortcut.Type.ToDisplayString());
    }

    [Fact]
    public void EventSystemsRunByPriorityThenComponentNameThenDeclarationOrder()
    {
        var run = GeneratorHarness.Run("""
            using Brickfall.Ecs;
            namespace Brickfall;
            [Game, Event(EventTarget.Any)] public sealed class ZebraComponent : IComponent { }
            [Game, Event(EventTarget.Any, priority: 1)] public sealed class AppleComponent : IComponent { }
            [Game, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)] public sealed class MangoComponent : IComponent { }
            [Game, Event(EventTarget.Any, EventType.Removed, priority: 2), Event(EventTarget.Any, priority: 3), Event(EventTarget.Self)] public sealed class HintComponent : IComponent { }
            """);

        // Lower priorities run first, across components. At the default come Hint's Self event,
        // both Mango events and Zebra; then Apple with 1, Hint removed with 2 and Hint added with
        // 3. Hint is therefore split up by its priorities, whereas Mango's two events tie on
        // priority and name and keep their declared order.
        Assert.Equal(
            new[] { "HintEventSystem", "AnyMangoEventSystem", "AnyMangoRemovedEventSystem", "AnyZebraEventSystem", "AnyAppleEventSystem", "AnyHintRemovedEventSystem", "AnyHintEventSystem" },
            AddedSystems(run.Source("GameEventSystems.g.cs")));
    }

    [Fact]
    public void CleanupSystemsRunByPriorityThenComponentName()
    {
        var run = GeneratorHarness.Run("""
            using Brickfall.Ecs;
            namespace Brickfall;
            [App, Cleanup] public sealed class DestroyedComponent : IComponent { }
            [App, Cleanup] public sealed class TapComponent : IComponent { }
            [App, Cleanup(priority: -1)] public sealed class MessageComponent : IComponent { }
            """);

        // Message moves to the front with priority -1; the other two share the default and fall
        // back to name order, Destroyed before Tap.
        Assert.Equal(
            new[] { "DestroyMessageAppSystem", "DestroyDestroyedAppSystem", "DestroyTapAppSystem" },
            AddedSystems(run.Source("AppCleanupSystems.g.cs")));
    }

    [Fact]
    public void AContextWithoutComponentsStillHasItsTypesAndItsPlaceInContexts()
    {
        // The harness supplies the App and Game contexts, and this source adds a third that no
        // component uses.
        var run = GeneratorHarness.Run("""
            namespace Brickfall;
            public sealed class InputAttribute : ContextAttribute { public InputAttribute() : base("Input") { } }
            """);

        Assert.Empty(run.CompilationProblems);
        // With no components the total is 0, yet the lookup class and its constant must still
        // exist for the context's code to compile.
        Assert.Equal(0, run.Index("Input", "TotalComponents"));
        Assert.NotNull(run.Type("InputEntity"));
        Assert.Contains("allContexts = new global::Brickfall.Ecs.IContext[] { app, game, input };", run.Source("Contexts.g.cs"));
    }

    /// <summary>
    /// Each case breaks one rule: a component with no context, a shortcut on a component that is
    /// not unique, a shortcut with two fields to choose from, an entity index on a component in two
    /// contexts, and a context attribute class Oddly that passes the name "Odd".
    /// </summary>
    [Theory]
    [InlineData("public sealed class LooseComponent : Brickfall.Ecs.IComponent { }", "BF0001")]
    [InlineData("[Game, Shortcut(\"x\")] public sealed class ManyComponent : Brickfall.Ecs.IComponent { public int A; }", "BF0002")]
    [InlineData("[Game, Unique, Shortcut(\"x\")] public sealed class TwoComponent : Brickfall.Ecs.IComponent { public int A; public int B; }", "BF0002")]
    [InlineData("[App, Game] public sealed class KeyComponent : Brickfall.Ecs.IComponent { [PrimaryEntityIndex] public int A; }", "BF0003")]
    [InlineData("public sealed class Oddly : ContextAttribute { public Oddly() : base(\"Odd\") { } }", "BF0004")]
    public void MalformedDeclarationsAreReported(string declaration, string id)
    {
        var run = GeneratorHarness.Run("namespace Brickfall;\n" + declaration);

        // Exactly one diagnostic is allowed, so a mistake must not set off further reports from
        // the generator.
        var diagnostic = Assert.Single(run.GeneratorDiagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
    }

    [Fact]
    public void AnUnrelatedEditLeavesTheGeneratedSourcesCached()
    {
        var compilation = GeneratorHarness.CreateCompilation(Catalogue);
        var first = GeneratorHarness.Run(compilation);

        // The added class is no component and no context, so nothing the generator depends on
        // changes. The language version matches that of the harness, since Roslyn rejects a
        // compilation whose trees differ in it.
        var edited = compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText(
            "namespace Brickfall; public sealed class Unrelated { }",
            new CSharpParseOptions(LanguageVersion.Latest)));
        // The run has to start from the driver returned by the first run, because that object
        // carries the cached steps; a new driver would report every output as new.
        var second = first.Driver.RunGenerators(edited).GetRunResult().Results.Single();

        var reasons = second.TrackedOutputSteps.SelectMany(step => step.Value).SelectMany(run => run.Outputs).Select(output => output.Reason).ToArray();
        // Assert.All passes on an empty sequence, so without this check the test would succeed
        // when no steps were tracked.
        Assert.NotEmpty(reasons);
        Assert.All(reasons, reason => Assert.True(
            reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged,
            $"the output step ran again ({reason}) although no component changed"));
    }

    /// <summary>
    /// Returns the class names from calls of the form "Add(new Name(" in the order they stand in
    /// the source, which is the order the systems are added in. A qualified or generic name would
    /// not match and would be missing from the result.
    /// </summary>
    private static string[] AddedSystems(string source) =>
        Regex.Matches(source, @"Add\(new (\w+)\(").Select(match => match.Groups[1].Value).ToArray();
}
