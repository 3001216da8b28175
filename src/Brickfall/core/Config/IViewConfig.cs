using Brickfall.Engine.Mathematics;

namespace Brickfall.Core.Config;

/// <summary>The view configuration: the look of the game; durations in seconds.</summary>
public interface IViewConfig
{
    /// <summary>Colours for the level shapes, chosen per level.</summary>
    IReadOnlyList<Color> ShapeColors { get; }

    /// <summary>The shape colours for colour-blind players: any two stay apart under protanopia, deuteranopia and tritanopia.</summary>
    IReadOnlyList<Color> ColorBlindShapeColors { get; }

    AnimationCurve SuccessEmojiJumpCurve { get; }

    float SuccessEmojiJumpDuration { get; }

    /// <summary>Height of the success emoji's jump, in canvas units.</summary>
    float SuccessEmojiJumpHeight { get; }

    float SuccessEmojiSqueezeInDuration { get; }

    float SuccessEmojiSqueezeOutDuration { get; }

    float SuccessEmojiRotationDelay { get; }

    /// <summary>Rotation angles in degrees, one per step.</summary>
    IReadOnlyList<float> SuccessEmojiJumpRotations { get; }

    /// <summary>Duration of each rotation step, paired by index with <see cref="SuccessEmojiJumpRotations"/>.</summary>
    IReadOnlyList<float> SuccessEmojiJumpRotationDurations { get; }

    float FailEmojiSqueezeInDuration { get; }

    float FailEmojiSqueezeOutDuration { get; }

    /// <summary>Colour of a ball still available.</summary>
    Color ActiveBallColor { get; }

    /// <summary>Colour of the power meter.</summary>
    Color PowerUiColor { get; }

    /// <summary>Colour of a ball already used.</summary>
    Color InactiveBallColor { get; }
}
