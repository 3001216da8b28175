/*
 * Pins down the small string rules that turn class and field names into the identifiers of the
 * generated API. Each theory calls one naming function with plain strings, so a failure points at
 * a single rule and not at the generator as a whole.
 */
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Tests.Naming;

public sealed class NamesTests
{
    /// <summary>
    /// Only the first character changes, so later capitals stay, and a name that already starts in
    /// lower case is returned as it is.
    /// </summary>
    [Theory]
    [InlineData("HighScore", "highScore")]
    [InlineData("Position3", "position3")]
    [InlineData("AppAudioSource", "appAudioSource")]
    [InlineData("value", "value")]
    public void AccessorsLowerTheFirstLetterOnly(string component, string accessor) =>
        Assert.Equal(accessor, Names.Accessor(component));

    /// <summary>
    /// The field's first letter is raised after "new", so Value and value both give newValue.
    /// </summary>
    [Theory]
    [InlineData("Value", "newValue")]
    [InlineData("Id", "newId")]
    [InlineData("IsRestart", "newIsRestart")]
    [InlineData("Category", "newCategory")]
    [InlineData("value", "newValue")]
    public void ParametersAreNewFollowedByTheFieldName(string field, string parameter) =>
        Assert.Equal(parameter, Names.ParameterName(field));

    [Theory]
    [InlineData("is", "Pause", "isPause")]
    [InlineData("are", "AllScenesPreloaded", "areAllScenesPreloaded")]
    public void FlagPropertiesArePrefixedComponentNames(string prefix, string component, string property) =>
        Assert.Equal(property, Names.FlagProperty(prefix, component));

    /// <summary>
    /// The suffix is dropped only when something remains: the class name "Component" stays whole,
    /// as does a name without the suffix.
    /// </summary>
    [Theory]
    [InlineData("LevelCompleteComponent", "LevelComplete")]
    [InlineData("Component", "Component")]
    [InlineData("Pitch", "Pitch")]
    public void TheComponentNameDropsTheClassSuffix(string className, string component) =>
        Assert.Equal(component, Names.ComponentName(className));

    [Theory]
    [InlineData("Pause", "pauseComponent")]
    [InlineData("AppInitialized", "appInitializedComponent")]
    public void SharedFlagInstancesAreNamedAfterTheirComponent(string component, string instance) =>
        Assert.Equal(instance, Names.SharedFlagInstance(component));

    /// <summary>
    /// The first letter is lowered before the keyword test: Object becomes object, which is
    /// reserved and gets an @, while force is not reserved.
    /// </summary>
    [Theory]
    [InlineData("Object", "@object")]
    [InlineData("Event", "@event")]
    [InlineData("Force", "force")]
    public void CallbackArgumentsThatAreKeywordsAreEscaped(string field, string argument) =>
        Assert.Equal(argument, Names.ArgumentName(field));

    /// <summary>
    /// The context name is the class name without its "Attribute" ending.
    /// </summary>
    [Theory]
    [InlineData("GameStateAttribute", "GameState")]
    [InlineData("AppAttribute", "App")]
    public void AContextIsNamedByItsAttributeClass(string className, string context) =>
        Assert.Equal(context, ContextNames.FromAttributeClass(className));
}
