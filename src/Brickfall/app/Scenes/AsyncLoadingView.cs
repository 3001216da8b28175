/*
 * Covers the screen while loading runs, from `Link` until the `AsyncLoading` flag is removed.
 * `Link` registers a listener entity, colours the spinner, then either fades in or shows
 * everything at once, and pushes an empty undo action. Removal of the flag only marks the linked
 * entity as destroyed; `OnDestroyed` then undoes what `Link` set up.
 */
using System.Numerics;
using Brickfall.Core;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.App.Scenes;

/// <summary>
/// The blocking loading overlay: a background and a turning spinner, up while <c>AsyncLoading</c> is set. The back
/// key does nothing while it is up.
/// </summary>
public sealed class AsyncLoadingView : EntityView, IUiElementDelegate, IAnyAsyncLoadingRemovedListener
{
    private const float SpinnerFadeSeconds = 0.5f;

    public Image Background = null!;
    public Image Inner = null!;
    public Image Outer = null!;

    /// <summary>How the spinner's outer ring turns, in degrees per second about each axis.</summary>
    public Vector3 RotationVector = new(0f, 0f, -270f);

    private readonly Action _blockUndo;
    private Sequence? _fadeInTween;
    private AppEntity? _listener;

    public AsyncLoadingView()
    {
        _blockUndo = BlockUndo;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var app = contexts.app;
        _listener = app.CreateEntity();
        _listener.AddAnyAsyncLoadingRemovedListener(this);
        ApplyThemeColors();
        // Without an `AsyncLoading` entity the pattern fails too, so the overlay appears at once.
        if (app.asyncLoadingEntity is { isAsyncLoadingFadeIn: true })
            FadeIn();
        else
            ShowAtOnce();
        // `UndoSystem` runs only the last action in the list, so this empty one absorbs the back
        // key while it is last.
        app.undoActions.Value.Add(_blockUndo);
    }

    public void OnAnyAsyncLoadingRemoved(AppEntity entity)
    {
        // Skips an entity that is disabled or already marked, so a repeated call changes nothing.
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
            linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _listener?.Destroy();
        _listener = null;
        StopFadeIn();
        Contexts.app.undoActions.Value.Remove(_blockUndo);
    }

    public void OnEnabledChanged(bool isEnabled) => ApplyThemeColors();

    public void OnParentEnabledChanged(bool isEnabled) => ApplyThemeColors();

    public void OnThemeChanged(IThemeConfig theme) => ApplyThemeColors();

    protected override void OnUpdate()
    {
        // Scaled by the frame's duration: at -270 degrees per second, a frame of 0.02 s turns the
        // ring by -5.4 degrees.
        var step = RotationVector * TimeService.Instance.DeltaTime;
        Outer.Transform.LocalRotation *= EulerAngles.ToQuaternion(step);
    }

    private IThemeConfig Theme => GetBehaviour<UiElement>()?.Theme ?? Contexts.config.theme;

    private void ApplyThemeColors()
    {
        // Only an element that opts out is skipped; with no `UiElement` the pattern fails and the
        // colours are applied.
        if (GetBehaviour<UiElement>() is { IsThemeable: false })
            return;
        var theme = Theme;
        Inner.Color = theme.AsyncLoadingInnerColor;
        Outer.Color = theme.AsyncLoadingOuterColor;
    }

    private void FadeIn()
    {
        var theme = Theme;
        // The spinner stays hidden until the background has finished fading; the sequence's
        // callback then shows both parts.
        Inner.SceneObject.SetActive(false);
        Outer.SceneObject.SetActive(false);
        var background = theme.AsyncLoadingBackground.Color;
        Background.Color = background.WithAlpha(0f);
        StopFadeIn();

        var tweens = Runtime.Tweens;
        _fadeInTween = tweens.Sequence()
            .Append(tweens.Value(background.WithAlpha(0f), background, theme.AsyncLoadingFadeInDuration, color => Background.Color = color))
            .AppendCallback(() =>
            {
                ShowSpinnerPart(Inner, tweens);
                ShowSpinnerPart(Outer, tweens);
            });
    }

    private static void ShowSpinnerPart(Image image, TweenManager tweens)
    {
        // Takes the colour `ApplyThemeColors` set earlier, but the fade ends at alpha 1 whatever
        // alpha the theme gave.
        var color = image.Color;
        image.Color = color.WithAlpha(0f);
        image.SceneObject.SetActive(true);
        // This tween is not part of the sequence, so the image is set as its target for
        // `StopFadeIn` to find it.
        tweens.Value(color.WithAlpha(0f), color.WithAlpha(1f), SpinnerFadeSeconds, value => image.Color = value).SetTarget(image);
    }

    private void ShowAtOnce()
    {
        Inner.SceneObject.SetActive(true);
        Outer.SceneObject.SetActive(true);
        Background.Color = Theme.AsyncLoadingBackground.Color;
    }

    private void StopFadeIn()
    {
        // Killing the sequence covers the background fade; the spinner tweens need the separate
        // kills by image below.
        _fadeInTween?.Kill();
        _fadeInTween = null;
        var tweens = Runtime.Tweens;
        tweens.Kill(Inner);
        tweens.Kill(Outer);
    }

    // While the overlay is up the back key does nothing.
    private static void BlockUndo()
    {
    }
}
