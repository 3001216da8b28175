/*
 * Pins down the names that EventNames derives for events and cleanup systems, calling it directly
 * without running the generator. Generated code and the classes that implement its listener
 * interfaces meet through these names, so a changed expectation here means a changed public API.
 */
using Brickfall.Generators.Model;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Tests.Naming;

public sealed class EventNamesTests
{
    /// <summary>
    /// "Any" appears in a name only for that target, and "Removed" only for that kind; Self and
    /// Added leave no trace. A context prefix, given for shared components, goes in front: App with
    /// Destroyed gives AppDestroyedListener.
    /// </summary>
    [Theory]
    [InlineData(null, "Score", "Any", "Added", "AnyScoreListener", "IAnyScoreListener", "OnAnyScore", "AnyScoreEventSystem")]
    [InlineData(null, "ShowHint", "Any", "Removed", "AnyShowHintRemovedListener", "IAnyShowHintRemovedListener", "OnAnyShowHintRemoved", "AnyShowHintRemovedEventSystem")]
    [InlineData(null, "Position3", "Self", "Added", "Position3Listener", "IPosition3Listener", "OnPosition3", "Position3EventSystem")]
    [InlineData(null, "TopModal", "Self", "Removed", "TopModalRemovedListener", "ITopModalRemovedListener", "OnTopModalRemoved", "TopModalRemovedEventSystem")]
    [InlineData("App", "Destroyed", "Self", "Added", "AppDestroyedListener", "IAppDestroyedListener", "OnDestroyed", "AppDestroyedEventSystem")]
    [InlineData("Game", "Destroyed", "Self", "Added", "GameDestroyedListener", "IGameDestroyedListener", "OnDestroyed", "GameDestroyedEventSystem")]
    public void EventPartsAreNamedAfterTargetKindAndSharedContext(
        string? contextPrefix, string component, string targetName, string kindName,
        string listener, string listenerInterface, string callback, string system)
    {
        // Enum.Parse throws on a misspelt name, so a wrong row fails here rather than testing
        // another value.
        var target = Enum.Parse<EventTarget>(targetName);
        var kind = Enum.Parse<EventKind>(kindName);
        Assert.Equal(listener, EventNames.ListenerComponent(contextPrefix, component, target, kind));
        Assert.Equal(listenerInterface, EventNames.ListenerInterface(contextPrefix, component, target, kind));
        // The callback takes no context prefix, which is why both Destroyed rows expect
        // OnDestroyed.
        Assert.Equal(callback, EventNames.Callback(component, target, kind));
        Assert.Equal(system, EventNames.EventSystem(contextPrefix, component, target, kind));
    }

    /// <summary>
    /// The verb comes first and the context last, so a component called Destroyed yields the
    /// doubled "DestroyDestroyed".
    /// </summary>
    [Theory]
    [InlineData("StartRound", "GameState", "DestroyStartRoundGameStateSystem")]
    [InlineData("Destroyed", "App", "DestroyDestroyedAppSystem")]
    public void CleanupSystemsNameComponentAndContext(string component, string context, string system) =>
        Assert.Equal(system, EventNames.CleanupSystem(component, context));
}
