/*
 * Starts levels in a headless game and checks what the level view builds and how it moves the
 * camera. The layout tests run on small generated box shapes whose sizes give the expected
 * numbers, while the camera and random stream tests run on the game's default content. StartLevel
 * returns the view, and the tests read bricks, grid and bounds from it and the camera, fit area
 * and brick count from the contexts. Time passes just through the frames a test runs, so the
 * camera tests count frames of 1/60 s.
 */
using System.Numerics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Rendering;
using Brickfall.Game.Shapes;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AStartedLevelStandsItsShapeOnTheGroundWithItsBrickCount(int timesThroughTheList)
    {
        // Disposal runs in reverse order of declaration, so the game ends before the content
        // folder it was started on goes.
        using var content = FixtureShapes.Levels(("Wall", FixtureShapes.Box("Wall", 12, 8, 2)), ("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = StartOn(content);
        // Gives levels 1, 3 and 5 for a list of two shapes. Each is odd, so each must wrap round
        // to index 1, the cube, and never to the wall at index 0.
        var level = 1 + timesThroughTheList * 2;

        var view = game.StartLevel(level);

        var shape = view.SceneObject.GetBehaviourInChildren<VoxelizedShape>()!;
        Assert.Equal("Cube", shape.SceneObject.Name);
        var bricks = shape.SceneObject.GetBehavioursInChildren<Rigidbody>([]);
        Assert.Equal(bricks.Count, game.Contexts.game.levelEntity!.cubeCount!.Value);
        Assert.Equal(216, bricks.Count);
        Assert.All(bricks, brick => Assert.True(brick.IsKinematic, "a standing brick is held"));
        var lowest = bricks.Min(brick => brick.Transform.Position.Y);
        // The 3 is the number of decimals compared, so a height that differs by float rounding
        // still passes.
        Assert.Equal(0.45f, lowest, 3);
        Assert.Equal(new Vector3Int(6, 6, 6), view.GridSize);
        Assert.Equal(6f, view.Height);
    }

    [Fact]
    public void ThePlatformGrowsWithTheGridAndStandsBelowTheShape()
    {
        using var content = FixtureShapes.Levels(("Wall", FixtureShapes.Box("Wall", 12, 8, 2)));
        using var game = StartOn(content);

        var view = game.StartLevel(0);

        var platform = view.SceneObject.Find("Platform")!.Transform;
        // The grid is 12 wide and 2 deep, yet both horizontal sides are 22: the larger side plus
        // 10 is used for X and Z alike. The height stays 3.
        Assert.Equal(new Vector3(12 + 10, 3, 12 + 10), platform.LocalScale);
        Assert.Equal(new Vector3(0, -2, 0), platform.Position);
    }

    [Fact]
    public void BricksOfALayerShareTheirGlowAndDarkenOnlyALittleFromTheGradient()
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = StartOn(content);

        var view = game.StartLevel(0);

        var gradient = view._gradient;
        var size = view.GridSize;
        for (var y = 0; y < size.Y; y++)
        {
            // The gradient is sampled at the layer's lower edge: the six layers take 0, 1/6 and so
            // on up to 5/6, and 1 is not reached.
            var layer = gradient.Evaluate((float)y / size.Y);
            var glows = new HashSet<Engine.Mathematics.Color>();
            for (var x = 0; x < size.X; x++)
            {
                var renderer = view.BrickAt(x, y, 0)!.GetBehaviour<MeshRenderer>()!;
                glows.Add(renderer.DrawnEmissionColor);
                var colour = renderer.DrawnColor;
                // A brick may lose up to a fifth of its layer's colour but may not be brighter
                // than it; 1e-4 absorbs rounding.
                Assert.InRange(colour.R, layer.R * 0.8f - 1e-4f, layer.R + 1e-4f);
                Assert.InRange(colour.G, layer.G * 0.8f - 1e-4f, layer.G + 1e-4f);
            }
            // The set merges equal colours, so one entry means that the six bricks of the row glow
            // exactly alike.
            Assert.Single(glows);
        }
    }

    [Fact]
    public void TheCameraMovesInOneSecondToTheAimingFramingOfTheShape()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var view = game.StartLevel(0);
        var camera = game.Contexts.app.mainCamera!.Value.Cam;
        var aiming = Engine.Mathematics.EulerAngles.ToQuaternion(10, 10, 0);
        // Taken from the view's own framing method for the aiming rotation, so the test checks
        // that the camera arrives there and not how the position is worked out.
        var expected = view.CameraPosition(view.ShapeBounds, aiming);

        // Half a second in, the camera must still be on its way. The 35 frames that follow make
        // 65, five more than the move needs.
        game.RunFrames(30);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) > 0.01f, "the move takes a second");
        game.RunFrames(35);

        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.01f, $"the camera should stand at {expected}, not {camera.Transform.Position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped before it is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(aiming, camera.Transform.Rotation)) > 0.9999f);
        var centre = camera.WorldToScreenPoint(view.ShapeBounds.Center);
        var fit = game.Contexts.game.cameraFit!.Value;
        Assert.True(fit.Contains(new Vector2(centre.X, centre.Y)), $"the shape's centre {centre} should be inside the fit area {fit}");
    }

    [Fact]
    public void TheCameraFitAreaGoesAtTheFirstLevelStartAndItsRectangleStays()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        // The fit area is already present after one frame, before a level has started. The first
        // assertions pin that state, so the later ones show a change.
        game.RunFrames(1);
        Assert.True(game.Contexts.game.hasCameraFit);
        Assert.NotNull(game.FindActive("GameSceneRoot/GameCanvas/CameraFit"));

        game.StartLevel(0);
        game.RunFrames(1);

        Assert.True(game.Contexts.game.hasCameraFit);
        // The scene object is no longer active, but the rectangle measured from it lives on in the
        // context, where later level starts can still read it.
        Assert.Null(game.FindActive("GameSceneRoot/GameCanvas/CameraFit"));
    }

    [Theory]
    [InlineData(0f, 400f)]
    [InlineData(400f, 0f)]
    public void AFitAreaWithoutWidthOrHeightLeavesTheCameraWhereItIsAndLogsAnError(float width, float height)
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        game.RunFrames(1);
        // Overwrites the measured area before the level starts, since that is when the camera's
        // framing is worked out from it.
        game.Contexts.game.ReplaceCameraFit(new Brickfall.Engine.Mathematics.Rect(0f, 0f, width, height));
        var camera = game.Contexts.app.mainCamera!.Value.Cam!.Transform;
        var before = camera.Position;

        game.StartLevel(0);
        // Ninety frames outlast the one-second move, so a camera that was merely slow to start
        // would be caught.
        game.RunFrames(90);

        Assert.Equal(before, camera.Position);
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Game.Level.LevelView", StringComparison.Ordinal) && line.Contains("no width or height", StringComparison.Ordinal));
        Assert.False(float.IsNaN(camera.Position.X), "the camera never takes a position divided by zero");
    }

    [Fact]
    public void BuildingALevelLeavesTheViewStreamToThePopups()
    {
        // Each call plays a fresh game with the same seed and returns the next number of the
        // static View stream. The draw is made before the game is disposed.
        int NextViewDraw(bool startLevel)
        {
            using var game = HeadlessRun.Start(seed: 11).UntilGameInitialized();
            // Both runs play the same frame, so that only the level's building tells them apart.
            if (startLevel)
                game.StartLevel(1);
            else
                game.RunFrames(1);
            return Brickfall.Core.RandomService.View.Int();
        }

        // A draw made while the level is built would move the stream on and give a different
        // number than the run without a level.
        Assert.Equal(NextViewDraw(startLevel: false), NextViewDraw(startLevel: true));
    }

    private static HeadlessGame StartOn(ContentCopy content) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();
}
