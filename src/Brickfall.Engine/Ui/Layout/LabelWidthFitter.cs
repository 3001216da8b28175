using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui.Layout;

/// <summary>
/// Keeps its rectangle as wide as a label's text needs at the label's largest size, plus a padding, within a
/// minimum and a maximum: a control that grows with its caption, so that a long caption is not shrunk to fit.
/// The rectangle's horizontal anchors should meet; its pivot says which way it grows.
/// </summary>
public sealed class LabelWidthFitter : Behaviour
{
    /// <summary>The caption measured; without one the width is left alone.</summary>
    public Label? Label;

    /// <summary>Added to the text's own width: the room round the caption (an icon, the margins).</summary>
    public float Padding;

    public float MinWidth;

    public float MaxWidth = float.MaxValue;

    private string? _fittedText;
    private Font? _fittedFont;
    private float _fittedSize = -1f;

    protected internal override void OnUpdate() => Fit();

    /// <summary>Sets the width for the label's current text; nothing is measured while the text, font and size stay the same.</summary>
    public void Fit()
    {
        if (Label is not { } label || GetBehaviour<RectTransform>() is not { } rect) return;
        var size = label.EnableAutoSizing ? label.FontSizeMax : label.FontSize;
        if (ReferenceEquals(label.Text, _fittedText) && ReferenceEquals(label.Font, _fittedFont) && size == _fittedSize) return;
        _fittedText = label.Text;
        _fittedFont = label.Font;
        _fittedSize = size;
        var width = Math.Clamp(label.PreferredSize.X + Padding, MinWidth, Math.Max(MinWidth, MaxWidth));
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
