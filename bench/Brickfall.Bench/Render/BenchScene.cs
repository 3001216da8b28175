/*
 * Builds a block of bricks under one batching object, with a platform, a light and a camera, and
 * can set every brick in motion. The constructor does all the building and ends by placing the
 * camera from the block's size. Tumble may then be called once per frame with a growing time. It
 * reads the rest position, spin axis and phase stored at the same index as the brick, so the four
 * arrays must be filled together.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.UnitBoxes;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;

namespace Brickfall.Bench.Render;

/// <summary>
/// A level-like scene: a solid shape of bricks on its platform, coloured layer by layer, a light, and the
/// camera framed for aiming the way the level framing does it.
/// </summary>
internal sealed class BenchScene
{
    private readonly Vector3[] _restPositions;
    private readonly Vector3[] _spinAxes;
    private readonly float[] _phases;

    public BenchScene(int sizeX, int sizeY, int sizeZ, int pixelWidth, int pixelHeight)
    {
        stage.AddScene(scene);
        // The fixed seed gives the same scene for the same sizes. Each brick takes five draws in a
        // set order: one for shade, three for the axis, one for the phase. Adding or moving a draw
        // changes all that follow.
        var random = new Random(12345);

        var cameraObject = new SceneObject("Main Camera");
        camera = cameraObject.AddBehaviour(new Camera { FieldOfView = 60f, PixelWidth = pixelWidth, PixelHeight = pixelHeight, BackgroundColor = new Color(0.93f, 0.9f, 0.85f) });
        scene.AddRoot(cameraObject);

        var lightObject = new SceneObject("Light");
        lightObject.Transform.LocalEulerAngles = new Vector3(40f, 30f, 0f);
        lightObject.AddBehaviour<DirectionalLight>();
        scene.AddRoot(lightObject);

        var platform = new SceneObject("Platform");
        var m = Math.Max(sizeX, sizeZ);
        platform.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        platform.Transform.LocalScale = new Vector3(m + 10, 3, m + 10);
        platform.AddBehaviour(new MeshRenderer { Mesh = MeshKind.Platform, Color = new Color(0.55f, 0.55f, 0.6f) });
        scene.AddRoot(platform);

        var shape = new SceneObject("Shape");
        field = shape.AddBehaviour<UnitBoxBatcher>();
        scene.AddRoot(shape);
        var bottom = new Color(0.95f, 0.45f, 0.2f);
        var top = new Color(0.25f, 0.55f, 0.95f);
        var block = new MaterialPropertyBlock();
        var count = sizeX * sizeY * sizeZ;
        bricks = new Transform[count];
        _restPositions = new Vector3[count];
        _spinAxes = new Vector3[count];
        _phases = new float[count];
        var index = 0;
        for (var y = 0; y < sizeY; y++)
        {
            // The cast avoids integer division, which would give 0 for each layer. The fraction
            // stops short of 1: with 20 layers the last one gets 19/20 = 0.95.
            var layer = Color.Lerp(bottom, top, (float)y / sizeY);
            block.SetColor(MaterialPropertyBlock.EmissionColorId, Color.Lerp(layer, Color.Black, 0.4f));
            for (var z = 0; z < sizeZ; z++)
                for (var x = 0; x < sizeX; x++)
                {
                    var brick = new SceneObject("Brick");
                    var renderer = brick.AddBehaviour(new MeshRenderer { Mesh = MeshKind.Cube });
                    block.SetColor(MaterialPropertyBlock.ColorId, Color.Lerp(layer, Color.Black, random.NextSingle() * 0.2f));
                    renderer.SetPropertyBlock(block);
                    brick.SetParent(shape, worldPositionStays: false);
                    // Centres the block on x and z and rests its lowest cells on y = 0. With sizeX
                    // 20, x runs from -9.5 to 9.5, and the first layer's centre is at 0.5.
                    var position = new Vector3(x - (sizeX - 1) * 0.5f, y + 0.5f, z - (sizeZ - 1) * 0.5f);
                    brick.Transform.LocalPosition = position;
                    bricks[index] = brick.Transform;
                    _restPositions[index] = position;
                    // The small upward offset leaves a vector that can be normalized when all
                    // three draws are exactly 0.5; a zero vector would give NaN.
                    _spinAxes[index] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) + new Vector3(0f, 0.01f, 0f));
                    _phases[index] = random.NextSingle() * MathF.Tau;
                    index++;
                }
        }

        FrameForAiming(new Vector3(sizeX, sizeY, sizeZ), new Vector3(0f, sizeY * 0.5f, 0f));
    }

    public Stage stage { get; } = new();

    public Scene scene { get; } = new("Benchmark", 0);

    public Camera camera { get; }

    public UnitBoxBatcher field { get; }

    public Transform[] bricks { get; }

    /// <summary>Every brick tumbles around its cell, so all of them move every frame while the shape stays in view.</summary>
    public void Tumble(float time)
    {
        // Each pose is computed from the rest pose and the absolute time, not from the last pose,
        // so errors do not add up and equal times give equal poses. Height swings by 0.25 either
        // way, and the spin rate runs from 1 to about 2.9 radians per unit of time, depending on
        // the phase.
        for (var i = 0; i < bricks.Length; i++)
        {
            var phase = _phases[i];
            var wobble = MathF.Sin(time * 2f + phase) * 0.25f;
            bricks[i].LocalPosition = _restPositions[i] + new Vector3(0f, wobble, 0f);
            bricks[i].LocalRotation = Quaternion.CreateFromAxisAngle(_spinAxes[i], time * (1f + phase * 0.3f) + phase);
        }
    }

    // The level's aiming framing: fit the shape's bounds to the whole screen, turned by Euler (10, 10, 0).
    private void FrameForAiming(Vector3 size, Vector3 centre)
    {
        // Half the field of view in radians; 60 degrees gives about 0.524.
        var half = camera.FieldOfView * 0.017453292f * 0.5f;
        // Takes the largest distance that height, width or depth asks for, using half times the
        // aspect as the sideways half angle. For a 20x20x10 block and an aspect of 0.5625 these
        // are about 17.3, 33.0 and 16.5, so width decides; the next lines add 1.41 and 5, giving
        // about 39.4.
        var fit = Math.Max(size.Y / 2f / MathF.Tan(half), Math.Max(size.X / 2f / MathF.Tan(half * camera.Aspect), size.Z / 2f / MathF.Tan(half * camera.Aspect)));
        var angles = new Vector3(10f, 10f, 0f);
        var distance = fit + angles.Length() / 10f + size.Z / 2f;
        var rotation = EulerAngles.ToQuaternion(angles);
        // The rotation turns the whole sum about the world origin, the centre included, and the
        // camera takes the same rotation.
        camera.Transform.SetPositionAndRotation(Vector3.Transform(centre + new Vector3(0f, 0f, -1f) * distance, rotation), rotation);
    }
}
