using System.Numerics;
using Brickfall.Engine.Rendering.Bricks;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>
/// Walks the loaded scenes once per frame, in scene order, and fills a <see cref="RenderList"/> with every
/// active renderer; particle systems are advanced by the frame's time on the way, so each is touched once.
/// </summary>
public sealed class RenderListBuilder
{
    private RenderList _list = null!;
    private float _deltaTime;
    private bool _lightFound;

    /// <summary>Clears <paramref name="list"/> and fills it from <paramref name="stage"/>.</summary>
    public void Build(Stage stage, RenderList list, float deltaTime)
    {
        _list = list;
        _deltaTime = deltaTime;
        _lightFound = false;
        list.Clear();
        var scenes = stage.scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].rootObjects;
            for (var r = 0; r < roots.Count; r++) Visit(roots[r]);
        }
        _list = null!;
    }

    private void Visit(SceneObject sceneObject)
    {
        if (!sceneObject.activeInHierarchy) return;
        var behaviours = sceneObject.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.isActiveAndEnabled) continue;
            switch (behaviour)
            {
                case MeshRenderer renderer when renderer.brickField is null:
                    _list.Meshes(renderer.mesh).Add(new MeshDraw(renderer.drawMatrix, renderer.drawnColor, renderer.drawnEmissionColor));
                    break;
                case BrickField field:
                    field.Collect(_list);
                    break;
                case SpriteRenderer sprite:
                    _list.sprites.Add(new SpriteDraw(sprite.shape, sprite.transform.localToWorldMatrix, sprite.size, sprite.thickness, sprite.color));
                    break;
                case TextMesh text when text.text.Length > 0 && text.color.a > 0f:
                    _list.texts.Add(new TextDraw(text.text, text.transform.localToWorldMatrix, text.characterSize, text.color, text.billboard));
                    break;
                case ParticleSystem particles:
                    AddParticles(particles);
                    break;
                case Camera camera:
                    _list.camera ??= camera;
                    break;
                case DirectionalLight light when !_lightFound:
                    _lightFound = true;
                    var intensity = light.intensity;
                    _list.light = new RenderLight(
                        Vector3.Normalize(light.transform.forward),
                        new Mathematics.Color(light.color.r * intensity, light.color.g * intensity, light.color.b * intensity),
                        light.ambientColor);
                    break;
            }
        }
        var children = sceneObject.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void AddParticles(ParticleSystem system)
    {
        system.Simulate(_deltaTime);
        var particles = system.particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            _list.particles.Add(new ParticleDraw(particle.position, particle.size, system.ColorOf(particle)));
        }
    }
}
