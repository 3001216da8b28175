/*
 * Tests the show and hide animations of the aim cross on a small template of its own, run in a
 * headless game. The template is written into a copy of the content, the game starts from that
 * copy, and the cross is instantiated under the game scene's root. Frames are then stepped by
 * hand, so each check falls at a known point of the animation.
 */
using System.Numerics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Rendering;
using Brickfall.Game.Aim;
using Brickfall.Hosting;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Game.Aim;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AimCrossViewTests
{
    /// <summary>
    /// The lines have unequal scales, 3 by 0.2 and 0.2 by 3, so a line that grew back to a uniform
    /// scale or to its sibling's would fail the test.
    /// </summary>
    private const string Template = """
        name: Cross
        components:
          - AimCrossView: { _circle: !ref Circle, _hLine: !ref HLine, _vLine: !ref VLine }
        children:
          - name: Circle
            components: [{ SpriteRenderer: { Shape: Ring } }]
          - name: HLine
            scale: [3, 0.2, 1]
            components: [SpriteRenderer]
          - name: VLine
            scale: [0.2, 3, 1]
            components: [SpriteRenderer]
        """;

    [Fact]
    public void TheCrossStartsHiddenAndShowGrowsItsLinesBackToTheirAuthoredScale()
    {
        using var content = new ContentCopy().Write("CrossFixture.yaml", Template);
        using var game = Start(content);
        var cross = new Assets(game.Engine).Instantiate<AimCrossView>("CrossFixture", game.FindActive("GameSceneRoot")!)!;
        Assert.False(cross.SceneObject.ActiveSelf, "the cross waits for a target");

        cross.Show();
        Assert.True(cross.SceneObject.ActiveSelf);
        // Show sets the lines to zero at once, before a frame has run, so they never flash at full
        // size.
        Assert.Equal(Vector3.Zero, Line(cross, "HLine").Transform.LocalScale);
        game.RunFrames(40);

        Assert.Equal(new Vector3(3f, 0.2f, 1f), Line(cross, "HLine").Transform.LocalScale);
        Assert.Equal(new Vector3(0.2f, 3f, 1f), Line(cross, "VLine").Transform.LocalScale);
        Assert.All(new[] { "Circle", "HLine", "VLine" }, part => Assert.Equal(1f, Line(cross, part).Alpha));
    }

    [Fact]
    public void HideFadesThePartsOneAfterTheOtherAndThenDeactivatesTheCross()
    {
        using var content = new ContentCopy().Write("CrossFixture.yaml", Template);
        using var game = Start(content);
        var cross = new Assets(game.Engine).Instantiate<AimCrossView>("CrossFixture", game.FindActive("GameSceneRoot")!)!;
        cross.Show();
        // The same 40 frames as in the show test let the growth finish, so hiding starts from a
        // cross at rest.
        game.RunFrames(40);

        cross.Hide();
        // After 13 frames the circle is fully gone while the vertical line has not begun to fade,
        // which proves the parts go in turn. By frame 38 the whole cross is inactive.
        game.RunFrames(13);
        Assert.Equal(0f, Line(cross, "Circle").Alpha);
        Assert.Equal(1f, Line(cross, "VLine").Alpha);
        Assert.True(cross.SceneObject.ActiveSelf, "the lines are still fading");

        game.RunFrames(25);
        Assert.False(cross.SceneObject.ActiveSelf);
    }

    private static HeadlessGame Start(ContentCopy content) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();

    private static SpriteRenderer Line(AimCrossView cross, string part) => cross.SceneObject.Find(part)!.RequireBehaviour<SpriteRenderer>();
}
