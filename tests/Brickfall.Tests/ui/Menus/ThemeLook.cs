using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Menus;

/// <summary>Checks that every active themed control below an object shows the look a theme gives it.</summary>
internal static class ThemeLook
{
    /// <summary>Each control that does not show <paramref name="theme"/>'s look, as "path: what"; empty when all do.</summary>
    public static List<string> Mismatches(SceneObject root, IThemeConfig theme)
    {
        var mismatches = new List<string>();
        Visit(root, root.Name, theme, mismatches);
        return mismatches;
    }

    /// <summary>How many active themed controls are below the object, so a check over them is known to have looked at some.</summary>
    public static int ControlCount(SceneObject root)
    {
        var count = root.ActiveInHierarchy && (root.GetBehaviour<UiLabel>() is not null || root.GetBehaviour<UiButton>() is not null
            || root.GetBehaviour<UiBackground>() is not null || root.GetBehaviour<UiSwitch>() is not null) ? 1 : 0;
        foreach (var child in root.Children)
            count += ControlCount(child);
        return count;
    }

    private static void Visit(SceneObject node, string path, IThemeConfig theme, List<string> mismatches)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetBehaviour<UiLabel>() is { Label: { } label } uiLabel)
            Expect(label.Color, theme.GetStyle(uiLabel.Style).Color, path + ": label colour", mismatches);
        if (node.GetBehaviour<UiButton>() is { Image.Image: { } face } button && node.GetBehaviour<UiElement>() is { IsEnabledInHierarchy: true })
            Expect(face.Color, theme.GetStyle(button.Style).UpColor, path + ": button colour", mismatches);
        if (node.GetBehaviour<UiBackground>() is { Image.Image: { } background } uiBackground)
            Expect(background.Color, theme.GetStyle(uiBackground.Style).Color, path + ": background colour", mismatches);
        if (node.GetBehaviour<UiSwitch>() is { Outer.Image: { } outer })
            Expect(outer.Color, theme.SwitchOuterColor, path + ": switch track colour", mismatches);
        foreach (var child in node.Children)
            Visit(child, path + "/" + child.Name, theme, mismatches);
    }

    private static void Expect(Color actual, Color expected, string what, List<string> mismatches)
    {
        if (actual != expected)
            mismatches.Add(what + " is " + actual + ", the theme gives " + expected);
    }
}
