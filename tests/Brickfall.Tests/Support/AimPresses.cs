using System.Numerics;
using Brickfall.Engine.Ui;
using Brickfall.Game.Aim;
using Brickfall.Game.Level;
using Brickfall.Hosting;

namespace Brickfall.Tests.Support;

/// <summary>Aiming as a player does: real presses on the aiming view, each when its sweep reaches a goal.</summary>
internal static class AimPresses
{
    private static readonly Vector2 _pressPoint = new(270f, 480f);

    /// <summary>The open aiming view, once its opening fade has ended and it takes presses.</summary>
    public static AimView OpenAim(this HeadlessGame game)
    {
        game.RunUntil(() => game.FindActive("AimView") is not null, maxFrames: 300);
        var aim = game.FindActive("AimView")!.GetBehaviour<AimView>()!;
        game.RunFrames(40);
        return aim;
    }

    /// <summary>The screen point of the middle of the running level's shape, on its face towards the camera.</summary>
    public static Vector2 MiddleOfShape(this HeadlessGame game)
    {
        var bounds = game.Contexts.game.levelEntity!.view!.Value is LevelView view ? view.ShapeBounds : throw new InvalidOperationException("No level view.");
        var camera = game.Contexts.app.mainCamera!.Value.Cam;
        var point = camera.WorldToScreenPoint(bounds.Center - new Vector3(0f, 0f, bounds.Extents.Z));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Stops the line across at <paramref name="goal"/>'s x, the line up and down at its y, and the power meter once
    /// it has passed <paramref name="power"/>; a press in the press area each time.
    /// </summary>
    public static void AimAndShoot(this HeadlessGame game, AimView aim, Vector2 goal, float power)
    {
        PressWhen(game, () => CentreOf(aim, "Content/Box/GuideLines/Vertical").X, goal.X);
        PressWhen(game, () => CentreOf(aim, "Content/Box/GuideLines/Horizontal").Y, goal.Y);
        game.RunUntil(() => aim.Power >= power, maxFrames: 300);
        game.Tap(_pressPoint.X, _pressPoint.Y);
    }

    /// <summary>One ordinary shot at the middle of the shape, then on until the shot is resolved.</summary>
    public static void PlayLevelUntilItEnds(this HeadlessGame game)
    {
        var aim = game.OpenAim();
        game.AimAndShoot(aim, game.MiddleOfShape(), 0.7f);
        var contexts = game.Contexts.game;
        game.RunUntil(() => contexts.hasBallCount && contexts.ballCount!.Value < 3, maxFrames: 1200);
    }

    /// <summary>Presses the press area as the first press of an aim would, wherever the sweep is.</summary>
    public static void PressAim(this HeadlessGame game) => game.Tap(_pressPoint.X, _pressPoint.Y);

    // The press lands in the next frame, in which the line moves on by one frame's step: a player's hair of lateness.
    private static void PressWhen(HeadlessGame game, Func<float> position, float goal)
    {
        var last = position();
        game.RunUntil(() =>
        {
            var now = position();
            var crossed = (last - goal) * (now - goal) <= 0f && last != now;
            last = now;
            return crossed;
        }, maxFrames: 600);
        game.Tap(_pressPoint.X, _pressPoint.Y);
    }

    private static Vector2 CentreOf(AimView aim, string path) =>
        aim.SceneObject.Find(path)!.GetBehaviour<RectTransform>()!.ScreenRect.Center;
}
