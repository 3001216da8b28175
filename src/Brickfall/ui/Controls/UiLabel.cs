using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// A themed text: font, colour and largest auto-size come from its style in the current theme, and while active it
/// shows the current language's text for its key, following every change of language.
/// </summary>
public sealed class UiLabel : Behaviour, IUiElementDelegate, IAnyLocalizationListener
{
    /// <summary>The text drawn; a label on the same object when none is authored.</summary>
    public Label? Label;

    /// <summary>The style; a change shows at the next redraw.</summary>
    public UiLabelStyle Style;

    /// <summary>When false, the text is left to code and never replaced by a localisation.</summary>
    public bool IsLocalizable = true;

    [Authored] private string _localizeTextKey = "";

    private UiElement? _uiElement;
    private AppEntity? _listener;

    public string Text
    {
        get => Target?.Text ?? "";
        set
        {
            if (Target is { } label)
                label.Text = value;
        }
    }

    public Color Color
    {
        get => Target?.Color ?? Color.White;
        set
        {
            if (Target is { } label)
                label.Color = value;
        }
    }

    /// <summary>The key of the text; writing it shows that key's text at once.</summary>
    public string LocalizeTextKey
    {
        get => _localizeTextKey;
        set
        {
            _localizeTextKey = value;
            Localize();
        }
    }

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    private Label? Target => Label ??= GetBehaviour<Label>();

    /// <summary>Shows the current language's text for the key, if the label is localisable and a language is loaded.</summary>
    public void Localize()
    {
        if (!IsLocalizable)
            return;
        var app = Contexts.sharedInstance.app;
        if (app.hasLocalization)
            Text = app.localization.value[_localizeTextKey];
    }

    /// <summary>Redraws the look of the style in the current theme, unless the element is not themeable.</summary>
    public void UpdateState()
    {
        if (Element is not { IsThemeable: true, Theme: { } theme } || Target is not { } label)
            return;
        var content = theme.GetStyle(Style);
        if (content.Font is not null)
            label.Font = content.Font;
        label.Color = content.Color;
        label.FontSizeMax = content.MaxSize;
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    public void OnAnyLocalization(AppEntity entity, Localization value) => Localize();

    protected override void OnBecameActive()
    {
        _listener = Contexts.sharedInstance.app.CreateEntity();
        _listener.AddAnyLocalizationListener(this);
        UpdateState();
        Localize();
    }

    protected override void OnBecameInactive()
    {
        var listener = _listener;
        _listener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }
}
