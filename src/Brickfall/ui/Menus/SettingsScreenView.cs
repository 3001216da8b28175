using System.Numerics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services.Haptics;
using Brickfall.Services.Rating;
using Brickfall.Services.Settings;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Menus;

/// <summary>
/// The settings: rows for sound, vibration and the dark theme whose switches follow the settings, rating, and the
/// consent popup for players under the consent rules. The rows slide in one after another when the screen shows.
/// </summary>
public sealed class SettingsScreenView : ModalUiScreen, IUiScreenDelegate,
    IAnyMutedListener, IAnyMutedRemovedListener,
    IAnyVibrationEnabledListener, IAnyVibrationEnabledRemovedListener,
    IAnyThemeConfigListener
{
    public const string AssetName = "SettingsScreen";

    private const string DarkThemeId = "Dark";
    private const float RowStartAnchor = 1.5f;
    private const float RowAnchor = 0.5f;
    private const float RowDuration = 0.5f;

    public UiButton? SoundButton;
    public UiSwitch? SoundSwitch;
    public UiButton? VibrationButton;
    public UiSwitch? VibrationSwitch;
    public UiButton? DarkThemeButton;
    public UiSwitch? DarkThemeSwitch;
    public UiButton? RateButton;
    public UiButton? GdprButton;

    private AudioEntity? _audioListener;
    private AppEntity? _appListener;
    private ConfigEntity? _configListener;
    private readonly List<UiButton> _animatedButtons = [];
    private readonly List<float> _rowDelays = [];
    private UiButton.UiButtonClickDelegate? _onSound;
    private UiButton.UiButtonClickDelegate? _onVibration;
    private UiButton.UiButtonClickDelegate? _onDarkTheme;
    private UiButton.UiButtonClickDelegate? _onRate;
    private UiButton.UiButtonClickDelegate? _onGdpr;

    protected override void OnCreated()
    {
        AddRow(SoundButton, 0f);
        AddRow(VibrationButton, 0.03f);
        AddRow(DarkThemeButton, 0.06f);
        AddRow(RateButton, 0.12f);
        AddRow(GdprButton, 0.15f);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _audioListener = contexts.audio.CreateEntity();
        _audioListener.AddAnyMutedListener(this);
        _audioListener.AddAnyMutedRemovedListener(this);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyVibrationEnabledListener(this);
        _appListener.AddAnyVibrationEnabledRemovedListener(this);
        _configListener = contexts.config.CreateEntity();
        _configListener.AddAnyThemeConfigListener(this);

        SoundSwitch?.SetIsToggled(!contexts.audio.isMuted, animated: false);
        VibrationSwitch?.SetIsToggled(contexts.app.isVibrationEnabled, animated: false);
        DarkThemeSwitch?.SetIsToggled(IsDark(contexts.config.theme), animated: false);
        GdprButton?.SceneObject.SetActive(contexts.app.isUserAffectedByGdpr);
    }

    protected override void AddToShowSequence(Sequence show)
    {
        for (var i = 0; i < _animatedButtons.Count; i++)
        {
            var rect = _animatedButtons[i].GetBehaviour<RectTransform>();
            if (rect is null)
                continue;
            SetHorizontalAnchors(rect, RowStartAnchor);
            var row = Runtime.Tweens.Value(RowStartAnchor, RowAnchor, RowDuration, x => SetHorizontalAnchors(rect, x))
                .SetEase(Ease.OutBack);
            show.Insert(_rowDelays[i], row);
        }
    }

    public void AddListeners()
    {
        SoundButton?.AddClickListener(_onSound ??= OnSound);
        VibrationButton?.AddClickListener(_onVibration ??= OnVibration);
        DarkThemeButton?.AddClickListener(_onDarkTheme ??= OnDarkTheme);
        RateButton?.AddClickListener(_onRate ??= OnRate);
        GdprButton?.AddClickListener(_onGdpr ??= OnGdpr);
    }

    public void RemoveListeners()
    {
        Remove(SoundButton, _onSound);
        Remove(VibrationButton, _onVibration);
        Remove(DarkThemeButton, _onDarkTheme);
        Remove(RateButton, _onRate);
        Remove(GdprButton, _onGdpr);
    }

    public void OnAnyMuted(AudioEntity entity) => SoundSwitch?.SetIsToggled(false, animated: true);

    public void OnAnyMutedRemoved(AudioEntity entity) => SoundSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyVibrationEnabled(AppEntity entity) => VibrationSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyVibrationEnabledRemoved(AppEntity entity) => VibrationSwitch?.SetIsToggled(false, animated: true);

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => DarkThemeSwitch?.SetIsToggled(IsDark(value), animated: true);

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        DestroyListener(ref _audioListener);
        DestroyListener(ref _appListener);
        DestroyListener(ref _configListener);
    }

    private void AddRow(UiButton? button, float delay)
    {
        if (button is null)
            return;
        _animatedButtons.Add(button);
        _rowDelays.Add(delay);
    }

    private static bool IsDark(IThemeConfig theme) => theme.Id != PreferenceKeys.DefaultThemeId;

    private static void SetHorizontalAnchors(RectTransform rect, float x)
    {
        rect.AnchorMin = new Vector2(x, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(x, rect.AnchorMax.Y);
    }

    private static void Remove(UiButton? button, UiButton.UiButtonClickDelegate? listener)
    {
        if (button is not null && listener is not null)
            button.RemoveClickListener(listener);
    }

    private static void DestroyListener<TEntity>(ref TEntity? listener) where TEntity : class, Ecs.IEntity
    {
        var entity = listener;
        listener = null;
        if (entity is { isEnabled: true })
            entity.Destroy();
    }

    private void OnSound(UiButton button)
    {
        var audio = Contexts.audio;
        audio.isMuted = !audio.isMuted;
    }

    private void OnVibration(UiButton button)
    {
        var app = Contexts.app;
        app.isVibrationEnabled = !app.isVibrationEnabled;
        if (app.isVibrationEnabled)
            app.CreateEntity().AddTapticNotificationFeedback(NotificationFeedback.Success);
    }

    private void OnDarkTheme(UiButton button)
    {
        var contexts = Contexts;
        var id = contexts.config.theme.Id == PreferenceKeys.DefaultThemeId ? DarkThemeId : PreferenceKeys.DefaultThemeId;
        if (contexts.app.GetEntityWithTheme(id) is { } theme)
            contexts.config.ReplaceThemeConfig(theme.theme!.Value);
    }

    private void OnRate(UiButton button) => AppRating.Rate(Contexts, Runtime.Platform.UrlOpener);

    private void OnGdpr(UiButton button) => Contexts.game.CreateGamePopup("GdprOptOutPopup", false);
}
