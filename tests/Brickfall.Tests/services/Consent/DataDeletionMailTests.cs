/*
 * Pins the mail link for a data deletion request: its exact text, the escaping of its parts and
 * the check of the address. Url returns the link, or null with the reason in its out parameter if
 * the address is not a single plain one. Escape is tested by itself, as it decides which
 * characters of the subject and body are percent-encoded.
 */
using Brickfall.Services.Consent;

namespace Brickfall.Tests.Services.Consent;

public sealed class DataDeletionMailTests
{
    [Fact]
    public void TheMailNamesTheAddressTheSubjectAndABodyWithTheIdentifierAndTheGame()
    {
        var url = DataDeletionMail.Url("privacy@example.com", "38400000-8cf0-11bd-b23e-10b96e40000d", "Brickfall", out _);

        Assert.Equal(
            "mailto:privacy@example.com?subject=Delete%20Data%20Request&body=Hello%20Tarnwell%20Team,%0A%0A%20please%20delete%20all%20my%20data."
            + "%0A%0AIDFA:%2038400000-8cf0-11bd-b23e-10b96e40000d%0A%0AGame:%20Brickfall",
            url);
    }

    /// <summary>
    /// Characters that would break up the link, such as '&amp;', '#', '%' and '+', are encoded,
    /// while the comma, the colon and those of the last row stay. Text beyond ASCII is encoded byte
    /// by byte as UTF-8, so 'ü' becomes the two bytes C3 BC.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("line\nbreak\ttab", "line%0Abreak%09tab")]
    [InlineData("IDFA: x, y", "IDFA:%20x,%20y")]
    [InlineData("Tom & Jerry #1 100% + more", "Tom%20%26%20Jerry%20%231%20100%25%20%2B%20more")]
    [InlineData("Brick[fall]", "Brick%5Bfall%5D")]
    [InlineData("Zürich 🧱", "Z%C3%BCrich%20%F0%9F%A7%B1")]
    [InlineData("a-b_c.d~e/f?g@h!i$j'k(l)m*n;o=p", "a-b_c.d~e/f?g@h!i$j'k(l)m*n;o=p")]
    public void EscapingEncodesWhatMayNotStandInTheMailAndKeepsTheRest(string text, string escaped)
    {
        Assert.Equal(escaped, DataDeletionMail.Escape(text));
    }

    /// <summary>
    /// Each row breaks one rule and names the words its reason must contain. A '?' or '&amp;' would
    /// start further mail fields, and a comma would add a recipient. Characters that are hard to
    /// see in a message are reported by code point, such as U+0020 for a space.
    /// </summary>
    [Theory]
    [InlineData("privacy@tarnwell.example?cc=everyone@example.com", "'?'")]
    [InlineData("privacy@tarnwell.example&body=nothing", "'&'")]
    [InlineData("privacy@tarnwell.example#", "'#'")]
    [InlineData("privacy@tarnwell.example,other@example.com", "','")]
    [InlineData("privacy@tarnwell.example;other@example.com", "';'")]
    [InlineData("privacy%40tarnwell.example", "'%'")]
    [InlineData("privacy@tarnwell.example\u202E", "U+202E")]
    [InlineData("privacy @tarnwell.example", "U+0020")]
    [InlineData("privacy.tarnwell.example", "no '@'")]
    [InlineData("privacy@team@tarnwell.example", "more than one '@'")]
    [InlineData("@tarnwell.example", "nothing before")]
    [InlineData("privacy@", "nothing after")]
    [InlineData("", "empty")]
    public void AnAddressThatIsNotOneAddressGivesNoMailAndSaysWhy(string address, string problem)
    {
        Assert.Null(DataDeletionMail.Url(address, "id", "Brickfall", out var why));
        Assert.Contains(problem, why, StringComparison.Ordinal);
    }

    /// <summary>
    /// The address is checked but not escaped: the '+' in the second row stays, though Escape would
    /// turn it into %2B.
    /// </summary>
    [Theory]
    [InlineData("privacy@tarnwell.example")]
    [InlineData("first.last+brickfall@mail.tarnwell-games.example")]
    [InlineData("o'brien_1@x.example")]
    public void AnOrdinaryAddressStandsInTheMailAsItIs(string address)
    {
        Assert.StartsWith("mailto:" + address + "?subject=", DataDeletionMail.Url(address, "id", "Brickfall", out _), StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyIdentifierStillGivesTheWholeMail()
    {
        // The label and the line breaks after it remain, so the game's name still stands on a line
        // of its own.
        Assert.EndsWith("IDFA:%20%0A%0AGame:%20Brickfall", DataDeletionMail.Url("a@b.c", "", "Brickfall", out _), StringComparison.Ordinal);
    }
}
