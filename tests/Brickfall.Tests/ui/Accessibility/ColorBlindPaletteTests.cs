/*
 * Tests the palette for colour-blind players, first as numbers and then as drawn in a headless
 * game. Published pairs check Difference, because the palette test relies on it to judge distance.
 * That test takes the level bar's colours and the brick gradient's key colours from a running game
 * and has ClosePairs list the pairs that look too alike under each kind of sight. The last test
 * starts with the palette preference on, reads the drawn colours, then clears the flag in the app
 * context and expects the same level to change back.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Level;
using static Brickfall.Tests.Ui.Accessibility.ColorVision;

namespace Brickfall.Tests.Ui.Accessibility;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch process-wide
/// state do not overlap.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class ColorBlindPaletteTests
{
    // Well above the difference at which two colours are told apart at a glance.
    private const double LeastDifference = 15;

    // Reference pairs of Sharma, Wu and Dalal (2005), the published test data of CIEDE2000.
    [Theory]
    [InlineData(50.0, 2.6772, -79.7751, 50.0, 0.0, -82.7485, 2.0425)]
    [InlineData(50.0, 0.0, 0.0, 50.0, -1.0, 2.0, 2.3669)]
    [InlineData(50.0, 2.5, 0.0, 73.0, 25.0, -18.0, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373)]
    public void TheColourDifferenceMatchesThePublishedReferencePairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var difference = Difference(new Vector3((float)l1, (float)a1, (float)b1), new Vector3((float)l2, (float)a2, (float)b2));

        // Both values are rounded to two decimals before comparing, which leaves room for the
        // narrowing of the inputs to float.
        Assert.Equal(expected, difference, 2);
    }

    [Theory]
    [InlineData(Vision.Normal)]
    [InlineData(Vision.Protanopia)]
    [InlineData(Vision.Deuteranopia)]
    [InlineData(Vision.Tritanopia)]
    public void AnyTwoLevelBarColoursAndAnyTwoBrickLayerColoursOfThePaletteStayApart(Vision vision)
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var bar = game.Contexts.config.view.ColorBlindShapeColors;
        // Only the colours at the gradient's keys are compared, not the blends between them.
        var layers = game.StartLevel(0)._colorBlindGradient.Keys.Select(key => key.Color).ToList();

        // ClosePairs yields nothing for fewer than two colours, so without these counts an empty
        // palette would pass.
        Assert.True(bar.Count >= 6, "the palette has a colour for each of several levels in a row");
        Assert.True(layers.Count >= 4, "the bricks' palette has several layers");
        Assert.Empty(ClosePairs(bar, vision));
        Assert.Empty(ClosePairs(layers, vision));
    }

    [Fact]
    public void WithThePaletteOnTheBarAndTheBricksTakeItsColoursAndSwitchingItBackRestoresTheUsualOnes()
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.ColorBlindPalette, 1);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilGameInitialized();
        var view = game.Contexts.config.view;
        var level = game.StartLevel(0);
        game.RunFrames(2);

        Assert.Equal(view.ColorBlindShapeColors[1], BarColour(game));
        Assert.Equal(level._colorBlindGradient.Evaluate(0f), BottomLayerLight(level), _colourComparer);

        // The flag is changed in the running game, not in the preferences, so the bar and the
        // existing bricks must recolour within one frame.
        game.Contexts.app.isColorBlindPalette = false;
        game.RunFrames(1);

        Assert.Equal(view.ShapeColors[1], BarColour(game));
        Assert.Equal(level._gradient.Evaluate(0f), BottomLayerLight(level), _colourComparer);
    }

    /// <summary>
    /// Allows 0.01 per channel and ignores alpha. The hash is constant because colours that count
    /// as equal must share a hash, and nearly equal channels would not.
    /// </summary>
    private static readonly IEqualityComparer<Color> _colourComparer = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f, _ => 0);

    private static IEnumerable<string> ClosePairs(IReadOnlyList<Color> colors, Vision vision)
    {
        for (var i = 0; i < colors.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a colour with itself: six
            // colours give 15 pairs.
            for (var j = i + 1; j < colors.Count; j++)
            {
                var difference = Difference(Seen(colors[i], vision), Seen(colors[j], vision));
                if (difference < LeastDifference)
                    yield return $"{colors[i]} and {colors[j]}: {difference:F1}";
            }
        }
    }

    private static Color BarColour(HeadlessGame game) =>
        game.FindActive("LevelUi")!.GetBehaviour<Brickfall.Game.Interface.LevelUiView>()!._currentLevelImage!.Color;

    // A brick's glow is its layer's colour darkened by 0.4, so the layer's colour shows through it undimmed.
    private static Color BottomLayerLight(Brickfall.Game.Level.LevelView level)
    {
        // MinBy returns null when no renderer is on layer 8, and the throw then names the cause.
        var lowest = level.SceneObject.GetBehavioursInChildren<MeshRenderer>([])
            .Where(renderer => renderer.SceneObject.Layer == 8)
            .MinBy(renderer => renderer.Transform.Position.Y) ?? throw new InvalidOperationException("The level has no bricks.");
        var glow = lowest.DrawnEmissionColor;
        // Undoes the darkening: a channel of 0.5 is drawn as 0.3, and 0.3 / 0.6 gives 0.5 again.
        return new Color(glow.R / 0.6f, glow.G / 0.6f, glow.B / 0.6f, 1f);
    }
}
