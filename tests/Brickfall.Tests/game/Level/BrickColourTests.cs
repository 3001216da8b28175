/*
 * Measures how well the bricks of a built level stand out from the camera's background colour. The
 * test takes the shown colour of each brick, converts it and the sky to CIE Lab, and judges the
 * level by the brick closest to the sky.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Game.Shapes;
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BrickColourTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void EveryBrickStandsOutFromTheSkyOfTheLightTheme(int level)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs, level);
        var sky = game.Contexts.config.theme.CameraBackgroundColor;
        var view = game.FindActive("Level") ?? throw new InvalidOperationException("no level is shown");

        // Layer 8 picks out the bricks, so other meshes under the level do not count.
        var bricks = view.GetBehavioursInChildren<MeshRenderer>([]).Where(renderer => renderer.SceneObject.Layer == 8).ToList();
        Assert.NotEmpty(bricks);
        var (closest, colour) = bricks.Select(BrickColor.Shown).Select(shown => (Difference(shown, sky), shown)).MinBy(pair => pair.Item1);

        // A colour difference (CIE 1976) of about 25 reads at a glance; the top bricks came to 15 when they washed out.
        Assert.True(closest >= 25f, $"a brick shown as {colour} is only {closest:F1} from the sky {sky}");
    }

    /// <summary>
    /// Straight-line distance in Lab: black against white gives 100, since only L differs.
    /// </summary>
    private static float Difference(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>
    /// Goes from sRGB to linear light, then to XYZ divided by the D65 white point, then to Lab.
    /// White gives about 1 for x, y and z, hence L 100 and a and b near 0.
    /// </summary>
    private static (float L, float A, float B) Lab(Color colour)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        // The straight line replaces the cube root near black; both give about 0.207 where they
        // meet.
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        float r = Linear(colour.R), g = Linear(colour.G), b = Linear(colour.B);
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return (116f * y - 16f, 500f * (x - y), 200f * (y - z));
    }
}
