/*
 * Runs the interface showcase scene headless and checks its tweens, button, link and draw list.
 * The tests share a pattern: step some frames, script taps at screen points, step again and read
 * the behaviours or the platform's record. A frame has to run before a position is read, because
 * positions come from the last frame's layout.
 */
using System.Numerics;
using System.Text;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;
using Brickfall.Hosting.Showcase;

namespace Brickfall.Tests.Hosting.Showcase;

[Collection(ProcessWideStateCollection.Name)]
public sealed class InterfaceShowcaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's taps or tweens.
    /// </summary>
    private readonly ShowcaseRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheShowcaseRunsHeadlessWithItsTweensMoving()
    {
        _run.RunFrames(60);

        Assert.Empty(_run.errors);
        // The ranges leave out both ends, so a tween that never started or is already complete
        // would fail.
        Assert.InRange(_run.Find<CanvasGroup>("Canvas/Fading").alpha, 0.16f, 0.99f);
        Assert.InRange(_run.Find<Image>("Canvas/Rows/Radial/Pie").fillAmount, 0.01f, 0.99f);
        Assert.InRange(_run.Find<Image>("Canvas/Rows/Bar/Track/Fill").fillAmount, 0.01f, 0.99f);
        Assert.NotEqual(Quaternion.Identity, _run.Find<RectTransform>("Canvas/Rows/Radial/Spinner").transform.localRotation);
    }

    [Fact]
    public void ATapOnTheButtonCountsInItsLabelAndPunchesIt()
    {
        _run.RunFrames(1);
        var button = _run.Find<ShowcaseButton>("Canvas/Button");
        var label = _run.Find<Label>("Canvas/Button/Label");
        Assert.Equal("Taps: 0", label.text);

        // The tap is only scripted here; the frames that follow deliver it.
        _run.platform.Script.Tap(_run.CentreOf("Canvas/Button"));
        _run.RunFrames(4);

        Assert.Equal(1, button.clickCount);
        Assert.Equal("Taps: 1", label.text);
        Assert.True(button.transform.localScale.X > 1.01f, $"the button should swell in its punch, its scale is {button.transform.localScale}");

        _run.RunFrames(30);
        Assert.Equal(1f, button.transform.localScale.X, 3);
    }

    [Fact]
    public void ATapDuringAPunchCountsAgainAndTheButtonComesBackToItsSize()
    {
        _run.RunFrames(1);
        var button = _run.Find<ShowcaseButton>("Canvas/Button");
        var centre = _run.CentreOf("Canvas/Button");

        _run.platform.Script.Tap(centre);
        // Five frames are too few for the punch to end, so the second tap lands while the button
        // is still swollen.
        _run.RunFrames(5);
        _run.platform.Script.Tap(centre);
        _run.RunFrames(40);

        Assert.Equal(2, button.clickCount);
        Assert.Equal("Taps: 2", _run.Find<Label>("Canvas/Button/Label").text);
        // A second punch that took the swollen size as its base would not return to exactly one.
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void ATapOnTheCreditLinkOpensItsAddress()
    {
        _run.RunFrames(1);
        var credit = _run.Find<Label>("Canvas/Header/Credit");
        var area = _run.Find<RectTransform>("Canvas/Header/Credit").screenRect;
        var onLink = Vector2.Zero;
        // The link covers part of the label, so its start is searched along the middle line in
        // steps of two pixels.
        for (var x = area.xMin; x <= area.xMax; x += 2f)
        {
            if (credit.TryGetLinkAt(new Vector2(x, area.center.Y), out _))
            {
                // Ten pixels further in avoids tapping the very edge: a first hit at x = 200 gives
                // a tap at 210.
                onLink = new Vector2(x + 10f, area.center.Y);
                break;
            }
        }
        // Zero stands for no link found.
        Assert.NotEqual(Vector2.Zero, onLink);

        // This tap hits the label left of the link and must open nothing, which is why one address
        // is expected below.
        _run.platform.Script.Tap(new Vector2(area.xMin + 4f, area.center.Y));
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
        foreach (var command in drawList.commands)
        {
            kinds.Add(command.kind);
            if (command.kind != DrawCommandKind.Glyphs) continue;
            Assert.NotNull(command.font);
            var text = new StringBuilder();
            // The glyphs of all commands lie in one list, and each command names its own stretch
            // by start and count.
            foreach (var glyph in drawList.glyphs.Slice(command.start, command.count)) text.Append(char.ConvertFromUtf32(glyph.codepoint));
            texts.Add(text.ToString());
        }

        // Order sorts by the enum's numeric values, so the expected kinds must be listed in that
        // order; an additional kind would fail too.
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Sliced, DrawCommandKind.Polygon, DrawCommandKind.Glyphs], kinds.Order());
        // Glyph runs leave out the blanks.
        Assert.Contains("Brickfall", texts);
        Assert.Contains("Taps:0", texts);
        Assert.Contains("Thisgroupfadesinandout", texts);
    }
}
