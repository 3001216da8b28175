/*
 * Serves the colours and emoji animation settings through get-only properties that return the
 * authored fields unchanged. Lists start empty and plain numbers start at 0, so a reader must cope
 * with both where nothing was authored.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Templates;

namespace Brickfall.Core.Config;

/// <summary>The authored view configuration.</summary>
public sealed class ViewConfigAsset : ConfigAsset, IViewConfig
{
    [Authored] private List<Color> _shapeColors = [];
    [Authored] private List<Color> _colorBlindShapeColors = [];
    /// <summary>
    /// A straight ramp from 0 to 1, giving 0.5 halfway; it ends at the top, so a jump that comes
    /// back down needs an authored curve.
    /// </summary>
    [Authored] private AnimationCurve _successEmojiJumpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [Authored] private float _successEmojiJumpDuration = default;
    [Authored] private float _successEmojiJumpHeight = default;
    [Authored] private float _successEmojiSqueezeInDuration = default;
    [Authored] private float _successEmojiSqueezeOutDuration = default;
    [Authored] private float _successEmojiRotationDelay = default;
    [Authored] private List<float> _successEmojiJumpRotations = [];
    /// <summary>
    /// Entry i is the time taken by rotation i, so an angle added, removed or moved in the
    /// rotations needs the same change here.
    /// </summary>
    [Authored] private List<float> _successEmojiJumpRotationDurations = [];
    [Authored] private float _failEmojiSqueezeInDuration = default;
    [Authored] private float _failEmojiSqueezeOutDuration = default;
    [Authored] private Color _activeBallColor = Color.White;
    [Authored] private Color _powerUiColor = Color.White;
    /// <summary>
    /// Starts as white as the active colour, so the two ball states differ in colour only once one
    /// is authored.
    /// </summary>
    [Authored] private Color _inactiveBallColor = Color.White;

    /// <summary>
    /// Returns the list itself behind a read-only interface, not a copy, so holders would see later
    /// changes to it.
    /// </summary>
    public IReadOnlyList<Color> ShapeColors => _shapeColors;

    public IReadOnlyList<Color> ColorBlindShapeColors => _colorBlindShapeColors;

    public AnimationCurve SuccessEmojiJumpCurve => _successEmojiJumpCurve;

    public float SuccessEmojiJumpDuration => _successEmojiJumpDuration;

    public float SuccessEmojiJumpHeight => _successEmojiJumpHeight;

    public float SuccessEmojiSqueezeInDuration => _successEmojiSqueezeInDuration;

    public float SuccessEmojiSqueezeOutDuration => _successEmojiSqueezeOutDuration;

    public float SuccessEmojiRotationDelay => _successEmojiRotationDelay;

    public IReadOnlyList<float> SuccessEmojiJumpRotations => _successEmojiJumpRotations;

    public IReadOnlyList<float> SuccessEmojiJumpRotationDurations => _successEmojiJumpRotationDurations;

    public float FailEmojiSqueezeInDuration => _failEmojiSqueezeInDuration;

    public float FailEmojiSqueezeOutDuration => _failEmojiSqueezeOutDuration;

    public Color ActiveBallColor => _activeBallColor;

    public Color PowerUiColor => _powerUiColor;

    public Color InactiveBallColor => _inactiveBallColor;
}
