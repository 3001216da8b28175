/*
 * Checks the rules by which matchers select entities, compare with one another, print themselves
 * and get narrowed. A table of index sets drives the selection test, which builds an entity with
 * the listed components and compares the result with the expected one. The other tests work on
 * matchers alone. Equality matters beyond this class, because a context finds its cached groups by
 * it.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Matchers;

public sealed class MatcherTests
{
    private const int D = TestEntity.Destroyed;
    private const int H = TestEntity.Health;
    private const int N = TestEntity.Name;
    private const int V = TestEntity.View;

    /// <summary>
    /// An empty set makes no demand: [H], [], [D] accepts an entity with only H. A filled any-of
    /// needs one hit, so [H], [N, V] accepts H with V but refuses H alone, and a none-of hit
    /// refuses an entity even when the rest fits, as in the last row.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[], bool> Cases => new()
    {
        // all-of, any-of, none-of, present, matches
        { [H, N], [], [], [H, N, V], true },
        { [H, N], [], [], [H], false },
        { [H], [N, V], [], [H, V], true },
        { [H], [N, V], [], [H], false },
        { [], [N, V], [], [N], true },
        { [H], [], [D], [H], true },
        { [H], [], [D, V], [H, V], false },
        { [H], [N], [D], [H, N, D], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnEntityMatchesWithEveryAllOfAtLeastOneAnyOfAndNoNoneOf(int[] allOf, int[] anyOf, int[] noneOf, int[] present, bool expected)
    {
        var entity = new TestContext().CreateEntity();
        foreach (var index in present)
        {
            // Creates the component from its type, since the table gives indices and the typed
            // helpers cover one component each.
            entity.AddComponent(index, (IComponent)Activator.CreateInstance(TestEntity.componentTypes[index])!);
        }

        // AnyOf is called only when there is something to pass, so an empty set in the table means
        // "no such condition". Both branches fit the declared type, which still allows NoneOf
        // below.
        IAnyOfMatcher<TestEntity> matcher = anyOf.Length == 0
            ? Matcher<TestEntity>.AllOf(allOf)
            : Matcher<TestEntity>.AllOf(allOf).AnyOf(anyOf);
        var full = noneOf.Length == 0 ? matcher : matcher.NoneOf(noneOf);

        Assert.Equal(expected, full.Matches(entity));
    }

    [Fact]
    public void MatchersWithEqualSetsAreEqualWhateverTheOrderOrRepetition()
    {
        var matcher = Matcher<TestEntity>.AllOf(V, H).AnyOf(N).NoneOf(D, D);
        var same = Matcher<TestEntity>.AllOf(H, V, H).AnyOf(N).NoneOf(D);

        Assert.Equal(matcher, same);
        // Equal matchers must have equal hash codes, or a hash-based lookup would miss a matcher
        // that is already stored.
        Assert.Equal(matcher.GetHashCode(), same.GetHashCode());
        // V, H comes back as [H, V], that is 1, 3: the sets are sorted and free of repeats, and
        // indices below joins all three sets in the same way.
        Assert.Equal([H, V], matcher.allOfIndices);
        Assert.Equal([D], matcher.noneOfIndices);
        Assert.Equal([D, H, N, V], matcher.indices);
    }

    [Theory]
    [InlineData("all-of versus any-of")]
    [InlineData("extra none-of")]
    [InlineData("other index")]
    public void MatchersWithDifferentSetsDiffer(string difference)
    {
        // Each case changes one thing against this matcher: the kind of set, an added none-of or
        // the index.
        var matcher = Matcher<TestEntity>.AllOf(H);
        IMatcher<TestEntity> other = difference switch
        {
            "all-of versus any-of" => Matcher<TestEntity>.AnyOf(H),
            "extra none-of" => Matcher<TestEntity>.AllOf(H).NoneOf(V),
            _ => Matcher<TestEntity>.AllOf(N),
        };

        Assert.NotEqual<IMatcher<TestEntity>>(matcher, other);
    }

    [Fact]
    public void TheTextFormUsesComponentNamesAndFallsBackToIndices()
    {
        // V and D are given as bare indices but still print as names, so the names taken from the
        // merged matchers apply to the whole matcher.
        var named = Matcher<TestEntity>.AllOf(TestMatcher.Health, TestMatcher.Name).AnyOf(V).NoneOf(D);

        Assert.Equal("AllOf(Health, Name).AnyOf(View).NoneOf(Destroyed)", named.ToString());
        Assert.Equal("AnyOf(1, 3)", Matcher<TestEntity>.AnyOf(V, H).ToString());
    }

    [Fact]
    public void NarrowingAMatcherLeavesTheOriginalUnchanged()
    {
        var allOf = Matcher<TestEntity>.AllOf(H);

        // The result is dropped because only the effect on allOf matters: narrowing must not alter
        // a matcher that others may share.
        allOf.NoneOf(V);

        Assert.Empty(allOf.noneOfIndices);
        Assert.Equal(Matcher<TestEntity>.AllOf(H), allOf);
    }
}
