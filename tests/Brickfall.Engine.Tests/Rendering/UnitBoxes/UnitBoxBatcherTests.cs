/*
 * Checks how bricks below an object with a UnitBoxBatcher are drawn: those at rest merge into
 * chunk meshes, those that move become single cube instances. The constructor sets up the shape,
 * AddBrick hangs bricks under it, and Build fills the render list from the stage. Tests then
 * change a brick, build again and compare face counts, chunk versions and instances, so the first
 * build sets the state the second is measured against.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.Rendering.UnitBoxes;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.Tests.Rendering.UnitBoxes;

public class UnitBoxBatcherTests
{
    private readonly Stage _stage = new();
    private readonly Scene _scene = new("Level", 0);
    private readonly RenderListBuilder _builder = new();
    private readonly RenderList _list = new();
    private readonly SceneObject _shape = new("Shape");
    private readonly List<SceneObject> _bricks = [];

    public UnitBoxBatcherTests()
    {
        _stage.AddScene(_scene);
        // With the shape raised half a unit, its local space differs from world space, so a chunk
        // drawn without the shape's matrix would be noticed.
        _shape.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        _shape.AddBehaviour<UnitBoxBatcher>();
        _scene.AddRoot(_shape);
    }

    /// <summary>
    /// Turns whole cell numbers into local positions one unit apart, so bricks with neighbouring
    /// numbers touch. Cell (1, 0, 0), for example, lands at (-0.5, 0, 4) below the shape.
    /// </summary>
    private SceneObject AddBrick(int x, int y, int z)
    {
        var brick = new SceneObject($"Brick{x}{y}{z}");
        brick.AddBehaviour(new MeshRenderer { Mesh = MeshKind.Cube });
        brick.SetParent(_shape, worldPositionStays: false);
        brick.Transform.LocalPosition = new Vector3(x - 1.5f, y, z + 4f);
        _bricks.Add(brick);
        return brick;
    }

    /// <summary>
    /// Adds up the faces of the chunks in the list. Faces between two touching bricks are not part
    /// of a chunk, so the total tells which bricks are merged.
    /// </summary>
    private int DrawnFaces()
    {
        var faces = 0;
        foreach (var draw in _list.Chunks.AsSpan()) faces += draw.Chunk.FaceCount;
        return faces;
    }

    private void Build() => _builder.Build(_stage, _list);

    [Fact]
    public void StandingBricksAreDrawnAsOneMergedChunkAndNoInstances()
    {
        AddBrick(0, 0, 0);
        AddBrick(1, 0, 0);
        AddBrick(2, 0, 0);

        Build();

        Assert.Equal(1, _list.Chunks.Count);
        // Three bricks have 18 faces, and each of the two contacts hides 2 of them, which leaves
        // 14.
        Assert.Equal(14, DrawnFaces());
        Assert.Equal(0, _list.Meshes(MeshKind.Cube).Count);
        // Chunk vertices are in the shape's local space, so the chunk is drawn with the shape's
        // own matrix.
        Assert.Equal(_shape.Transform.LocalToWorldMatrix, _list.Chunks[0].World);
    }

    [Fact]
    public void ABrickThatMovesLeavesItsChunkAndIsDrawnAsAMovingInstance()
    {
        AddBrick(0, 0, 0);
        var middle = AddBrick(1, 0, 0);
        AddBrick(2, 0, 0);
        Build();
        var chunk = _list.Chunks[0].Chunk;
        // The number is copied before the move because the same chunk object is rebuilt in place
        // and its version goes up.
        var version = chunk.Version;

        middle.Transform.LocalPosition += new Vector3(0, -0.25f, 0.1f);
        Build();

        Assert.True(chunk.Version > version, "the chunk was rebuilt");
        // The outer two bricks no longer touch anything, so they show 2 × 6 faces.
        Assert.Equal(12, DrawnFaces());
        var cubes = _list.Meshes(MeshKind.Cube);
        Assert.Equal(1, cubes.Count);
        // An instance carries its own world placement, unlike merged bricks, which rely on the
        // matrix of the shape.
        Assert.True(Vector3.Distance(middle.Transform.Position, cubes[0].World.Translation) < 1e-5f, $"instance at {cubes[0].World.Translation}");
    }

    [Fact]
    public void RewritingTheSamePlacementKeepsABrickStanding()
    {
        var brick = AddBrick(0, 0, 0);
        Build();

        // These writes go through the transform's setters but leave the brick where it was. If any
        // write counted as a move, the brick would drop out of its chunk and appear as an
        // instance.
        brick.Transform.Position = brick.Transform.Position;
        brick.Transform.LocalRotation = Quaternion.Identity;
        Build();

        Assert.Equal(6, DrawnFaces());
        Assert.Equal(0, _list.Meshes(MeshKind.Cube).Count);
    }

    [Fact]
    public void ADeactivatedBrickIsNoLongerDrawnAndItsNeighbourShowsTheFaceBetween()
    {
        var first = AddBrick(0, 0, 0);
        AddBrick(0, 1, 0);
        Build();
        // Two touching bricks show 12 - 2 faces.
        Assert.Equal(10, DrawnFaces());

        first.SetActive(false);
        Build();

        Assert.Equal(6, DrawnFaces());
        // An inactive brick must not come back as a moving instance after leaving the chunk.
        Assert.Equal(0, _list.Meshes(MeshKind.Cube).Count);
    }

    [Fact]
    public void ColoursSetThroughAPropertyBlockReachTheMergedMesh()
    {
        var brick = AddBrick(0, 0, 0);
        Build();

        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        block.SetColor("_EmissionColor", new Color(0.2f, 0f, 0f));
        // The colours change after the chunk was first built, so the next build has to notice this
        // and write them into the merged vertices.
        brick.GetBehaviour<MeshRenderer>()!.SetPropertyBlock(block);
        Build();

        var chunk = _list.Chunks[0].Chunk;
        Assert.All(chunk.Colors.ToArray(), c => Assert.Equal(Color.Red, c));
        Assert.All(chunk.EmissionColors.ToArray(), c => Assert.Equal(new Color(0.2f, 0f, 0f), c));
    }

    [Fact]
    public void AMeshOutsideAFieldIsDrawnOnItsOwnWithItsSize()
    {
        AddBrick(0, 0, 0);
        var ball = new SceneObject("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 30, 0);
        ball.AddBehaviour(new MeshRenderer { Mesh = MeshKind.Sphere, Size = new Vector3(4) });
        // The ball is a root of its own, not a child of the shape, so no batcher takes it in.
        _scene.AddRoot(ball);

        Build();

        var spheres = _list.Meshes(MeshKind.Sphere);
        Assert.Equal(1, spheres.Count);
        // The size is applied before the translation; the other way round, the position would be
        // scaled to a height of 120.
        Assert.Equal(Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(0, 30, 0), spheres[0].World);
        Assert.Equal(0, _list.Meshes(MeshKind.Cube).Count);
    }
}
