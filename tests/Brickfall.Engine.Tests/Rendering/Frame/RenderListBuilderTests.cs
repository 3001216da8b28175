/*
 * Checks which scene objects end up in the render list that a builder makes from a stage. Tests
 * put objects into one scene through Add, call Build one or more times and read back the camera,
 * light, meshes, sprites, texts and particles. The test framework constructs the class anew for
 * each test, so stage, scene, builder and list start fresh, but within a test repeated builds
 * write into the same list.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.Tests.Rendering.Frame;

public class RenderListBuilderTests
{
    private readonly Stage _stage = new();
    private readonly Scene _scene = new("Game", 1);
    private readonly RenderListBuilder _builder = new();
    private readonly RenderList _list = new();

    public RenderListBuilderTests() => _stage.AddScene(_scene);

    /// <summary>
    /// The behaviour is attached before its object joins the scene, and is handed back so that a
    /// test can go on changing it. Without a parent the object becomes a root of the scene.
    /// </summary>
    private T Add<T>(string name, T behaviour, SceneObject? parent = null) where T : Behaviour
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddBehaviour(behaviour);
        if (parent is null) _scene.AddRoot(sceneObject);
        else sceneObject.SetParent(parent, worldPositionStays: false);
        return behaviour;
    }

    [Fact]
    public void InactiveObjectsAndDisabledRenderersAreLeftOut()
    {
        var hidden = Add("Hidden", new MeshRenderer());
        // The child is never switched off itself, so it has to be left out on account of its
        // inactive parent.
        Add("Child", new MeshRenderer(), hidden.SceneObject);
        hidden.SceneObject.SetActive(false);
        Add("Disabled", new MeshRenderer()).Enabled = false;
        Add("Shown", new MeshRenderer { Mesh = MeshKind.Cylinder });

        _builder.Build(_stage, _list);

        Assert.Equal(0, _list.Meshes(MeshKind.Cube).Count);
        Assert.Equal(1, _list.Meshes(MeshKind.Cylinder).Count);
    }

    [Fact]
    public void TheFirstCameraAndLightAreTakenAndTheListStartsAfreshEachFrame()
    {
        var camera = Add("Main Camera", new Camera());
        Add("Other Camera", new Camera());
        var light = Add("Sun", new DirectionalLight { Color = Color.White, Intensity = 0.5f });
        // A quarter turn about x points the light straight down, which is the (0, -1, 0) expected
        // below within rounding.
        light.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Add("Sprite", new SpriteRenderer { Shape = SpriteShape.Ring, Color = Color.Red.WithAlpha(0.5f) });

        _builder.Build(_stage, _list);
        // The second build reuses the filled list; entries kept from the first would make the
        // sprite count 2.
        _builder.Build(_stage, _list);

        Assert.Same(camera, _list.Camera);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), _list.Light.Direction) < 1e-5f, $"light travels {_list.Light.Direction}");
        // White scaled by the intensity of 0.5 gives 0.5 in each colour channel.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), _list.Light.Color);
        Assert.Equal(1, _list.Sprites.Count);
        Assert.Equal(0.5f, _list.Sprites[0].Color.A);
    }

    [Fact]
    public void TextIsDrawnOnlyWhileItHasCharactersAndIsNotFullyTransparent()
    {
        var text = Add("Flavour", new TextMesh { Text = "Perfect!", Alpha = 0f });
        _builder.Build(_stage, _list);
        Assert.Equal(0, _list.Texts.Count);

        text.Alpha = 1f;
        _builder.Build(_stage, _list);
        Assert.Equal("Perfect!", _list.Texts[0].Text);
    }

    [Fact]
    public void ParticlesAreDrawnFadedByTheirAgeAndBuildingTheListTwiceDoesNotAdvanceThem()
    {
        var particles = Add("Debris", new ParticleSystem { StartLifetime = 2f, RandomSeed = 3 });
        particles.Emit(50);
        particles.Simulate(0.5f);
        var first = new Vector3[50];
        _builder.Build(_stage, _list);
        for (var i = 0; i < first.Length; i++) first[i] = _list.Particles[i].Position;

        _builder.Build(_stage, _list);

        Assert.Equal(50, _list.Particles.Count);
        for (var i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i], _list.Particles[i].Position);
            // A quarter of the lifetime has passed, 0.5 of 2 seconds, which leaves an alpha of 1 -
            // 0.25 = 0.75. Had the builds advanced the particles, it would be lower.
            Assert.Equal(0.75f, _list.Particles[i].Color.A, 4);
        }
    }
}
