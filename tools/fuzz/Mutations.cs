using CsCheck;

namespace Brickfall.Fuzz;

/// <summary>
/// Inputs made from a reader's seeds the way damage happens: bits flipped, bytes changed, inserted, dropped or
/// repeated, a file cut short, pieces of two files spliced, the reader's own tokens put in odd places; now and
/// then a seed as it is, or bytes at random.
/// </summary>
public static class Mutations
{
    private static readonly byte[] _interestingBytes = [0x00, 0x01, 0x7F, 0x80, 0xFF, 0xFE, (byte)'\n', (byte)'\r', (byte)'\t', (byte)' ', (byte)'\\', (byte)'"', (byte)'#', (byte)'='];

    private readonly record struct Mutation(int Kind, int Position, int Length, byte[] Bytes, int Pick);

    public static Gen<byte[]> For(ReaderTarget target)
    {
        var seeds = target.Seeds;
        var tokens = target.Tokens;
        var seed = Gen.Int[0, seeds.Count - 1].Select(i => seeds[i]);
        var mutation = Gen.Select(Gen.Int[0, 8], Gen.Int[0, int.MaxValue], Gen.Int[1, 64], Gen.Byte.Array[1, 8], Gen.Int[0, int.MaxValue],
            (kind, position, length, bytes, pick) => new Mutation(kind, position, length, bytes, pick));
        var mutated = Gen.Select(seed, mutation.Array[1, 6], (start, changes) => Apply(start, changes, seeds, tokens));
        return Gen.Frequency((16, mutated), (2, Gen.Byte.Array[0, 512]), (1, seed));
    }

    private static byte[] Apply(byte[] start, Mutation[] changes, IReadOnlyList<byte[]> seeds, IReadOnlyList<byte[]> tokens)
    {
        var data = new List<byte>(start);
        foreach (var change in changes)
        {
            var at = data.Count == 0 ? 0 : change.Position % (data.Count + 1);
            var length = Math.Min(change.Length, data.Count - Math.Min(at, data.Count));
            switch (change.Kind)
            {
                case 0 when at < data.Count:
                    data[at] ^= (byte)(1 << (change.Pick % 8));
                    break;
                case 1 when at < data.Count:
                    data[at] = _interestingBytes[change.Pick % _interestingBytes.Length];
                    break;
                case 2:
                    data.InsertRange(at, change.Bytes);
                    break;
                case 3:
                    data.RemoveRange(at, length);
                    break;
                case 4:
                    data.InsertRange(at, data.GetRange(at, length));
                    break;
                case 5:
                    data.RemoveRange(at, data.Count - at);
                    break;
                case 6 when tokens.Count > 0:
                    data.InsertRange(at, tokens[change.Pick % tokens.Count]);
                    break;
                case 7:
                    var other = seeds[change.Pick % seeds.Count];
                    var from = other.Length == 0 ? 0 : change.Position % other.Length;
                    data.RemoveRange(at, data.Count - at);
                    data.AddRange(other.AsSpan(from, Math.Min(other.Length - from, 4096)).ToArray());
                    break;
                case 8 when at < data.Count:
                    // A length or count field pushed to an extreme: four bytes at once.
                    for (var i = 0; i < 4 && at + i < data.Count; i++)
                        data[at + i] = (change.Pick & 1) == 0 ? (byte)0xFF : (byte)0x00;
                    break;
            }
        }
        return [.. data];
    }
}
