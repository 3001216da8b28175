using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Elements;

/// <summary>What a themed control hears from the <see cref="UiElement"/> on its object.</summary>
public interface IUiElementDelegate
{
    /// <summary>The element's own enabled flag changed.</summary>
    void OnEnabledChanged(bool isEnabled);

    /// <summary>The enabled flag of the element on the parent object changed.</summary>
    void OnParentEnabledChanged(bool isEnabled);

    /// <summary>The current theme was replaced.</summary>
    void OnThemeChanged(IThemeConfig theme);
}
