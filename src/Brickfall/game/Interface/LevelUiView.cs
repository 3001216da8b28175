/*
 * Shows level number, progress and remaining balls purely in response to notifications. Link
 * subscribes to game events on the linked entity and to palette events on an app entity the view
 * creates itself and destroys in OnDestroyed. A current-level notification resets the whole bar:
 * icon count and row, fill, both numbers and the colours. Between those, progress notifications
 * move only the fill, ball count notifications only retint the icons, and palette changes recolour
 * from the remembered level.
 */
using System.Globalization;
using Brickfall.Engine.Logging;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Game.Level;
using Brickfall.Ui.Views;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Game.Interface;

/// <summary>
/// The level bar: the current and the next level number on the colours of their shapes, the progress bar and one
/// icon per ball, lit while the ball is still to be played.
/// </summary>
public sealed class LevelUiView : EntityView, IAnyLevelProgressListener, IAnyCurrentLevelListener, IAnyBallCountDisplayListener,
    IAnyColorBlindPaletteListener, IAnyColorBlindPaletteRemovedListener
{
    private const float ProgressSeconds = 0.7f;

    [Authored] internal Image? _levelProgress;
    [Authored] internal Template? _ballTemplate;
    [Authored] internal Transform? _ballParent;
    [Authored] internal Label? _currentLevel;
    [Authored] internal Label? _nextLevel;
    [Authored] internal Image? _currentLevelImage;
    [Authored] internal Image? _nextLevelImage;

    /// <summary>The mark on the progress bar where the fill wins the level; its anchors follow the configured share.</summary>
    [Authored] internal RectTransform? _goalMark;

    /// <summary>Distance between the centres of two ball icons, in canvas units.</summary>
    [Authored] internal float _ballSpacing = 84f;

    /// <summary>
    /// Null until Link; the handlers that touch the icons check for that.
    /// </summary>
    private ItemSet<Image>? _balls;
    private Logger? _logger;
    private AppEntity? _appListener;
    /// <summary>
    /// The 0-based level last announced, kept because a palette notification carries no level of
    /// its own.
    /// </summary>
    private int _level;

    /// <summary>The ball icons, in display order.</summary>
    public IReadOnlyList<Image> Balls => _balls?.Items ?? [];

    private Logger logger => _logger ??= Runtime.Platform.Logging.GetLogger(typeof(LevelUiView));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelProgressListener(this);
        entity.AddAnyCurrentLevelListener(this);
        entity.AddAnyBallCountDisplayListener(this);
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyColorBlindPaletteListener(this);
        _appListener.AddAnyColorBlindPaletteRemovedListener(this);
        // An existing set is kept if the view is linked again, so its icons are not built twice.
        _balls ??= new ItemSet<Image>(CreateBall);
        PlaceGoalMark(contexts.config.game.LevelCompletePercentage);
    }

    /// <summary>Tweens the progress bar to <paramref name="value"/>, as a progress notification does.</summary>
    public void SetLevelProgress(float value) => TweenProgress(value);

    public void OnAnyLevelProgress(GameEntity entity, float value) => TweenProgress(value);

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        var game = Contexts.game;
        // Without a ball count on the game context the row falls back to the 3 balls of
        // LevelRules.
        var balls = game.hasBallCount ? game.ballCount!.Value : LevelRules.BallsPerLevel;
        if (_balls is { } set)
        {
            // The amount is set before the tinting and PlaceBalls, as both run over the set's
            // Count.
            set.SetAmount(balls);
            var active = Contexts.config.view.ActiveBallColor;
            for (var i = 0; i < set.Count; i++)
                set[i].Color = active;
            PlaceBalls();
        }
        TweenProgress(0f);

        // Levels count from 0 but are shown from 1: level 0 shows 1 here and 2 as the next.
        if (_currentLevel is not null)
            _currentLevel.Text = (value + 1).ToString("0", CultureInfo.InvariantCulture);
        if (_nextLevel is not null)
            _nextLevel.Text = (value + 2).ToString("0", CultureInfo.InvariantCulture);

        // Stored before the call below, which reads it to pick the colours.
        _level = value;
        ShowLevelColors();
    }

    public void OnAnyColorBlindPalette(AppEntity entity) => ShowLevelColors();

    public void OnAnyColorBlindPaletteRemoved(AppEntity entity) => ShowLevelColors();

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // The field is cleared first and the entity destroyed only while enabled, so a repeated
        // call does nothing.
        var listener = _appListener;
        _appListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }

    // The colour-blind palette when the player chose it (and it is configured), the usual one otherwise.
    private void ShowLevelColors()
    {
        var view = Contexts.config.view;
        var colors = Contexts.app.isColorBlindPalette && view.ColorBlindShapeColors.Count > 0 ? view.ColorBlindShapeColors : view.ShapeColors;
        // ColorAt takes a remainder by the count, so an empty list would divide by zero.
        if (colors.Count == 0)
            return;
        // The index equals the number shown: with 4 colours, level 0 takes entries 1 and 2, level
        // 3 takes entries 0 and 1.
        var current = ColorAt(colors, _level + 1);
        if (_currentLevelImage is not null)
            _currentLevelImage.Color = current;
        if (_levelProgress is not null)
            _levelProgress.Color = current;
        if (_nextLevelImage is not null)
            _nextLevelImage.Color = ColorAt(colors, _level + 2);
    }

    public void OnAnyBallCountDisplay(GameEntity entity, int value)
    {
        logger.Debug("Ball count shown: " + value.ToString(CultureInfo.InvariantCulture));
        if (_balls is not { } set)
            return;
        var view = Contexts.config.view;
        var active = view.ActiveBallColor;
        var inactive = view.InactiveBallColor;
        // With 3 icons and a value of 2, icons 0 and 1 are lit and icon 2 is not; a value of 0
        // dims the row.
        for (var i = 0; i < set.Count; i++)
            set[i].Color = i < value ? active : inactive;
    }

    private void TweenProgress(float value)
    {
        if (_levelProgress is not { } bar)
            return;
        // The earlier tween is ended first, or two would drive the same fill towards different
        // values.
        Runtime.Tweens.Kill(bar);
        Runtime.Tweens.To(bar, InterfaceProperties.FillAmount, value, ProgressSeconds);
    }

    private void PlaceGoalMark(float share)
    {
        if (_goalMark is null)
            return;
        // Both anchors get the same x, so a share of 0.8 puts the mark at 80% of its parent's
        // width; the Y anchors stay as authored.
        var x = Math.Clamp(share, 0f, 1f);
        _goalMark.AnchorMin = new System.Numerics.Vector2(x, _goalMark.AnchorMin.Y);
        _goalMark.AnchorMax = new System.Numerics.Vector2(x, _goalMark.AnchorMax.Y);
    }

    /// <summary>
    /// The C# remainder keeps the sign, so the count is added and the remainder taken again: index
    /// -1 of 4 gives 3.
    /// </summary>
    private static Color ColorAt(IReadOnlyList<Color> colors, int index) => colors[((index % colors.Count) + colors.Count) % colors.Count];

    private Image CreateBall()
    {
        var parent = _ballParent?.SceneObject ?? SceneObject;
        // A missing template and one without an image both fall through to the plain 48 by 48
        // icon.
        if (_ballTemplate?.Instantiate(parent).GetBehaviour<Image>() is { } image)
            return image;
        logger.Error("The ball icon template of the level bar is missing or has no image; a plain icon stands in.");
        var fallback = new SceneObject("Ball");
        fallback.SetParent(parent, worldPositionStays: false);
        fallback.AddBehaviour<RectTransform>().SizeDelta = new System.Numerics.Vector2(48f, 48f);
        return fallback.AddBehaviour<Image>();
    }

    // The icons stand in a row centred on their parent.
    private void PlaceBalls()
    {
        var set = _balls!;
        // Half the index span, so 3 icons at spacing 84 stand at -84, 0 and 84, and 2 at -42 and
        // 42.
        var offset = (set.Count - 1) * 0.5f;
        for (var i = 0; i < set.Count; i++)
        {
            if (set[i].GetBehaviour<RectTransform>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2((i - offset) * _ballSpacing, 0f);
        }
    }
}
