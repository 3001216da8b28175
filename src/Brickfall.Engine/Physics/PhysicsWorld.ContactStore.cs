using Jitter2;
using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

// Jitter keeps every contact pair in one buffer that doubles when full, and makes each pair's arbiter when the pair
// first touches. In the first steps of a collapse thousands of pairs touch at once: the buffer doubles several
// times while every thread that registers a contact waits, and each new arbiter is a new object. Growing the buffer,
// the pair table and the pool of arbiters at level load, with pairs made and removed before any step, takes that
// out of the collapse. The buffer never shrinks, so the room stays for later levels.
public sealed partial class PhysicsWorld
{
    // Bricks of a collapsing shape touch up to about seven others at the peak; most of those stay at rest.
    private const int ContactsPerBody = 6;
    // The broad phase's candidates: a brick's neighbours within its widened box, touching or not.
    private const int CandidatePairsPerBody = 16;

    private int _reservedContacts;

    /// <summary>The bytes of Jitter's own storage for bodies, contacts and constraints.</summary>
    internal long LibraryBytes => _world.RawData.TotalBytesAllocated;

    private void ReserveContacts(int contacts)
    {
        if (contacts <= _reservedContacts)
            return;
        _reservedContacts = contacts;
        // Two bodies of their own, with no shapes, so that no real pair shares the made pairs' keys, and dynamic,
        // so that removing a pair looks up islands that exist in either solve mode.
        var first = _world.CreateRigidBody();
        var second = _world.CreateRigidBody();
        var (key, _) = World.RequestId(1);
        var made = new Arbiter[contacts];
        for (var i = 0; i < contacts; i++)
            _world.GetOrCreateArbiter(key, (ulong)i, first, second, out made[i]);
        // New arbiters wait in a list that the world searches from the front and fills a gap in from the back;
        // removed in this order, each is found first.
        _world.Remove(made[0]);
        for (var i = contacts - 1; i > 0; i--)
            _world.Remove(made[i]);
        _world.Remove(first);
        _world.Remove(second);
    }
}
