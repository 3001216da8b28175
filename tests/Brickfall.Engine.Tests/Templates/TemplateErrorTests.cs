using Brickfall.Engine.Resources;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Templates;

public class TemplateErrorTests
{
    /// <summary>
    /// The nested part that the override rows build on. Its child Title deliberately has no
    /// components, which is what makes an override of a Panel on Title an error.
    /// </summary>
    private const string Card = "components:\n  - Panel: { title: Card }\nchildren:\n  - name: Title\n";

    public static TheoryData<string, string, int, string> Problems => new()
    {
        { "unknown type", "components:\n  - Nope\n", 2, "unknown component type 'Nope'" },
        { "unknown field", "components:\n  - Panel: { titel: x }\n", 2, "Panel has no authored field 'titel' (it has: next, title)" },
        { "unknown enumeration value", "components:\n  - Widget:\n      mode: Medium\n", 3, "'Medium' is not a value of Mode (values: Off, Slow, Fast)" },
        { "unknown reference", "components:\n  - Widget:\n      target: !ref Body/Missing\nchildren:\n  - name: Body\n", 3, "unknown reference 'Body/Missing': 'Body' has no child named 'Missing'" },
        { "reference to a missing component", "components:\n  - Widget:\n      panel: !ref Body\nchildren:\n  - name: Body\n", 3, "the object has no Panel component" },
        { "ambiguous reference", "components:\n  - Widget: { target: !ref Twin }\nchildren:\n  - name: Twin\n  - name: Twin\n", 2, "two objects named 'Twin'" },
        { "reference without its tag", "components:\n  - Widget: { target: Body }\n", 2, "needs '!ref path'" },
        { "unknown tag", "components:\n  - Widget: { target: !reff Body }\n", 2, "unknown tag !reff" },
        { "malformed number", "components:\n  - Widget:\n      _count: three\n", 3, "'three' is not a whole number" },
        { "number out of range", "components:\n  - Widget:\n      _count: 9000000000\n", 3, "9000000000 is out of range for Int32" },
        { "malformed vector", "components:\n  - Widget:\n      offset: [1, 2]\n", 3, "needs a sequence of 3 numbers" },
        { "malformed colour", "components:\n  - Widget:\n      color: \"#GG0000\"\n", 3, "is not a colour" },
        { "malformed curve key", "components:\n  - Widget:\n      curve: [[0, 0, 1]]\n", 3, "gives one tangent" },
        { "list given a scalar", "components:\n  - Widget:\n      weights: 3\n", 3, "needs a sequence for a list of Single" },
        { "missing asset", "components:\n  - Widget:\n      text: !asset Texts/None\n", 3, "the asset 'Texts/None' (TextAsset) is missing" },
        { "unknown nested template", "children:\n  - template: Parts/None\n", 2, "there is no template 'Parts/None'" },
        { "template that contains itself", "children:\n  - template: Broken\n", 2, "the template 'Broken' contains itself" },
        { "unknown override path", "children:\n  - template: Parts/Card\n    overrides:\n      Nope:\n        active: false\n", 4, "unknown override path 'Nope' in 'Parts/Card'" },
        { "override of a missing component", "children:\n  - template: Parts/Card\n    overrides:\n      Title:\n        Panel: { title: x }\n", 5, "'Title' in 'Parts/Card' has no Panel component" },
        { "components on an instance", "children:\n  - template: Parts/Card\n    components: [Panel]\n", 3, "an instance takes its components from its template" },
        { "unknown key", "colour: red\n", 1, "'colour' is not a key of an object" },
        { "child without a name", "children:\n  - active: true\n", 2, "an object needs a name" },
        { "repeated key", "name: A\nname: B\n", 2, "repeats the key 'name' (first on line 1)" },
        { "malformed YAML", "name: A\n bad: 2\n", 2, "is not valid YAML" },
        { "unclosed YAML sequence", "name: A\nchildren: [x\n", 3, "did not find expected ',' or ']'" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void AProblemIsReportedWithItsFileAndLine(string problem, string yaml, int line, string message)
    {
        // The file has to be called Broken, because the row about a template that contains itself
        // refers to that name.
        using var content = new TempContent().Write("Parts/Card.yaml", Card).Write("Texts/base.txt", "x").Write("Broken.yaml", yaml);
        var library = content.Library();

        var exception = Assert.Throws<ContentException>(() => library.LoadTemplate("Broken"));

        // Only the first problem is compared, so a row does not fix how many others may follow it.
        var error = exception.First;
        Assert.True(error.File == "Broken.yaml" && error.Line == line, $"{problem}: expected Broken.yaml line {line}, got {error}");
        Assert.Contains(message, error.Problem);
        // The exception's own message has to open with file and line as well, so that a log
        // showing nothing but the message still leads to the spot.
        Assert.StartsWith($"Broken.yaml:{line}:", exception.Message);
    }

    [Fact]
    public void EveryProblemOfAFileIsReportedInOnePass()
    {
        using var content = new TempContent().Write("Broken.yaml", """
            components:
              - Nope
              - Panel: { titel: x }
            children:
              - name: Child
                components:
                  - Widget: { mode: Medium, target: !ref Missing }
            """);

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadTemplate("Broken"));

        Assert.Equal([2, 3, 7, 7], exception.Errors.Select(error => error.Line));
    }

    [Fact]
    public void AFailedTemplateFailsAgainWithTheSameProblems()
    {
        using var content = new TempContent().Write("Broken.yaml", "components: [Nope]\n");
        // One library serves both loads, since the remembered failure belongs to it.
        var library = content.Library();

        var first = Assert.Throws<ContentException>(() => library.LoadTemplate("Broken"));
        var second = Assert.Throws<ContentException>(() => library.LoadTemplate("Broken"));

        // Being the same exception object shows that the failure is kept and thrown again, rather
        // than found a second time by reading the file anew.
        Assert.Same(first, second);
    }

    [Fact]
    public void ATemplateThatUsesABrokenTemplateSaysWhichAndWhy()
    {
        using var content = new TempContent()
            .Write("Parts/Bad.yaml", "components: [Nope]\n")
            .Write("User.yaml", "children:\n  - template: Parts/Bad\n");

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadTemplate("User"));

        // The outer error names the line that uses the bad part, and its text quotes the place
        // inside the part, so both ends of the chain can be found from one message.
        Assert.Equal(("User.yaml", 2), (exception.First.File, exception.First.Line));
        Assert.Contains("Parts/Bad.yaml:1:", exception.First.Problem);
    }

    [Fact]
    public void ARegisteredTypeThatIsNotAComponentIsRefused()
    {
        // Settings is a registered type, used elsewhere for data assets, so the lookup by name
        // succeeds and the refusal has to come from the check on its kind. An unregistered name
        // gets the "unknown component type" message instead.
        using var content = new TempContent().Write("Broken.yaml", "components: [Settings]\n");

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadTemplate("Broken"));

        Assert.Contains("Settings is not a component", exception.First.Problem);
    }
}
