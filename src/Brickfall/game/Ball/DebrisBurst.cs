using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Game.Shapes;

namespace Brickfall.Game.Ball;

/// <summary>
/// The debris of a strike: the loose bricks nearest the point of impact, each throwing its share of the
/// particles from where it is, in its own colour. Holds a fixed number of bricks, so a burst allocates nothing.
/// </summary>
internal sealed class DebrisBurst
{
    private readonly Vector3[] _positions;
    private readonly Color[] _colors;
    private readonly float[] _distances;
    private int _count;

    public DebrisBurst(int sources)
    {
        _positions = new Vector3[sources];
        _colors = new Color[sources];
        _distances = new float[sources];
    }

    /// <summary>How many bricks the burst comes from.</summary>
    public int Count => _count;

    /// <summary>The colour of the i-th nearest brick.</summary>
    public Color ColorAt(int index) => _colors[index];

    public void Clear() => _count = 0;

    /// <summary>
    /// Takes in the loose (no longer kinematic) bricks among <paramref name="colliders"/> with the colour they are
    /// drawn in, keeping the ones nearest <paramref name="centre"/>.
    /// </summary>
    public void Gather(ReadOnlySpan<Collider> colliders, Vector3 centre)
    {
        Clear();
        foreach (var collider in colliders)
        {
            if (collider.Tag is not PhysicsCollider { AttachedRigidbody: { IsKinematic: false } brick })
                continue;
            if (brick.GetBehaviour<MeshRenderer>() is not { } renderer)
                continue;
            var position = brick.Position;
            Consider(position, Vector3.DistanceSquared(position, centre), BrickColor.Shown(renderer));
        }
    }

    /// <summary>
    /// Emits <paramref name="particles"/> particles, shared out over the bricks from the nearest on; with no brick
    /// gathered they leave from <paramref name="fallbackOrigin"/> in the system's start colour.
    /// </summary>
    public void Emit(ParticleSystem system, int particles, Vector3 fallbackOrigin)
    {
        if (_count == 0)
        {
            system.Emit(particles, fallbackOrigin, system.StartColor);
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            var share = particles / _count + (i < particles % _count ? 1 : 0);
            system.Emit(share, _positions[i], _colors[i]);
        }
    }

    // Insertion into the list ordered by distance; a brick farther than all of a full list is left out.
    private void Consider(Vector3 position, float distance, Color color)
    {
        var capacity = _positions.Length;
        if (_count == capacity && distance >= _distances[capacity - 1])
            return;
        var index = _count < capacity ? _count++ : capacity - 1;
        while (index > 0 && _distances[index - 1] > distance)
        {
            _positions[index] = _positions[index - 1];
            _colors[index] = _colors[index - 1];
            _distances[index] = _distances[index - 1];
            index--;
        }
        _positions[index] = position;
        _colors[index] = color;
        _distances[index] = distance;
    }
}
