/*
 * Draws the main menu at a portrait and two landscape sizes and measures the play button's disc in
 * the draw list, after layout and transforms, where a stretched sprite would show. The button's
 * own rectangle may be wider than high; the disc has to stay round and inside it.
 */
using System.Numerics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;

namespace Brickfall.Tests.Ui.Menus;

[Collection(ProcessWideStateCollection.Name)]
public sealed class PlayButtonShapeTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1200)]
    [InlineData(1280, 720)]
    public void ThePlayButtonIsDrawnAsARoundDiscWhateverHeightTheMenuGivesIt(int width, int height)
    {
        using var prefs = new PreferencesFile();
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", ScreenWidth = width, ScreenHeight = height }, PreferencesPath = prefs.FilePath });
        game.UntilMenuShown();
        var button = game.FindActive("MainMenu/PlayButton")!.GetBehaviour<RectTransform>()!.ScreenRect;

        // A command's rectangle only becomes a screen position through its transform, so both
        // corners are transformed before they are compared with the button. Single fails when no
        // disc, or more than one, has its centre within one unit of the button's.
        var drawn = game.Engine.Ui.BuildDrawList().Commands.ToArray()
            .Where(command => command.Sprite?.Path == "Sprites/Disc")
            .Select(command => (Min: Vector2.Transform(command.Rect.Min, command.Transform), Max: Vector2.Transform(command.Rect.Max, command.Transform)))
            .Single(quad => Vector2.Distance((quad.Min + quad.Max) / 2f, button.Center) < 1f);

        var size = drawn.Max - drawn.Min;
        // Half a unit is left for rounding: 200 x 200.4 passes, 200 x 201 does not.
        Assert.True(MathF.Abs(size.X - size.Y) < 0.5f, $"the disc is drawn {size.X} x {size.Y} in a {button.Width} x {button.Height} button");
        Assert.True(size.X <= button.Width + 0.5f && size.Y <= button.Height + 0.5f, "the disc stays inside its button");
    }
}
