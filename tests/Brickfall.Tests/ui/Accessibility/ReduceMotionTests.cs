/*
 * Checks that the reduce-motion preference calms the game, by comparing runs with it off and on.
 * Shot plays one shot in a fresh headless game and reports whether the camera shook and the
 * highest particle count in a frame. The popup test follows the popup's scale frame by frame while
 * it opens. The preference is written before the game starts, since the game is given that file at
 * start.
 */
using System.Numerics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Game;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Level;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ui.Accessibility;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ReduceMotionTests
{
    [Fact]
    public void WithLessMotionAShotShakesNoCameraAndThrowsFarFewerParticles()
    {
        // Both runs use the same level, target and seed and differ only in the preference, so
        // their particle counts can be compared.
        var normal = Shot(reduceMotion: false);
        var reduced = Shot(reduceMotion: true);

        Assert.True(normal.Shook, "a normal shot shakes the camera");
        Assert.False(reduced.Shook, "with less motion the camera stays still");
        Assert.True(normal.Particles > 0, "a normal shot throws particles");
        // At least one particle must remain, so switching the effect off entirely fails too. The
        // division drops the remainder: a normal peak of 41 allows at most 20.
        Assert.InRange(reduced.Particles, 1, normal.Particles / 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APopupOvershootsItsSizeOnlyWithoutLessMotion(bool reduceMotion, bool overshoots)
    {
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.ReduceMotion, reduceMotion ? 1 : 0);
        using var game = HeadlessRun.Start(preferencesPath: preferences.FilePath).UntilMenuShown();
        game.Contexts.game.CreateGamePopup("NoAdsPopup", false);
        game.RunUntil(() => game.FindActive("NoAdsPopup") is not null, maxFrames: 60);
        var popup = game.FindActive("NoAdsPopup")!.Transform;

        var largest = 0f;
        // The overshoot is gone once the popup settles, so the largest scale is gathered after
        // each frame and the final scale is checked separately.
        for (var frame = 0; frame < MenuNavigation.ShowFrames; frame++)
        {
            game.RunFrames(1);
            largest = MathF.Max(largest, popup.LocalScale.X);
        }

        Assert.Equal(1f, popup.LocalScale.X, 3);
        // The margin of 0.01 keeps rounding around a scale of 1 from counting as an overshoot.
        Assert.Equal(overshoots, largest > 1.01f);
    }

    private static (bool Shook, int Particles) Shot(bool reduceMotion)
    {
        // The three are disposed in reverse order, so the game ends before its preferences and
        // content.
        using var content = FixtureShapes.Levels(("Tower", FixtureShapes.Box("Tower", 4, 12, 4)));
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.ReduceMotion, reduceMotion ? 1 : 0);
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Device = new DeviceOptions { Country = "US" },
            ContentRoot = content.Root,
            PreferencesPath = preferences.FilePath,
            Seed = 5,
        }).UntilGameInitialized();
        var view = game.StartLevel(0);
        game.RunFrames(60);
        var shake = game.Contexts.app.mainCamera!.Value.SceneObject.GetBehaviour<CameraShake>()!;
        var systems = view.SceneObject.GetBehavioursInChildren<ParticleSystem>([]);

        var bounds = view.ShapeBounds;
        // Aims at the middle of the tower's face on the low Z side, then moves the height to 1.5
        // above the bottom.
        var point = bounds.Center - new Vector3(0f, 0f, bounds.Extents.Z);
        point.Y = bounds.Min.Y + 1.5f;
        game.Contexts.game.ReplaceTarget(0.6f, point);
        var shook = false;
        var particles = 0;
        for (var frame = 0; frame < 400; frame++)
        {
            game.RunFrames(1);
            shook |= shake.IsShaking;
            // Keeps the peak of the particles alive together across the systems, not the total
            // thrown during the shot.
            particles = Math.Max(particles, systems.Sum(system => system.ParticleCount));
        }
        return (shook, particles);
    }
}
