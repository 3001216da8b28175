/*
 * Materialises a sequence at once into an immutable array, wrapped so that it compares by content.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace Brickfall.Generators.Model;

internal static class EquatableArrayExtensions
{
    public static EquatableArray<T> ToEquatableArray<T>(this IEnumerable<T> items)
        where T : IEquatable<T> => new(items.ToImmutableArray());
}
