/*
 * Builds the changed colour with a with-expression, so the caller's colour stays as it was and no
 * range check is made here.
 */
using Brickfall.Engine.Mathematics;

namespace Brickfall.Ui.Themes;

/// <summary>Copies of a colour with one channel replaced.</summary>
public static class ColorExtension
{
    public static Color WithR(this Color c, float r) => c with { R = r };

    public static Color WithG(this Color c, float g) => c with { G = g };

    public static Color WithB(this Color c, float b) => c with { B = b };

    public static Color WithA(this Color c, float a) => c with { A = a };
}
