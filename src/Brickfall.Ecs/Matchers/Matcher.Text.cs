/*
 * Writes the non-empty sets in the fixed order all-of, any-of, none-of, giving the text that
 * Group.ToString and its error messages embed.
 */
using System.Globalization;
using System.Text;

namespace Brickfall.Ecs;

public sealed partial class Matcher<TEntity>
{
    /// <summary>For example "AllOf(Destroyed).NoneOf(View)"; indices stand in for names the matcher does not know.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        AppendSet(text, "AllOf", _allOfIndices);
        AppendSet(text, "AnyOf", _anyOfIndices);
        AppendSet(text, "NoneOf", _noneOfIndices);
        // With all three sets empty nothing was appended, so a fixed text stands in for a blank
        // one.
        return text.Length == 0 ? "AllOf()" : text.ToString();
    }

    private void AppendSet(StringBuilder text, string kind, int[] set)
    {
        if (set.Length == 0)
        {
            return;
        }

        // Text already present means an earlier set was written, so the dot only ever separates
        // two sets and never leads.
        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < set.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = set[i];
            var names = componentNames;
            text.Append(names != null && (uint)index < (uint)names.Length ? names[index] : index.ToString(CultureInfo.InvariantCulture));
        }

        text.Append(')');
    }
}
