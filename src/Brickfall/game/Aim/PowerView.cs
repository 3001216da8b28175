using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Game.Aim;

/// <summary>
/// The power meter: a half-round gauge filled and coloured by the power, a needle and the power in percent, with the
/// share above which a shot is perfect marked on its track.
/// </summary>
public sealed class PowerView : Behaviour
{
    private const float FadeDuration = 0.5f;

    // The meter shows whole percents; the texts are made once so the swinging meter allocates nothing.
    private static readonly string[] _percentTexts = CreatePercentTexts();

    [Authored]
    private Image? _fillImage = default;

    [Authored]
    private Image? _powerImage = default;

    [Authored]
    private Transform? _ball = default;

    [Authored]
    private Label? _powerText = default;

    [Authored]
    private CanvasGroup? _canvasGroup = default;

    /// <summary>The end of the track past the perfect share, filled from the full end back.</summary>
    [Authored]
    private Image? _perfectZone = default;

    /// <summary>Turned like the needle, to the perfect share.</summary>
    [Authored]
    private Transform? _perfectMark = default;

    private Color _emptyColor;
    private Color _fullColor;

    private CanvasGroup group => _canvasGroup ?? throw new InvalidOperationException(Name + " has no canvas group set.");

    public void Setup(Color emptyColor, Color fullColor)
    {
        _emptyColor = emptyColor;
        _fullColor = fullColor;
    }

    /// <summary>Marks the share of the gauge above which a shot is perfect (0 to 1).</summary>
    public void SetPerfectShare(float share)
    {
        var clamped = Math.Clamp(share, 0f, 1f);
        // The zone's arc runs the other way round from the fill: from the bottom past the full end back to the share.
        if (_perfectZone is not null) _perfectZone.FillAmount = 0.25f + (1f - clamped) * 0.5f;
        if (_perfectMark is not null) _perfectMark.LocalEulerAngles = new Vector3(0f, 0f, clamped * 180f);
    }

    public void SetVisible(bool visible) => Runtime.Tweens.Fade(group, visible ? 1f : 0f, FadeDuration);

    public void SetVisibleInstant(bool visible) => group.Alpha = visible ? 1f : 0f;

    /// <summary>
    /// Stops the fade from SetVisible, which has the group as its target; the alpha can be left
    /// part way.
    /// </summary>
    public void DoKill() => Runtime.Tweens.Kill(group);

    public void SetPowerPercentage(float fill)
    {
        SetImageColors(Color.LerpUnclamped(_emptyColor, _fullColor, fill));
        // Maps the power onto the middle half of the image's fill range: 0 gives 0.25, 0.5 gives
        // 0.5 and 1 gives 0.75.
        if (_fillImage is not null) _fillImage.FillAmount = fill * 0.5f + 0.25f;
        SetNeedleAndText(fill);
    }

    /// <summary>
    /// Puts the needle and text at full power, 180 degrees and 100, but leaves the gauge's fill
    /// amount as it was.
    /// </summary>
    public void SetColor(Color color)
    {
        SetImageColors(color);
        SetNeedleAndText(1f);
    }

    protected override void OnCreated() => group.Alpha = 0f;

    private void SetImageColors(Color color)
    {
        if (_fillImage is not null) _fillImage.Color = color;
        if (_powerImage is not null) _powerImage.Color = color;
    }

    private void SetNeedleAndText(float fill)
    {
        if (_ball is not null) _ball.LocalEulerAngles = new Vector3(0f, 0f, fill * 180f);
        if (_powerText is not null) _powerText.Text = PercentText(fill);
    }

    internal static string PercentText(float fill)
    {
        // Halves round up here: 0.125 becomes 12.5 and shows 13, where the default rounding would
        // give 12.
        var percent = MathF.Round(fill * 100f, MidpointRounding.AwayFromZero);
        // The range check keeps the index inside the table; values outside it are formatted on the
        // spot.
        return percent is >= 0f and <= 100f
            ? _percentTexts[(int)percent]
            : string.Format(CultureInfo.InvariantCulture, "{0:0}", fill * 100f);
    }

    private static string[] CreatePercentTexts()
    {
        // 101 entries, because both 0 and 100 are included.
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
