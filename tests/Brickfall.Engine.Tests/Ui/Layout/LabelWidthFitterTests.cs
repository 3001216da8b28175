/*
 * Checks LabelWidthFitter.Fit on a button whose caption is stretched inside it, with one text
 * below, one within and one above the width bounds.
 */
using System.Numerics;
using Brickfall.Engine.Tests.Ui.Text;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;

namespace Brickfall.Engine.Tests.Ui.Layout;

// The test font makes every character half an em wide.
public class LabelWidthFitterTests
{
    /// <summary>
    /// Each character is 20 wide at size 40. Two characters need 40 + 60 = 100 and are raised to
    /// 150, twelve give exactly 300, and 36 would need 780 and are held at 400.
    /// </summary>
    [Theory]
    [InlineData("ab", 150f)]
    [InlineData("abcdefghijkl", 240f + 60f)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", 400f)]
    public void TheControlIsAsWideAsItsCaptionAtFullSizePlusItsPaddingWithinItsBounds(string text, float width)
    {
        var ui = new UiFixture();
        var button = ui.Add("button", size: new Vector2(100f, 80f));
        var caption = ui.Add("caption", button.SceneObject);
        caption.AnchorMin = Vector2.Zero;
        caption.AnchorMax = Vector2.One;
        // With stretched anchors this makes the caption 60 narrower than the button, the same 60
        // the fitter is given as Padding.
        caption.SizeDelta = new Vector2(-60f, 0f);
        var label = caption.SceneObject.AddBehaviour(new Label { Font = TestFonts.Uniform, Text = text, EnableAutoSizing = true, FontSizeMin = 10f, FontSizeMax = 40f, WordWrap = false });
        var fitter = button.SceneObject.AddBehaviour(new LabelWidthFitter { Label = label, Padding = 60f, MinWidth = 150f, MaxWidth = 400f });

        fitter.Fit();

        Assert.Equal(new Vector2(width, 80f), button.SizeDelta);
        // Only a caption wider than the maximum allows is shrunk.
        Assert.Equal(width < 400f, label.FontSizeUsed == 40f);
    }
}
