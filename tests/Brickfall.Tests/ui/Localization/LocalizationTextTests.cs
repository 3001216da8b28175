/*
 * Checks the parser that turns "key = value" lines into a table. Comments and blank lines are
 * skipped, and a backslash at the end of a line joins the next one to the entry. An entry without
 * an equals sign throws and rejects the whole text, while a stray or unclosed backslash is
 * tolerated and reported through the optional warnings list.
 */
using Brickfall.Ui.Localisation;

namespace Brickfall.Tests.Ui.Localization;

public sealed class LocalizationTextTests
{
    /// <summary>
    /// The first equals sign splits, so "Sum = a = b" keeps "a = b". Joining drops the indent of
    /// the next line but keeps a space before the backslash: "one \" and "two" give "one two",
    /// while "one\" and "  two" join without a gap. The escapes \n and \t in a value become a real
    /// newline and tab, and a repeated key takes its last value.
    /// </summary>
    [Theory]
    [InlineData("Title = Hello", "Title", "Hello")]
    [InlineData("  Title   =   Hello  ", "Title", "Hello")]
    [InlineData("Sum = a = b", "Sum", "a = b")]
    [InlineData("Text = one\\\n  two\\\nthree", "Text", "onetwothree")]
    [InlineData("Text = one \\\ntwo", "Text", "one two")]
    [InlineData("Text = first\\nsecond\\tthird", "Text", "first\nsecond\tthird")]
    [InlineData("Title = old\nTitle = new", "Title", "new")]
    [InlineData("\r\nTitle = Hello\r\n\r\n", "Title", "Hello")]
    [InlineData("Empty =", "Empty", "")]
    [InlineData("\t# a comment after a tab\nTitle = Hello", "Title", "Hello")]
    [InlineData("   \n \t \nTitle = Hello\n    ", "Title", "Hello")]
    public void AnEntryGivesItsTrimmedKeyAndValue(string text, string key, string expected)
    {
        var table = LocalizationText.Parse(text);

        Assert.Equal(expected, table[key]);
        // A single entry also shows that comments, blank lines and repeated keys add nothing to
        // the table.
        Assert.Single(table);
    }

    /// <summary>
    /// An entry whose last line still ends in a backslash is dropped whole, even after several
    /// joined lines. Equals signs inside a comment do not make it an entry.
    /// </summary>
    [Theory]
    [InlineData("# a comment = not an entry")]
    [InlineData("     # an indented comment = not an entry")]
    [InlineData("Dangling = continued\\")]
    [InlineData("Dangling = continued\\\nand continued again\\")]
    [InlineData("")]
    public void CommentsAndAContinuationThatNeverClosesGiveNoEntry(string text)
    {
        Assert.Empty(LocalizationText.Parse(text));
    }

    [Fact]
    public void AContinuedEntryIsClosedByItsFirstLineWithoutABackslashAndTheNextEntryStandsAlone()
    {
        var table = LocalizationText.Parse("A = 1\\\n2\nB = 3");

        Assert.Equal("12", table["A"]);
        Assert.Equal("3", table["B"]);
    }

    [Fact]
    public void AnEntryWithoutAnEqualsSignRejectsTheWholeTextAndNamesItsLine()
    {
        var error = Assert.Throws<LocalizationFormatException>(() => LocalizationText.Parse("# texts\nA = 1\n\nno separator here\nB = 2"));

        Assert.Equal(4, error.Line);
        Assert.Contains("no separator here", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Here the backslash must not swallow what follows: A stays "1" and B.Key is still read as its
    /// own entry. A line of spaces counts as blank. The warning names the line with the backslash
    /// in the blank cases, but the line of the new entry in the last one.
    /// </summary>
    [Theory]
    [InlineData("A = 1\\\n\nB.Key = 2", "line 1 ends in a backslash before a blank line")]
    [InlineData("A = 1\\\n   \nB.Key = 2", "line 1 ends in a backslash before a blank line")]
    [InlineData("A = 1\\\nB.Key = 2", "line 2 starts a new entry")]
    public void AStrayBackslashEndsItsEntryBeforeABlankLineOrANewEntryWithAWarning(string text, string warning)
    {
        var warnings = new List<string>();

        var table = LocalizationText.Parse(text, warnings);

        Assert.Equal("1", table["A"]);
        Assert.Equal("2", table["B.Key"]);
        Assert.Contains(warning, Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void AContinuationOfProseOverAnEqualsSignStaysOneEntry()
    {
        var warnings = new List<string>();

        var table = LocalizationText.Parse("Sum = one plus one\\\n  = two, as always", warnings);

        // The continued line has an equals sign but no key before it, so it is joined instead of
        // starting an entry. Its indent is dropped, hence no space before "=".
        Assert.Equal("one plus one= two, as always", Assert.Single(table).Value);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AContinuationLeftOpenAtTheEndIsDroppedWithAWarning()
    {
        var warnings = new List<string>();

        // Unlike a backslash before a new entry, one at the end of the text loses the value: A is
        // absent, not "1".
        Assert.Empty(LocalizationText.Parse("A = 1\\", warnings));
        Assert.Contains("at the end of the text", Assert.Single(warnings), StringComparison.Ordinal);
    }
}
