/*
 * Shows the player's settings as rows and lets each row change one of them. The handlers write
 * only to the contexts; the listener entities made in Link report the change back, and those
 * callbacks move the switches, so a setting changed elsewhere is shown too. Link also sets the
 * switches to the current state, as events tell only of later changes. OnCreated collects the rows
 * once, AddToShowSequence slides them in at each showing, and OnDestroyed releases the listener
 * entities.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services.Haptics;
using Brickfall.Services.Rating;
using Brickfall.Services.Settings;
using Brickfall.Ui.Accessibility;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Menus;

/// <summary>
/// The settings: rows for sound, vibration and the dark theme whose switches follow the settings, rating, and the
/// consent popup for players under the consent rules; below them the accessibility rows (text size, less motion,
/// the colour-blind palette) and the list of keys. The rows slide in one after another when the screen shows.
/// </summary>
public sealed class SettingsScreenView : ModalUiScreen, IUiScreenDelegate,
    IAnyMutedListener, IAnyMutedRemovedListener,
    IAnyVibrationEnabledListener, IAnyVibrationEnabledRemovedListener,
    IAnyThemeConfigListener,
    IAnyTextSizeListener, IAnyReduceMotionListener, IAnyReduceMotionRemovedListener,
    IAnyColorBlindPaletteListener, IAnyColorBlindPaletteRemovedListener
{
    public const string AssetName = "SettingsScreen";

    /// <summary>
    /// Has to equal the id of a theme entity in the app context, since OnDarkTheme looks the theme
    /// up by it.
    /// </summary>
    private const string DarkThemeId = "Dark";
    /// <summary>
    /// Horizontal anchors are fractions of the parent's width: 1.5 lies half a width beyond the
    /// right edge and 0.5 is the centre.
    /// </summary>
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
    public UiButton? TextSizeButton;
    public UiLabel? TextSizeValue;
    public UiButton? ReduceMotionButton;
    public UiSwitch? ReduceMotionSwitch;
    public UiButton? ColorBlindPaletteButton;
    public UiSwitch? ColorBlindPaletteSwitch;
    public UiButton? ControlsButton;

    private AudioEntity? _audioListener;
    private AppEntity? _appListener;
    private ConfigEntity? _configListener;
    /// <summary>
    /// Runs parallel to _rowDelays: the delay of the button at index i is at index i there. Add to
    /// both through AddRow only.
    /// </summary>
    private readonly List<UiButton> _animatedButtons = [];
    private readonly List<float> _rowDelays = [];
    /// <summary>
    /// The delegates are created on first use and kept, so that the instance removed is the one
    /// that was added.
    /// </summary>
    private UiButton.UiButtonClickDelegate? _onSound;
    private UiButton.UiButtonClickDelegate? _onVibration;
    private UiButton.UiButtonClickDelegate? _onDarkTheme;
    private UiButton.UiButtonClickDelegate? _onRate;
    private UiButton.UiButtonClickDelegate? _onGdpr;
    private UiButton.UiButtonClickDelegate? _onTextSize;
    private UiButton.UiButtonClickDelegate? _onReduceMotion;
    private UiButton.UiButtonClickDelegate? _onColorBlindPalette;
    private UiButton.UiButtonClickDelegate? _onControls;

    protected override void OnCreated()
    {
        // The delays are fixed per row, so a missing button leaves the others' timing as it is.
        // The last row starts at 0.27 seconds and, with RowDuration, settles at 0.77.
        AddRow(SoundButton, 0f);
        AddRow(VibrationButton, 0.03f);
        AddRow(DarkThemeButton, 0.06f);
        AddRow(RateButton, 0.12f);
        AddRow(GdprButton, 0.15f);
        AddRow(TextSizeButton, 0.18f);
        AddRow(ReduceMotionButton, 0.21f);
        AddRow(ColorBlindPaletteButton, 0.24f);
        AddRow(ControlsButton, 0.27f);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Muting, app settings and the theme live in three contexts, so each needs a listener
        // entity of its own.
        _audioListener = contexts.audio.CreateEntity();
        _audioListener.AddAnyMutedListener(this);
        _audioListener.AddAnyMutedRemovedListener(this);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyVibrationEnabledListener(this);
        _appListener.AddAnyVibrationEnabledRemovedListener(this);
        _appListener.AddAnyTextSizeListener(this);
        _appListener.AddAnyReduceMotionListener(this);
        _appListener.AddAnyReduceMotionRemovedListener(this);
        _appListener.AddAnyColorBlindPaletteListener(this);
        _appListener.AddAnyColorBlindPaletteRemovedListener(this);
        _configListener = contexts.config.CreateEntity();
        _configListener.AddAnyThemeConfigListener(this);

        // The switch shows sound on, the opposite of the stored flag. Here and below the state is
        // set without animation, because the screen is only opening and nothing has changed.
        SoundSwitch?.SetIsToggled(!contexts.audio.isMuted, animated: false);
        VibrationSwitch?.SetIsToggled(contexts.app.isVibrationEnabled, animated: false);
        DarkThemeSwitch?.SetIsToggled(IsDark(contexts.config.theme), animated: false);
        // Set both ways at each link, so a row hidden at one opening can return at the next. No
        // listener follows this flag, so a change while the screen is open shows only after the
        // next link.
        GdprButton?.SceneObject.SetActive(contexts.app.isUserAffectedByGdpr);
        ReduceMotionSwitch?.SetIsToggled(contexts.app.isReduceMotion, animated: false);
        ColorBlindPaletteSwitch?.SetIsToggled(contexts.app.isColorBlindPalette, animated: false);
        // Must come after base.Link only in so far as later callbacks read Contexts; the context
        // is passed in here directly.
        ShowTextSize(contexts.app);
    }

    protected override void AddToShowSequence(Sequence show)
    {
        // The index is needed for the delay, so a button without a RectTransform is skipped and
        // not removed from the list.
        for (var i = 0; i < _animatedButtons.Count; i++)
        {
            var rect = _animatedButtons[i].GetBehaviour<RectTransform>();
            if (rect is null)
                continue;
            // Puts the row outside at once; its tween begins only after the delay, and until then
            // the row would stand in its final place.
            SetHorizontalAnchors(rect, RowStartAnchor);
            // The variable rect is declared inside the loop, so each tween's callback moves its
            // own row.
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
        TextSizeButton?.AddClickListener(_onTextSize ??= OnTextSize);
        ReduceMotionButton?.AddClickListener(_onReduceMotion ??= OnReduceMotion);
        ColorBlindPaletteButton?.AddClickListener(_onColorBlindPalette ??= OnColorBlindPalette);
        ControlsButton?.AddClickListener(_onControls ??= OnControls);
    }

    public void RemoveListeners()
    {
        // Before any AddListeners the delegates are null, and Remove then does nothing.
        Remove(SoundButton, _onSound);
        Remove(VibrationButton, _onVibration);
        Remove(DarkThemeButton, _onDarkTheme);
        Remove(RateButton, _onRate);
        Remove(GdprButton, _onGdpr);
        Remove(TextSizeButton, _onTextSize);
        Remove(ReduceMotionButton, _onReduceMotion);
        Remove(ColorBlindPaletteButton, _onColorBlindPalette);
        Remove(ControlsButton, _onControls);
    }

    /// <summary>
    /// Muted means sound off, hence false here and true when the flag is removed; the other flags
    /// map straight to their switches.
    /// </summary>
    public void OnAnyMuted(AudioEntity entity) => SoundSwitch?.SetIsToggled(false, animated: true);

    public void OnAnyMutedRemoved(AudioEntity entity) => SoundSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyVibrationEnabled(AppEntity entity) => VibrationSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyVibrationEnabledRemoved(AppEntity entity) => VibrationSwitch?.SetIsToggled(false, animated: true);

    /// <summary>
    /// Uses the theme that comes with the event instead of reading it from the context.
    /// </summary>
    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => DarkThemeSwitch?.SetIsToggled(IsDark(value), animated: true);

    /// <summary>
    /// The percentage passed in is not used: ShowTextSize reads the context, so opening the screen
    /// and changing the size give the label its text in the same way.
    /// </summary>
    public void OnAnyTextSize(AppEntity entity, int percent) => ShowTextSize(Contexts.app);

    public void OnAnyReduceMotion(AppEntity entity) => ReduceMotionSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyReduceMotionRemoved(AppEntity entity) => ReduceMotionSwitch?.SetIsToggled(false, animated: true);

    public void OnAnyColorBlindPalette(AppEntity entity) => ColorBlindPaletteSwitch?.SetIsToggled(true, animated: true);

    public void OnAnyColorBlindPaletteRemoved(AppEntity entity) => ColorBlindPaletteSwitch?.SetIsToggled(false, animated: true);

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // Passed by reference so that the field itself is emptied.
        DestroyListener(ref _audioListener);
        DestroyListener(ref _appListener);
        DestroyListener(ref _configListener);
    }

    private void AddRow(UiButton? button, float delay)
    {
        // Nothing is added to either list for a missing button, which keeps their indexes aligned.
        if (button is null)
            return;
        _animatedButtons.Add(button);
        _rowDelays.Add(delay);
    }

    /// <summary>
    /// Any theme other than the default counts as dark, not just the one with DarkThemeId.
    /// </summary>
    private static bool IsDark(IThemeConfig theme) => theme.Id != PreferenceKeys.DefaultThemeId;

    private static void SetHorizontalAnchors(RectTransform rect, float x)
    {
        // Both anchors get the same x, so the row moves without being stretched between them; the
        // vertical anchors stay as they are.
        rect.AnchorMin = new Vector2(x, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(x, rect.AnchorMax.Y);
    }

    private static void Remove(UiButton? button, UiButton.UiButtonClickDelegate? listener)
    {
        if (button is not null && listener is not null)
            button.RemoveClickListener(listener);
    }

    /// <summary>
    /// Empties the field first and destroys the entity only if it is still enabled, so calling it
    /// on null or a second time is harmless.
    /// </summary>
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
        // The switch is not touched here; it turns when the muted event arrives.
        audio.isMuted = !audio.isMuted;
    }

    private void OnVibration(UiButton button)
    {
        var app = Contexts.app;
        app.isVibrationEnabled = !app.isVibrationEnabled;
        // Reads the flag after the change, so the success vibration is given only when vibration
        // has just been turned on.
        if (app.isVibrationEnabled)
            app.CreateEntity().AddTapticNotificationFeedback(NotificationFeedback.Success);
    }

    private void OnDarkTheme(UiButton button)
    {
        var contexts = Contexts;
        // From any theme but the default this goes back to the default, in line with IsDark.
        var id = contexts.config.theme.Id == PreferenceKeys.DefaultThemeId ? DarkThemeId : PreferenceKeys.DefaultThemeId;
        // If no entity has the wanted theme, the configuration stays unchanged and so does the
        // switch.
        if (contexts.app.GetEntityWithTheme(id) is { } theme)
            contexts.config.ReplaceThemeConfig(theme.theme!.Value);
    }

    private void OnRate(UiButton button) => AppRating.Rate(Contexts, Runtime.Platform.UrlOpener);

    private void OnGdpr(UiButton button) => Contexts.game.CreateGamePopup("GdprOptOutPopup", false);

    private void OnTextSize(UiButton button)
    {
        var app = Contexts.app;
        // With no stored size the step is taken from TextSizes.Normal, the same value ShowTextSize
        // displays in that case, so the first press moves on from what the player sees.
        app.ReplaceTextSize(TextSizes.Next(app.hasTextSize ? app.textSize!.Percent : TextSizes.Normal));
    }

    private void OnReduceMotion(UiButton button)
    {
        var app = Contexts.app;
        app.isReduceMotion = !app.isReduceMotion;
    }

    private void OnColorBlindPalette(UiButton button)
    {
        var app = Contexts.app;
        app.isColorBlindPalette = !app.isColorBlindPalette;
    }

    /// <summary>
    /// Creates the list of keys as a further screen; this one is not closed here.
    /// </summary>
    private void OnControls(UiButton button) => Contexts.game.CreateGameScreen(ControlsScreenView.AssetName, false);

    private void ShowTextSize(AppContext app)
    {
        // Without a label or a Localization the text is left as it was.
        if (TextSizeValue is null || !app.hasLocalization)
            return;
        var percent = app.hasTextSize ? app.textSize!.Percent : TextSizes.Normal;
        // Formatted with the invariant culture, so the digits do not depend on the device's
        // regional settings.
        TextSizeValue.Text = app.localization!.value.SettingsTextSizeValue(percent.ToString(CultureInfo.InvariantCulture));
    }
}
