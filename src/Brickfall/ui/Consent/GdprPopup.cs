using Brickfall.Audio.Playback;
using Brickfall.Engine.Audio;
using Brickfall.Services.Consent;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Consent;

/// <summary>
/// The consent question over the splash screen: its one button agrees, and it hides itself once the run's consent
/// is settled, so start-up goes on behind it. There is no way to decline here; the settings offer that later.
/// </summary>
public sealed class GdprPopup : EntityView, IAnyContinueWithGdprConsentListener, IAnyLocalizationListener
{
    public UiButton? OptInButton;
    public UiLabel? Text;

    /// <summary>Played on the interface's source when the question opens.</summary>
    public AudioClip? OpenSound;

    private AppEntity? _appListener;
    private UiButton.UiButtonClickDelegate? _onOptIn;
    private UiPopup? _uiPopup;

    /// <summary>
    /// Looked up on first use and then kept; a missing component throws here with the object's name
    /// instead of failing later on a null.
    /// </summary>
    private UiPopup UiPopup => _uiPopup ??= GetBehaviour<UiPopup>()
        ?? throw new InvalidOperationException(Name + " has no UiPopup beside its view.");

    protected override void OnCreated() => OptInButton?.AddClickListener(_onOptIn ??= OnOptIn);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        UiPopup.contexts = contexts;
        if (OpenSound is not null)
            contexts.audio.CreateAppAudio(OpenSound);
        UiPopup.Show(static () => { });
        ShowText(contexts.app);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyContinueWithGdprConsentListener(this);
        _appListener.AddAnyLocalizationListener(this);
    }

    /// <summary>
    /// The value is not looked at: either decision closes the popup. The entity is marked only in
    /// the hide callback, so the view stays until hiding has finished.
    /// </summary>
    public void OnAnyContinueWithGdprConsent(AppEntity entity, bool value) =>
        UiPopup.Hide(() =>
        {
            if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
                linked.isDestroyed = true;
        });

    public void OnAnyLocalization(AppEntity entity, Localization value) => ShowText(Contexts.app);

    public override void OnDestroyed(GameEntity entity)
    {
        // The field is cleared first, so a repeated call finds nothing to destroy.
        var listener = _appListener;
        _appListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
        base.OnDestroyed(entity);
    }

    private void ShowText(AppContext app)
    {
        // Until a localisation exists the label keeps its text.
        if (Text is not null && app.hasLocalization)
            Text.Text = app.localization!.value.GdprText(Contexts.config.app.ProductName);
    }

    private void OnOptIn(UiButton button)
    {
        if (LinkedEntity is { isEnabled: true })
            Contexts.app.ReplaceGdpr(GdprConsent.OptIn);
    }
}
