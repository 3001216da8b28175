using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Game.Shapes;

namespace Brickfall.Game.Level;

/// <summary>
/// Puffs dust where a falling brick lands on the platform, tinted by the brick's own colour. A brick that only
/// comes loose where it stands raises none, and at most a few puffs rise in one frame, so that a collapsing shape
/// stays within the dust's particle budget.
/// </summary>
public sealed class PlatformDust : Behaviour
{
    [Authored] private PhysicsCollider _platform = null!;
    [Authored] private ParticleSystem _dust = null!;

    /// <summary>The layers whose bodies raise dust (the bricks).</summary>
    [Authored] private int _layerMask = default;

    /// <summary>The least speed (units per second) at which a landing raises dust.</summary>
    [Authored] private float _minimumSpeed = 4f;

    /// <summary>Particles in one puff.</summary>
    [Authored] private int _particlesPerPuff = 5;

    /// <summary>The most puffs that rise in one frame.</summary>
    [Authored] private int _puffsPerFrame = 4;

    /// <summary>The colour of the dust itself, which the brick's colour is mixed with.</summary>
    [Authored] private Color _dustColor = new(0.9f, 0.88f, 0.84f, 0.85f);

    /// <summary>How far a puff's colour goes from the brick's towards <see cref="_dustColor"/> (0 to 1).</summary>
    [Authored] private float _dustShare = 0.5f;

    private Collider? _listened;
    private int _frame = -1;
    private int _puffsThisFrame;

    /// <summary>Puffs raised since the level began.</summary>
    public int PuffCount { get; private set; }

    /// <summary>The most puffs that rise in one frame.</summary>
    public int PuffsPerFrame => _puffsPerFrame;

    /// <summary>The colour of the last puff.</summary>
    public Color LastPuffColor { get; private set; }

    /// <summary>The colour of the dust a brick of the given shown colour raises.</summary>
    public Color PuffColorOf(Color brick) => Color.LerpUnclamped(brick, _dustColor, _dustShare);

    protected override void OnStart()
    {
        _listened = _platform.Collider;
        _listened.ContactEntered += OnContact;
    }

    protected override void OnDestroyed()
    {
        if (_listened is not null)
            _listened.ContactEntered -= OnContact;
        _listened = null;
    }

    private void OnContact(PhysicsContact contact)
    {
        if (contact.Speed < _minimumSpeed || (_layerMask & (1 << contact.Other.Layer)) == 0)
            return;
        if (contact.Other.Tag is not PhysicsCollider { AttachedRigidbody: { } brick } || brick.GetBehaviour<MeshRenderer>() is not { } renderer)
            return;
        var frame = Runtime.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            _puffsThisFrame = 0;
        }
        if (_puffsThisFrame >= _puffsPerFrame)
            return;
        _puffsThisFrame++;
        PuffCount++;
        LastPuffColor = PuffColorOf(BrickColor.Shown(renderer));
        var position = brick.Position;
        _dust.Emit(_particlesPerPuff, new Vector3(position.X, MathF.Min(position.Y, PlatformTop()), position.Z), LastPuffColor);
    }

    // The top face of the platform's box, in world units.
    private float PlatformTop()
    {
        var transform = _platform.Transform;
        return transform.Position.Y + (_platform.Center.Y + _platform.Size.Y * 0.5f) * transform.LossyScale.Y;
    }
}
