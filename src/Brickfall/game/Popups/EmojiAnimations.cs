using System.Numerics;
using Brickfall.Core.Config;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Game.Popups;

/// <summary>The looping emoji animations of the result popups: a squeeze and a jump with turns for success, a squeeze for failure.</summary>
public static class EmojiAnimations
{
    private static readonly Vector3 _squeezed = new(1.05f, 0.95f, 1f);

    /// <summary>Resets the emoji to its start and loops squeeze, pause and turns, with the jump inserted at the start.</summary>
    public static Sequence Success(TweenManager tweens, RectTransform emoji, Vector2 initialPosition, IViewConfig config)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(emoji);
        ArgumentNullException.ThrowIfNull(config);
        var transform = emoji.Transform;
        emoji.AnchoredPosition = initialPosition;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;

        var sequence = tweens.Sequence()
            .Append(tweens.Scale(transform, _squeezed, config.SuccessEmojiSqueezeInDuration))
            .Append(tweens.Scale(transform, Vector3.One, config.SuccessEmojiSqueezeOutDuration))
            .AppendInterval(config.SuccessEmojiRotationDelay);
        var rotations = config.SuccessEmojiJumpRotations;
        var durations = config.SuccessEmojiJumpRotationDurations;
        for (var i = 0; i < rotations.Count && i < durations.Count; i++)
            sequence.Append(tweens.RotateLocal(transform, new Vector3(0f, 0f, rotations[i]), durations[i], RotateMode.Shortest));
        // The curve rises and comes back to 0, so the jump lands where it started.
        sequence.Insert(0f, tweens.MoveAnchoredY(emoji, initialPosition.Y + config.SuccessEmojiJumpHeight, config.SuccessEmojiJumpDuration)
            .SetEase(config.SuccessEmojiJumpCurve));
        return sequence.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Resets the emoji's scale and loops a squeeze and its release.</summary>
    public static Sequence Fail(TweenManager tweens, RectTransform emoji, IViewConfig config)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(emoji);
        ArgumentNullException.ThrowIfNull(config);
        var transform = emoji.Transform;
        transform.LocalScale = Vector3.One;
        return tweens.Sequence()
            .Append(tweens.Scale(transform, _squeezed, config.FailEmojiSqueezeInDuration))
            .Append(tweens.Scale(transform, Vector3.One, config.FailEmojiSqueezeOutDuration))
            .SetLoops(-1, LoopType.Restart);
    }
}
