using Brickfall.Engine.Hosting;
using Brickfall.Engine.SceneGraph;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;

namespace Brickfall.Bench.Game;

/// <summary>
/// What a long bot run holds after a number of levels: managed memory after a full collection, scene objects,
/// entities, rigid bodies and the error lines logged so far, with the shape on the screen. The level on the screen (its
/// view with the shape, the ball and the chain, and the shape's bricks) is left out of the object and body counts, so
/// that readings taken at different levels compare; so are the sound requests, which live one frame each. The memory
/// holds the level, so memory compares between readings of the same shape.
/// </summary>
public sealed record SoakReading(int Levels, long ManagedBytes, int SceneObjects, int Entities, int RigidBodies, int LoggedErrors, string Shape)
{
    /// <summary>Reads the run as it stands; collects all garbage first.</summary>
    public static SoakReading Take(int levels, EngineRuntime runtime, Contexts contexts, IEnumerable<string> log)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(contexts);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var objects = 0;
        var shapeBricks = 0;
        var shapeName = "";
        foreach (var scene in runtime.Stage.Scenes)
        {
            foreach (var root in scene.RootObjects)
                objects += Count(root);
            foreach (var root in scene.RootObjects)
            {
                foreach (var shape in root.GetBehavioursInChildren<VoxelizedShape>([], includeInactive: true))
                {
                    // The level's own view (its shape, ball and chain) goes with the level.
                    objects -= Count(shape.SceneObject.GetBehaviourInParent<LevelView>()?.SceneObject ?? shape.SceneObject);
                    shapeBricks += shape.BrickCount;
                    shapeName = shapeName.Length == 0 ? shape.SceneObject.Name : shapeName + "+" + shape.SceneObject.Name;
                }
            }
        }
        var entities = contexts.allContexts.Sum(context => context.count) - contexts.audio.GetGroup(AudioMatcher.Audio).count;
        return new SoakReading(levels, GC.GetTotalMemory(forceFullCollection: true), objects, entities, runtime.PhysicsScene.BodyCount - shapeBricks,
            log.Count(line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[FATAL]", StringComparison.Ordinal)), shapeName);
    }

    /// <summary>True when the counts of <paramref name="later"/> (scene objects, entities, rigid bodies) are within <paramref name="tolerance"/> (a share) of this one's.</summary>
    public bool CountsAreFlatTo(SoakReading later, double tolerance)
    {
        ArgumentNullException.ThrowIfNull(later);
        return IsNear(SceneObjects, later.SceneObjects, tolerance) && IsNear(Entities, later.Entities, tolerance) && IsNear(RigidBodies, later.RigidBodies, tolerance);
    }

    /// <summary>Whether <paramref name="last"/> is within <paramref name="tolerance"/> (a share) of <paramref name="first"/>, either way.</summary>
    public static bool IsNear(double first, double last, double tolerance) => last <= first * (1 + tolerance) && last >= first * (1 - tolerance);

    private static int Count(SceneObject sceneObject)
    {
        var count = 1;
        foreach (var child in sceneObject.Children)
            count += Count(child);
        return count;
    }
}
