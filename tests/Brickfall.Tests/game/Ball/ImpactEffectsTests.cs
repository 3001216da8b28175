/*
 * Runs the whole game headless and checks what a ball strike sets off: the camera shake, the
 * coloured debris and dust, and the word that flies up. Each test writes a box-shaped level to a
 * temporary content folder, starts the level, lets 60 frames pass and fires through Shoot, which
 * puts a target straight into the game context instead of playing the aim. RunUntil then waits for
 * the effect itself, so the tests do not depend on the exact frame of the contact.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Game;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Level;

namespace Brickfall.Tests.Game.Ball;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ImpactEffectsTests
{
    [Fact]
    public void AnImpactShakesTheViewAndLeavesTheCameraExactlyWhereItsFramingPutIt()
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = Start(content);
        var view = game.StartLevel(0);
        game.RunFrames(60);
        var contexts = game.Contexts;
        var camera = contexts.app.mainCamera!.Value.Cam;
        var shake = camera.SceneObject.GetBehaviour<CameraShake>()!;

        Shoot(game, view, power: 0.6f);
        // The ball's first solid contact shakes the camera.
        game.RunUntil(() => shake.IsShaking, maxFrames: 400);
        // The reference is taken with the shake already running. That works because the shake acts
        // on the view offset and turn and leaves the transform alone, which the loop confirms
        // frame by frame.
        var framing = camera.Transform.Position;
        var facing = camera.Transform.Rotation;
        var moved = false;
        while (shake.IsShaking)
        {
            // Offset and turn must both differ from rest in the same frame for the view to count
            // as moved.
            moved |= camera.ViewOffset != Vector3.Zero && camera.ViewTurn != Quaternion.Identity;
            Assert.Equal(framing, camera.Transform.Position);
            Assert.Equal(facing, camera.Transform.Rotation);
            Assert.False(contexts.game.ballCount!.Value < 3, "the shake should be over before the shot is resolved");
            game.RunFrames(1);
        }

        Assert.True(moved, "the view should move while it shakes");
        Assert.Equal(Vector3.Zero, camera.ViewOffset);
        Assert.Equal(Quaternion.Identity, camera.ViewTurn);
        Assert.Equal(framing, camera.Transform.Position);
        // The ball count falling from 3 to 2 marks the shot as resolved. The 62 frames after it
        // let the camera come to rest for the next aim.
        game.RunUntil(() => contexts.game.ballCount!.Value == 2, maxFrames: 900);
        game.RunFrames(62);
        Assert.Equal(camera.ViewPosition, camera.Transform.Position);
        // The expected position is worked out afresh from the shape's bounds and a 10°, 10° turn.
        // The tolerance of 0.01 absorbs rounding.
        Assert.True(Vector3.Distance(view.CameraPosition(view.ShapeBounds, EulerAngles.ToQuaternion(10, 10, 0)), camera.ViewPosition) < 0.01f,
            "the next aim sees the shape framed as before");
    }

    [Fact]
    public void APerfectHitShakesTheCameraHarderThanAWeakOne()
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = Start(content);
        var shake = game.Contexts.app.mainCamera!.Value.SceneObject.GetBehaviour<CameraShake>()!;

        // Select is lazy, so ToArray is what plays the two shots, the weaker one first. Both run
        // in one game with the same camera, and each restarts level 0 so that the ball meets an
        // untouched cube.
        var strengths = new[] { 0.5f, 1f }.Select(power =>
        {
            var view = game.StartLevel(0);
            game.RunFrames(60);
            Shoot(game, view, power);
            game.RunUntil(() => shake.IsShaking, maxFrames: 400);
            return shake.LastStrength;
        }).ToArray();

        Assert.True(strengths[0] > 0f, "a weak hit still shakes");
        Assert.True(strengths[1] > 2f * strengths[0], $"a perfect hit ({strengths[1]}) should shake much harder than a weak one ({strengths[0]})");
    }

    [Fact]
    public void DebrisAndDustTakeTheColoursOfTheBricks()
    {
        using var content = FixtureShapes.Levels(("Tower", FixtureShapes.Box("Tower", 4, 12, 4)));
        using var game = Start(content);
        var view = game.StartLevel(0);
        game.RunFrames(60);
        // The colours are gathered from the brick layer before the shot, while the tower is still
        // whole. Debris may use only these.
        var shown = view.SceneObject.GetBehavioursInChildren<MeshRenderer>([])
            .Where(renderer => renderer.SceneObject.Layer == 8)
            .Select(BrickColor.Shown)
            .ToHashSet();
        var debris = view.SceneObject.Find("WreckingBall/Debris")!.GetBehaviour<ParticleSystem>()!;
        var dust = view.SceneObject.Find("Dust")!.GetBehaviour<ParticleSystem>()!;
        var puffs = view.SceneObject.Find("Platform")!.GetBehaviour<PlatformDust>()!;

        // Struck low, the tower's upper part falls onto the platform.
        Shoot(game, view, power: 0.6f, height: 1.5f);
        // The first solid contact throws debris.
        game.RunUntil(() => debris.ParticleCount > 0, maxFrames: 400);
        var debrisColours = debris.Particles.ToArray().Select(particle => particle.Color).ToHashSet();
        Assert.All(debrisColours, colour => Assert.Contains(colour, shown));
        Assert.True(debrisColours.Count > 1, "the debris shows the different shades of the struck bricks");

        var mostDust = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // The counter is compared frame by frame because the limit applies to a single frame;
            // a total over 240 frames would hide a burst.
            var before = puffs.PuffCount;
            game.RunFrames(1);
            Assert.InRange(puffs.PuffCount - before, 0, puffs.PuffsPerFrame);
            // Particles fade out again, so the peak is kept; the number alive in the last frame
            // might be 0.
            mostDust = Math.Max(mostDust, dust.ParticleCount);
        }
        Assert.True(puffs.PuffCount > 0, "falling bricks raise dust where they land");
        Assert.InRange(mostDust, 1, dust.MaxParticles);
        // Dust does not carry the brick's colour itself but the one PuffColorOf derives from it,
        // so the last puff is matched against the derived colour of each shown brick.
        Assert.Contains(shown, brick => puffs.PuffColorOf(brick) == puffs.LastPuffColor);
    }

    [Theory]
    [InlineData("English", "Smash!")]
    [InlineData("German", "Rumms!")]
    [InlineData("French", "Boum !")]
    [InlineData("Spanish", "¡Zas!")]
    public void TheWordThatFliesUpWhereTheBallStrikesIsInTheGamesLanguage(string language, string word)
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        // Starts the game directly because the shared Start helper sets no language. The country
        // stays the same in every row, so only the language can change the word.
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", Language = language }, ContentRoot = content.Root, Seed = 5 })
            .UntilGameInitialized();
        var view = game.StartLevel(0);
        game.RunFrames(60);
        var flavour = view.SceneObject.Find("WreckingBall/FlavourText")!.GetBehaviour<TextMesh>()!;

        Shoot(game, view, power: 0.6f);
        // The text is invisible until the ball strikes, so an alpha above 0 marks the moment the
        // word has been chosen.
        game.RunUntil(() => flavour.Alpha > 0f, maxFrames: 400);

        Assert.Equal(word, flavour.Text);
    }

    /// <summary>
    /// The fixed seed makes the game's random choices the same in every run.
    /// </summary>
    private static HeadlessGame Start(ContentCopy content) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root, Seed = 5 })
            .UntilGameInitialized();

    // A shot at the middle of the shape's front face, or at the given height above its bottom.
    private static void Shoot(HeadlessGame game, LevelView view, float power, float? height = null)
    {
        // The ball comes from the low z side, so the front face lies at the centre's z minus half
        // the depth: a shape 6 deep around z 0 is struck at z −3.
        var bounds = view.ShapeBounds;
        var point = bounds.Center - new Vector3(0f, 0f, bounds.Extents.Z);
        // Only a missing height means the middle; a height of 0 is taken as given and aims at the
        // bottom edge.
        if (height is { } h)
            point.Y = bounds.Min.Y + h;
        // Setting the target is what fires the shot, and the one frame lets the game's systems
        // take it up before the caller starts waiting.
        game.Contexts.game.ReplaceTarget(power, point);
        game.RunFrames(1);
    }
}
