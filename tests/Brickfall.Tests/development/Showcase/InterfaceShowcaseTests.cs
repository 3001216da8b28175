/*
 * Boots the Interface showcase scene through ShowcaseRun and checks its tweens, button, link and
 * draw list after a set number of frames. Input is scripted: a test queues a tap on the platform,
 * and the frames run after it deliver the tap and advance the animations. Positions come from the
 * last layout, so the tests that tap run one frame before asking where an element is.
 */
using System.Numerics;
using System.Text;
using Brickfall.Development.Showcase;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Tests.Development.Showcase;

/// <summary>
/// Test classes of one xUnit collection don't run in parallel with each other, which matters
/// because booting an engine touches state shared by the process.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class InterfaceShowcaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own engine, disposed when it
    /// ends.
    /// </summary>
    private readonly ShowcaseRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheShowcaseRunsHeadlessWithItsTweensMoving()
    {
        _run.RunFrames(60);

        Assert.Empty(_run.errors);
        // The ranges leave out the resting ends, such as an alpha or fill of 1, so a tween that
        // stands still there fails.
        Assert.InRange(_run.Find<CanvasGroup>("Canvas/Fading").Alpha, 0.16f, 0.99f);
        Assert.InRange(_run.Find<Image>("Canvas/Rows/Radial/Pie").FillAmount, 0.01f, 0.99f);
        Assert.InRange(_run.Find<Image>("Canvas/Rows/Bar/Track/Fill").FillAmount, 0.01f, 0.99f);
        Assert.NotEqual(Quaternion.Identity, _run.Find<RectTransform>("Canvas/Rows/Radial/Spinner").Transform.LocalRotation);
    }

    [Fact]
    public void ATapOnTheButtonCountsInItsLabelAndPunchesIt()
    {
        _run.RunFrames(1);
        var button = _run.Find<ShowcaseButton>("Canvas/Button");
        var label = _run.Find<Label>("Canvas/Button/Label");
        Assert.Equal("Taps: 0", label.Text);

        _run.platform.Script.Tap(_run.CentreOf("Canvas/Button"));
        // Four frames are enough for the click to register and still fall inside the punch; the 30
        // frames further down let it run out.
        _run.RunFrames(4);

        Assert.Equal(1, button.ClickCount);
        Assert.Equal("Taps: 1", label.Text);
        Assert.True(button.Transform.LocalScale.X > 1.01f, $"the button should swell in its punch, its scale is {button.Transform.LocalScale}");

        _run.RunFrames(30);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ATapDuringAPunchCountsAgainAndTheButtonComesBackToItsSize()
    {
        _run.RunFrames(1);
        var button = _run.Find<ShowcaseButton>("Canvas/Button");
        var centre = _run.CentreOf("Canvas/Button");

        _run.platform.Script.Tap(centre);
        _run.RunFrames(5);
        // Five frames after the first tap the punch is still under way, so this one starts on a
        // swollen button. The exact comparison with Vector3.One below fails if the second punch
        // takes that swollen scale as its resting size.
        _run.platform.Script.Tap(centre);
        _run.RunFrames(40);

        Assert.Equal(2, button.ClickCount);
        Assert.Equal("Taps: 2", _run.Find<Label>("Canvas/Button/Label").Text);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ATapOnTheCreditLinkOpensItsAddress()
    {
        _run.RunFrames(1);
        var credit = _run.Find<Label>("Canvas/Header/Credit");
        var area = _run.Find<RectTransform>("Canvas/Header/Credit").ScreenRect;
        var onLink = Vector2.Zero;
        // Walks along the middle of the label in steps of 2 until a point hits the link, then goes
        // 10 further in, so the tap lands within the link and not on its edge.
        for (var x = area.XMin; x <= area.XMax; x += 2f)
        {
            if (credit.TryGetLinkAt(new Vector2(x, area.Center.Y), out _))
            {
                onLink = new Vector2(x + 10f, area.Center.Y);
                break;
            }
        }
        // Still zero when no point of the walk hit a link, which would otherwise show up only as a
        // missing address.
        Assert.NotEqual(Vector2.Zero, onLink);

        // This tap near the left edge must open nothing: the list below holds one address, and the
        // second tap accounts for it.
        _run.platform.Script.Tap(new Vector2(area.XMin + 4f, area.Center.Y));
        _run.platform.Script.Tap(onLink);
        _run.RunFrames(5);

        Assert.Equal(["https://dejavu-fonts.github.io/"], _run.platform.OpenedUrls);
    }

    [Fact]
    public void TheDrawListHasEveryKindOfCommandAndTheLabelsAsGlyphs()
    {
        _run.RunFrames(30);

        var drawList = _run.runtime.Ui.BuildDrawList();
        var kinds = new HashSet<DrawCommandKind>();
        var texts = new List<string>();
        foreach (var command in drawList.Commands)
        {
            kinds.Add(command.Kind);
            if (command.Kind != DrawCommandKind.Glyphs) continue;
            Assert.NotNull(command.Font);
            var text = new StringBuilder();
            // A codepoint may need two chars, so it is converted to a string and not cast to a
            // char.
            foreach (var glyph in drawList.Glyphs.Slice(command.Start, command.Count)) text.Append(char.ConvertFromUtf32(glyph.Codepoint));
            texts.Add(text.ToString());
        }

        // Order sorts by the enum's numeric value, so the expected kinds stand in that order, and
        // an additional kind fails as well.
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Sliced, DrawCommandKind.Polygon, DrawCommandKind.Glyphs], kinds.Order());
        // Glyph runs leave out the blanks.
        Assert.Contains("Brickfall", texts);
        Assert.Contains("Taps:0", texts);
        Assert.Contains("Thisgroupfadesinandout", texts);
    }
}
