using Brickfall.Engine.SceneGraph;

namespace Brickfall.Ui.Controls;

/// <summary>A label with links in its text: a click opens the link under the pointer, by its id or by its visible text.</summary>
public sealed class UiLabelLink : Behaviour
{
    public ClickRelay? ClickRelay;
    public UiLabel? UiLabel;

    /// <summary>When set, the link's visible text is opened instead of its id.</summary>
    public bool UseTextAsLink;

    protected override void OnCreated()
    {
        ClickRelay ??= GetBehaviour<ClickRelay>();
        UiLabel ??= GetBehaviour<UiLabel>();
        if (ClickRelay is not null)
            ClickRelay.OnClicked += OnLinkClick;
    }

    protected override void OnDestroyed()
    {
        if (ClickRelay is not null)
            ClickRelay.OnClicked -= OnLinkClick;
    }

    private void OnLinkClick()
    {
        if (ClickRelay is null || UiLabel?.Label is not { } label)
            return;
        if (!label.TryGetLinkAt(ClickRelay.ClickPosition, out var link))
            return;
        Runtime.Platform.UrlOpener.Open(UseTextAsLink ? link.Text : link.Id);
    }
}
