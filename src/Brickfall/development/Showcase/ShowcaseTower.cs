/*
 * Fills a Width by Height by Depth grid with child bricks once, when the behaviour is created, so
 * the sizes and colours must be set before then.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Development.Showcase;

/// <summary>Builds a tower of held unit bricks on its object, bottom layer at y = 0.5, in two alternating colours.</summary>
public sealed class ShowcaseTower : Behaviour
{
    public int Width = 6;

    public int Depth = 6;

    public int Height = 10;

    /// <summary>
    /// Equals the default BrickLayer of ShowcaseWreckingBall, whose overlap queries find bricks by
    /// this layer; change both together.
    /// </summary>
    public int Layer = 8;

    public Color ColorA = new(0.95f, 0.45f, 0.25f);

    public Color ColorB = new(0.98f, 0.78f, 0.3f);

    protected override void OnCreated()
    {
        // Centres the grid on the object in x and z: a width of 6 puts brick centres from -2.5 to
        // 2.5.
        var origin = new Vector3(-(Width - 1) * 0.5f, 0.5f, -(Depth - 1) * 0.5f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                for (var z = 0; z < Depth; z++)
                {
                    var brick = new SceneObject($"Brick {x},{y},{z}") { Layer = Layer };
                    brick.SetParent(SceneObject, worldPositionStays: false);
                    brick.Transform.LocalPosition = origin + new Vector3(x, y, z);
                    brick.AddBehaviour(new MeshRenderer { Mesh = MeshKind.Cube, Color = (x + y + z) % 2 == 0 ? ColorA : ColorB });
                    // Kinematic bricks hang in place until something clears the flag, as the
                    // wrecking ball does.
                    brick.AddBehaviour(new Rigidbody { IsKinematic = true });
                    brick.AddBehaviour(new PhysicsCollider());
                }
            }
        }
    }
}
