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
        Add("Child", new MeshRenderer(), hidden.sceneObject);
        hidden.sceneObject.SetActive(false);
        Add("Disabled", new MeshRenderer()).enabled = false;
        Add("Shown", new MeshRenderer { mesh = MeshKind.Cylinder });

        _builder.Build(_stage, _list, 0f);

        Assert.Equal(0, _list.Meshes(MeshKind.Cube).count);
        Assert.Equal(1, _list.Meshes(MeshKind.Cylinder).count);
    }

    [Fact]
    public void TheFirstCameraAndLightAreTakenAndTheListStartsAfreshEachFrame()
    {
        var camera = Add("Main Camera", new Camera());
        Add("Other Camera", new Camera());
        var light = Add("Sun", new DirectionalLight { color = Color.white, intensity = 0.5f });
        light.transform.localEulerAngles = new Vector3(90, 0, 0);
        Add("Sprite", new SpriteRenderer { shape = SpriteShape.Ring, color = Color.red.WithAlpha(0.5f) });

        _builder.Build(_stage, _list, 0f);
        _builder.Build(_stage, _list, 0f);

        Assert.Same(camera, _list.camera);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), _list.light.direction) < 1e-5f, $"light travels {_list.light.direction}");
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), _list.light.color);
        Assert.Equal(1, _list.sprites.count);
        Assert.Equal(0.5f, _list.sprites[0].color.a);
    }

    [Fact]
    public void TextIsDrawnOnlyWhileItHasCharactersAndIsNotFullyTransparent()
    {
        var text = Add("Flavour", new TextMesh { text = "Perfect!", alpha = 0f });
        _builder.Build(_stage, _list, 0f);
        Assert.Equal(0, _list.texts.count);

        text.alpha = 1f;
        _builder.Build(_stage, _list, 0f);
        Assert.Equal("Perfect!", _list.texts[0].text);
    }

    [Fact]
    public void ParticlesAreAdvancedByTheFramesTimeAndDrawnFaded()
    {
        var particles = Add("Debris", new ParticleSystem { startLifetime = 2f, randomSeed = 3 });
        particles.Emit(50);

        _builder.Build(_stage, _list, 0.5f);

        Assert.Equal(50, _list.particles.count);
        foreach (var particle in _list.particles.AsSpan()) Assert.Equal(0.75f, particle.color.a, 4);
    }
}
