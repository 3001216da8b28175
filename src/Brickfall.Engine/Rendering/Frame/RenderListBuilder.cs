/*
 * Flattens the scenes into the draw lists of one frame. Build clears the given list and sends each
 * root object through Visit, which recurses depth first and sorts active behaviours by type into
 * the list. The target list and the light flag are fields shared by that recursion and set anew by
 * each Build, so one builder can't run two builds at once.
 */
using System.Numerics;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.Rendering.UnitBoxes;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>
/// Walks the loaded scenes once per frame, in scene order, and fills a <see cref="RenderList"/> with every
/// active renderer. Building reads the scenes and changes nothing in them, so the same frame can be drawn twice.
/// </summary>
public sealed class RenderListBuilder
{
    private RenderList _list = null!;
    private bool _lightFound;

    /// <summary>Clears <paramref name="list"/> and fills it from <paramref name="stage"/>.</summary>
    public void Build(Stage stage, RenderList list)
    {
        _list = list;
        _lightFound = false;
        list.Clear();
        var scenes = stage.Scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) Visit(roots[r]);
        }
        _list = null!;
    }

    /// <summary>
    /// Handles an object's own behaviours before its children. A batcher's Collect may claim cube
    /// renderers below it during this very walk, so it has to run first: the children then already
    /// have a Batcher and are not added a second time as single meshes.
    /// </summary>
    private void Visit(SceneObject sceneObject)
    {
        // Returning here leaves out the whole subtree, not just this object.
        if (!sceneObject.ActiveInHierarchy) return;
        var behaviours = sceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            switch (behaviour)
            {
                case MeshRenderer renderer when renderer.Batcher is null:
                    _list.Meshes(renderer.Mesh).Add(new MeshDraw(renderer.DrawMatrix, renderer.DrawnColor, renderer.DrawnEmissionColor));
                    break;
                case UnitBoxBatcher batcher:
                    batcher.Collect(_list);
                    break;
                case SpriteRenderer sprite:
                    _list.Sprites.Add(new SpriteDraw(sprite.Shape, sprite.Transform.LocalToWorldMatrix, sprite.Size, sprite.Thickness, sprite.Color));
                    break;
                case TextMesh text when text.Text.Length > 0 && text.Color.A > 0f:
                    _list.Texts.Add(new TextDraw(text.Text, text.Transform.LocalToWorldMatrix, text.CharacterSize, text.Color, text.Billboard,
                        text.OutlineColor.WithAlpha(Ui.Label.RimOpacity(text.OutlineColor.A, text.Color.A)), text.OutlineWidth));
                    break;
                case ParticleSystem particles:
                    AddParticles(particles);
                    break;
                case Camera camera:
                    // The first active camera in walk order wins; later ones are ignored, as with
                    // lights.
                    _list.Camera ??= camera;
                    break;
                case DirectionalLight light when !_lightFound:
                    _lightFound = true;
                    var intensity = light.Intensity;
                    // Intensity is multiplied into the colour only, so red 0.5 at intensity 2 is
                    // stored as 1, while the ambient colour stays unscaled.
                    _list.Light = new RenderLight(
                        Vector3.Normalize(light.Transform.Forward),
                        new Mathematics.Color(light.Color.R * intensity, light.Color.G * intensity, light.Color.B * intensity),
                        light.AmbientColor);
                    break;
            }
        }
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void AddParticles(ParticleSystem system)
    {
        // Covers live particles only; size and colour are worked out from each one's current age.
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            _list.Particles.Add(new ParticleDraw(particle.Position, system.SizeOf(particle), system.ColorOf(particle)));
        }
    }
}
