/*
 * Matchers are equal when their three index sets hold the same indices in the same order;
 * comparing the stored hash first rejects most unequal pairs cheaply.
 */
namespace Brickfall.Ecs;

public sealed partial class Matcher<TEntity> : IEquatable<Matcher<TEntity>>
{
    public bool Equals(Matcher<TEntity>? other) =>
        other != null
        && _hash == other._hash
        && _allOfIndices.AsSpan().SequenceEqual(other._allOfIndices)
        && _anyOfIndices.AsSpan().SequenceEqual(other._anyOfIndices)
        && _noneOfIndices.AsSpan().SequenceEqual(other._noneOfIndices);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    public override int GetHashCode() => _hash;

    private int ComputeHash()
    {
        var hash = new HashCode();
        Add(ref hash, 1, _allOfIndices);
        Add(ref hash, 2, _anyOfIndices);
        Add(ref hash, 3, _noneOfIndices);
        return hash.ToHashCode();
    }

    /// <summary>
    /// The marker keeps equal indices in different sets apart: all-of {4} feeds 1, 4, 2, 3, but
    /// any-of {4} feeds 1, 2, 4, 3.
    /// </summary>
    private static void Add(ref HashCode hash, int setMarker, int[] set)
    {
        hash.Add(setMarker);
        foreach (var index in set)
        {
            hash.Add(index);
        }
    }
}
