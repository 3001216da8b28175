/*
 * Fills the object with a solid grid of kinematic cubes once, in OnCreated, so later changes to
 * the fields move or recolour nothing.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Hosting.Showcase;

/// <summary>Builds a tower of held unit bricks on its object, bottom layer at y = 0.5, in two alternating colours.</summary>
public sealed class ShowcaseTower : Behaviour
{
    public int width = 6;

    public int depth = 6;

    public int height = 10;

    /// <summary>
    /// Must equal the brickLayer of ShowcaseWreckingBall, whose overlap queries find bricks by this
    /// layer alone.
    /// </summary>
    public int layer = 8;

    public Color colorA = new(0.95f, 0.45f, 0.25f);

    public Color colorB = new(0.98f, 0.78f, 0.3f);

    protected override void OnCreated()
    {
        // Centres the grid on x and z: width 6 puts brick centres from -2.5 to 2.5.
        var origin = new Vector3(-(width - 1) * 0.5f, 0.5f, -(depth - 1) * 0.5f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var z = 0; z < depth; z++)
                {
                    var brick = new SceneObject($"Brick {x},{y},{z}") { layer = layer };
                    brick.SetParent(sceneObject, worldPositionStays: false);
                    brick.transform.localPosition = origin + new Vector3(x, y, z);
                    // Bricks sharing a face differ by one in x + y + z, so their colours differ.
                    brick.AddBehaviour(new MeshRenderer { mesh = MeshKind.Cube, color = (x + y + z) % 2 == 0 ? colorA : colorB });
                    // Kinematic bricks stay put until the wrecking ball clears the flag.
                    brick.AddBehaviour(new Rigidbody { isKinematic = true });
                    brick.AddBehaviour(new PhysicsCollider());
                }
            }
        }
    }
}
