/*
 * Builds entity filters from three sets of component indices: all required, at least one required,
 * none allowed. The static methods start a matcher and the instance methods chain from it, each
 * returning a new matcher that shares the arrays it keeps from the previous one. Index arrays
 * arrive sorted and free of duplicates, so AllOf(3, 1, 3).NoneOf(2) holds [1, 3] and [2], with [1,
 * 2, 3] as its combined indices.
 */
namespace Brickfall.Ecs;

/// <summary>An immutable all-of / any-of / none-of matcher; matchers with equal index sets are equal.</summary>
public sealed partial class Matcher<TEntity> : IAllOfMatcher<TEntity> where TEntity : Entity
{
    private readonly int[] _allOfIndices;
    private readonly int[] _anyOfIndices;
    private readonly int[] _noneOfIndices;
    private readonly int[] _indices;
    private readonly int _hash;

    private Matcher(int[] allOfIndices, int[] anyOfIndices, int[] noneOfIndices, string[]? componentNames)
    {
        _allOfIndices = allOfIndices;
        _anyOfIndices = anyOfIndices;
        _noneOfIndices = noneOfIndices;
        _indices = Distinct(allOfIndices, anyOfIndices, noneOfIndices);
        _hash = ComputeHash();
        this.componentNames = componentNames;
    }

    /// <summary>
    /// The matcher's own array, not a copy, and the same holds for the three sets below; treat them
    /// as read-only, since chained matchers share them.
    /// </summary>
    public int[] indices => _indices;

    public int[] allOfIndices => _allOfIndices;

    public int[] anyOfIndices => _anyOfIndices;

    public int[] noneOfIndices => _noneOfIndices;

    public string[]? componentNames { get; set; }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(Distinct(indices), [], [], null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(SingleIndices(matchers), [], [], NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>([], Distinct(indices), [], null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>([], SingleIndices(matchers), [], NamesOf(matchers));

    /// <summary>
    /// Implemented explicitly because a static AnyOf with the same parameters already exists on the
    /// class.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(_allOfIndices, Distinct(indices), [], componentNames);

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOfIndices, SingleIndices(matchers), [], componentNames ?? NamesOf(matchers));

    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(_allOfIndices, _anyOfIndices, Distinct(indices), componentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOfIndices, _anyOfIndices, SingleIndices(matchers), componentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty any-of set sets no condition, so it is skipped rather than asked of the entity.
    /// </summary>
    public bool Matches(TEntity entity) =>
        entity.HasComponents(_allOfIndices)
        && (_anyOfIndices.Length == 0 || entity.HasAnyComponent(_anyOfIndices))
        && (_noneOfIndices.Length == 0 || !entity.HasAnyComponent(_noneOfIndices));

    /// <summary>
    /// Takes matchers whose three sets together name exactly one index, because a flat index list
    /// cannot express a compound condition; AllOf(1, 2) in the list throws.
    /// </summary>
    private static int[] SingleIndices(IMatcher<TEntity>[] matchers)
    {
        var indices = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            if (matchers[i].indices.Length != 1)
            {
                throw EcsErrors.CompoundMatcherInList(matchers[i].ToString() ?? "a matcher");
            }

            indices[i] = matchers[i].indices[0];
        }

        return Distinct(indices);
    }

    /// <summary>
    /// Returns the first non-null name array as it is, without merging the later ones.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher.componentNames != null)
            {
                return matcher.componentNames;
            }
        }

        return null;
    }

    /// <summary>
    /// Sorting makes argument order irrelevant: [5, 2] and [2, 9] give [2, 5, 9]. The result is a
    /// new array, so the caller's input is not kept.
    /// </summary>
    private static int[] Distinct(params int[][] sets)
    {
        var union = new SortedSet<int>();
        foreach (var set in sets)
        {
            union.UnionWith(set);
        }

        var result = new int[union.Count];
        union.CopyTo(result);
        return result;
    }
}
