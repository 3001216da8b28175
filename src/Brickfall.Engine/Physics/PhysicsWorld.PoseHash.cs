using System.Numerics;

namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A 64-bit digest of every body's pose (position and rotation, bit for bit): two runs that agree on it stand
    /// their bodies in the same places. Bodies removed are not in it.
    /// </summary>
    /// <remarks>
    /// Jitter keeps its bodies in an order that activation and sleep shuffle, so each body's pose is mixed on its
    /// own and the results are added: the digest does not depend on the order it is read in, nor on how many bodies
    /// the world made before (a level replayed in a fresh process numbers its bodies from another start).
    /// </remarks>
    public ulong PoseHash()
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        ulong sum = 0;
        foreach (var rigid in _world.RigidBodies)
        {
            if (rigid.Tag is not PhysicsBody)
                continue;
            Vector3 position = rigid.Position;
            Quaternion rotation = rigid.Orientation;
            var h = Mix(Bits(position.X, position.Y) + 0x9E3779B97F4A7C15UL);
            h = Mix(h ^ Bits(position.Z, rotation.X));
            h = Mix(h ^ Bits(rotation.Y, rotation.Z));
            h = Mix(h ^ Bits(rotation.W, 0f));
            sum += h;
        }
        return sum;
    }

    private static ulong Bits(float a, float b) =>
        ((ulong)BitConverter.SingleToUInt32Bits(a) << 32) | BitConverter.SingleToUInt32Bits(b);

    // The finaliser of splitmix64: every input bit reaches every output bit.
    private static ulong Mix(ulong x)
    {
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
