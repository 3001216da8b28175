/*
 * Plays the same level with and without safe area insets and compares how far the controls at the
 * top and the bottom have moved.
 */
using System.Numerics;

namespace Brickfall.Tests.Game.Interface;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SafeAreaInsetsTests
{
    private const int Top = 80;
    private const int Bottom = 60;

    [Fact]
    public void TheLevelControlsStayInsideTheSafeArea()
    {
        var plain = Centres(0, 0);
        var inset = Centres(Top, Bottom);

        // The canvas scales a little for the insets, so the controls move by about the inset, not exactly.
        Assert.InRange(plain.Caption.Y - inset.Caption.Y, Top * 0.85f, Top * 1.05f);
        Assert.InRange(plain.Restart.Y - inset.Restart.Y, Top * 0.85f, Top * 1.05f);
        // The operands are swapped because the bottom control moves up: an inset of 60 must raise
        // it by 51 to 63.
        Assert.InRange(inset.Skip.Y - plain.Skip.Y, Bottom * 0.85f, Bottom * 1.05f);
    }

    private static (Vector2 Caption, Vector2 Restart, Vector2 Skip) Centres(int top, int bottom)
    {
        using var prefs = new PreferencesFile();
        // Level 2 is used because the skip button must be on screen to be measured.
        using var game = LevelLoop.Play(prefs, 2, safeAreaTop: top, safeAreaBottom: bottom);
        return (game.CentreOf("LevelUi/Caption"), game.CentreOf("GameUi/RestartButton"), game.CentreOf("BottomUi/SkipButton"));
    }
}
