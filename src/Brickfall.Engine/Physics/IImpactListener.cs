namespace Brickfall.Engine.Physics;

/// <summary>Told of every contact that begins between two solid colliders of a world, each pair once.</summary>
public interface IImpactListener
{
    /// <summary>Called on the main thread after the step that found the contact; the impact is not to be kept.</summary>
    void OnImpact(in PhysicsImpact impact);
}
