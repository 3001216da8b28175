using System.Globalization;
using Brickfall.Desktop.Interface;

namespace Brickfall.Tests.Desktop;

public sealed class MarginFillTests
{
    // A play area from 0 to 100 in a window from −50 to 150; the backdrop's texture runs from 0 to 1 across it.
    // Each span: where it goes, then the texture coordinates at its two ends.
    [Theory]
    [InlineData(0f, 100f, "-50..0 at 0..0; 100..150 at 1..1")]                         // a screen's backdrop: held at its edges
    [InlineData(0.3f, 99.8f, "-50..0 at 0..0; 100..150 at 1..1")]                       // a rounded layout still reaches the edges
    [InlineData(40f, 140f, "100..140 at 0.6..1; 140..150 at 1..1")]                   // sliding in from the right: only that side goes on
    [InlineData(-40f, 60f, "-50..-40 at 0..0; -40..0 at 0..0.4")]                      // sliding out to the left
    [InlineData(-20f, 120f, "-50..-20 at 0..0; -20..0 at 0..0.143; 100..120 at 0.857..1; 120..150 at 1..1")] // larger than the play area: its own picture, then held
    [InlineData(10f, 90f, "")]                                                         // a panel inside the play area is no backdrop
    [InlineData(50f, 50f, "")]                                                         // nothing to stretch
    public void ABackdropGoesOnIntoTheMarginsFromEachSideThatReachesThePlayAreasEdge(float from, float to, string expected)
    {
        Span<MarginFill.Span1D> spans = stackalloc MarginFill.Span1D[MarginFill.MaximumSpans];

        var count = MarginFill.Spans(from, to, 0f, 1f, 100f, -50f, 150f, spans);

        var described = string.Join("; ", spans[..count].ToArray().Select(span => string.Create(CultureInfo.InvariantCulture,
            $"{Round(span.From)}..{Round(span.To)} at {Round(span.TextureFrom)}..{Round(span.TextureTo)}")));
        Assert.Equal(expected, described);
    }

    [Fact]
    public void ATextureRunningTheOtherWayIsHeldAtTheRightEnds()
    {
        // Window rows run down while texture rows run up: the top of a backdrop is its last texture row.
        Span<MarginFill.Span1D> spans = stackalloc MarginFill.Span1D[MarginFill.MaximumSpans];

        var count = MarginFill.Spans(0f, 100f, 1f, 0f, 100f, -30f, 130f, spans);

        Assert.Equal([new(-30f, 0f, 1f, 1f), new(100f, 130f, 0f, 0f)], spans[..count].ToArray());
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
