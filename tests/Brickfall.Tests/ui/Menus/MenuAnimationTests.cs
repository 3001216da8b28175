/*
 * Steps the headless game frame by frame through the entry animations of the main menu tile and
 * the settings rows. Positions, alpha and rotation are read between steps, so the frame counts
 * belong to the timing under test: a changed delay or duration has to be matched here.
 */
using System.Numerics;
using Brickfall.Engine.Ui;
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Ui.Menus;

[Collection(ProcessWideStateCollection.Name)]
public sealed class MenuAnimationTests
{
    [Fact]
    public void TheTileSwingsInFromBelowRightTurnedOverAndSettlesWhereItWasAuthored()
    {
        using var game = HeadlessRun.Start();
        // Stops at the first frame in which the game is ready, before UntilMenuShown could run the
        // animation to its end and hide the start pose.
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
        var tile = game.FindActive("MainMenu/XpromoSlot/Xpromo")!;
        var rect = tile.GetBehaviour<RectTransform>()!;
        var group = tile.GetBehaviour<CanvasGroup>()!;

        // The tile rests at (0, 215), so it starts 600 to the right and 400 below, at y = -185.
        Assert.Equal(new Vector2(600f, 215f - 400f), rect.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        // Half a turn may be reported as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(tile.Transform.LocalEulerAngles.Z), 1);

        // Five frames later the tile has not moved yet: the swing begins after a delay.
        game.RunFrames(5);
        Assert.Equal(new Vector2(600f, 215f - 400f), rect.AnchoredPosition);

        game.RunFrames(60);
        Assert.Equal(0f, rect.AnchoredPosition.X, 0);
        Assert.Equal(215f, rect.AnchoredPosition.Y, 0);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, tile.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void TheSettingsRowsSlideInOneAfterAnotherAndTheButtonsWorkOnlyOnceAllHaveArrived()
    {
        // The stored consent keeps the consent popup from covering the menu, and the country makes
        // the settings show the consent row.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.GdprConsent, (int)GdprConsent.OptIn);
        using var game = HeadlessRun.Start("DE", preferences.FilePath).UntilMenuShown();
        game.TapOn("MainMenu/TopBar/SettingsButton");
        var sound = game.FindActive("SettingsScreen/SoundRow")!.GetBehaviour<RectTransform>()!;
        var gdpr = game.FindActive("SettingsScreen/GdprButton")!.GetBehaviour<RectTransform>()!;
        Assert.True(gdpr.AnchorMin.X > sound.AnchorMin.X, "the later row starts further out");
        Assert.True(gdpr.AnchorMin.X > 1f, "the rows start off to the right");

        // 0.55 s in: the sound row has arrived, the consent row (0.15 s later) is still on its way.
        game.RunFrames(33 - 2);
        Assert.Equal(0.5f, sound.AnchorMin.X, 2);
        Assert.NotEqual(0.5f, gdpr.AnchorMin.X, 2);
        // The sound row is already in place here, yet its tap must be ignored because the consent
        // row is still moving.
        game.TapOn("SettingsScreen/SoundRow");
        Assert.False(game.Contexts.audio.isMuted, "the rows are not wired before the whole show has ended");

        game.RunFrames(30);
        Assert.Equal((0.5f, 0.5f), (gdpr.AnchorMin.X, gdpr.AnchorMax.X));
        game.TapOn("SettingsScreen/SoundRow");
        Assert.True(game.Contexts.audio.isMuted);
    }
}
