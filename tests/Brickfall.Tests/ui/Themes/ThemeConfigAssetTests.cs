/*
 * Checks that the shipped themes are complete and distinct. Completeness is found by reflection:
 * each property of IThemeConfig is read from the loaded theme and CollectMissing walks down into
 * its nested values, so a property added to the interface is covered without a change here.
 */
using System.Collections;
using System.Reflection;
using Brickfall.Engine.Mathematics;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Themes;

public sealed class ThemeConfigAssetTests
{
    [Theory]
    [InlineData("Themes/Default", "Default")]
    [InlineData("Themes/Dark", "Dark")]
    public void EveryValueOfTheThemeIsAuthored(string path, string id)
    {
        var theme = ThemeContent.Load(path);

        Assert.Equal(id, theme.Id);
        // Gaps are gathered under dotted names such as Background.Color, so one failure lists them
        // together.
        var missing = new List<string>();
        foreach (var property in typeof(IThemeConfig).GetProperties())
            CollectMissing(property.Name, property.PropertyType, property.GetValue(theme), missing);
        Assert.True(missing.Count == 0, path + " leaves unset: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheThemesLookDifferent()
    {
        Assert.NotEqual(ThemeContent.Default.Background.Color, ThemeContent.Dark.Background.Color);
        Assert.NotEqual(ThemeContent.Default.Title.Color, ThemeContent.Dark.Title.Color);
        Assert.NotEqual(ThemeContent.Default.CameraBackgroundColor, ThemeContent.Dark.CameraBackgroundColor);
    }

    // Enumerations and pitches have no unset value.
    private static void CollectMissing(string name, Type type, object? value, List<string> missing)
    {
        // This must come before the switch, which would report a pitch of zero or below as unset.
        if (type.IsEnum || name.EndsWith(".Pitch", StringComparison.Ordinal))
            return;
        // Values of other types, such as an int of 0 or a false bool, pass as set.
        switch (value)
        {
            case null:
            case string { Length: 0 }:
            case Color color when color == default:
            case float number when number <= 0f:
            case ICollection { Count: 0 }:
                missing.Add(name);
                return;
        }
        // Only classes from the theme namespace are entered, judged by declared type; a non-empty
        // collection counts as set without a look at its elements.
        if (type.Namespace == typeof(IThemeConfig).Namespace && type.IsClass)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                CollectMissing(name + "." + field.Name, field.FieldType, field.GetValue(value), missing);
        }
    }
}
