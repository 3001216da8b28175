using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Templates;

public class RequiredMemberTests
{
    // A complete socket: the plug is a panel of its own file, the label a text asset.
    private const string Plug = "components:\n  - Socket: { _plug: !ref Plug, Label: !asset Texts/base }\nchildren:\n  - name: Plug\n    components:\n      - Panel: { title: Plug }\n  - name: Other\n    components: [Panel]\n";

    public static TheoryData<string, string, int, string[]> Problems => new()
    {
        { "one required member left out", "components:\n  - Socket: { Label: !asset Texts/base }\n", 2, ["Socket._plug is required but has no value"] },
        { "a component without values", "components:\n  - Panel\n  - Socket\n", 3, ["Socket._plug is required but has no value", "Socket.Label is required but has no value"] },
        { "a required member set to null", "components:\n  - Socket:\n      _plug: ~\n      Label: !asset Texts/base\n", 3, ["Socket._plug is required and cannot be null"] },
        { "an override that sets it to null", "children:\n  - template: Parts/Plug\n    overrides:\n      .:\n        Socket:\n          Label: ~\n", 6, ["Socket.Label is required and cannot be null"] },
        { "a child's component", "children:\n  - name: Deep\n    children:\n      - name: Deeper\n        components:\n          - Socket: { _plug: ~ }\n", 6, ["Socket._plug is required and cannot be null", "Socket.Label is required but has no value"] },
        { "a number marked required", "components:\n  - MisMarked: { Count: 2 }\n", 2, ["MisMarked.Count is marked required, but a Int32 always has a value"] },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void ARequiredMemberWithoutAValueFailsTheTemplateWithItsFileLineAndMember(string problem, string yaml, int line, string[] messages)
    {
        // The part and the text asset are written for every row, so that a row which uses them
        // fails only for its required member and not for a missing file as well.
        using var content = new TempContent().Write("Parts/Plug.yaml", Plug).Write("Texts/base.txt", "x").Write("Broken.yaml", yaml);
        var library = content.Library();

        var exception = Assert.Throws<ContentException>(() => library.LoadTemplate("Broken"));

        // The exact count comes first: a surplus problem fails the row, and the loop below can
        // index Errors without running past its end.
        Assert.True(exception.Errors.Count == messages.Length, $"{problem}: expected {messages.Length} problem(s), got {exception.Message}");
        // Messages are matched by position, so the order of the problems counts too: _plug is
        // expected before Label. All problems of one row share a single line.
        for (var i = 0; i < messages.Length; i++)
        {
            var error = exception.Errors[i];
            Assert.True(error.File == "Broken.yaml" && error.Line == line, $"{problem}: expected Broken.yaml line {line}, got {error}");
            Assert.Contains(messages[i], error.Problem);
        }
    }

    [Fact]
    public void ATemplateWithEveryRequiredMemberBuildsAndWiresThem()
    {
        using var content = new TempContent().Write("Parts/Plug.yaml", Plug).Write("Texts/base.txt", "x");

        var socket = content.Library().LoadTemplate("Parts/Plug")!.BuildDetached().RequireBehaviour<Socket>();

        Assert.Equal("Plug", socket.PlugTitle);
        Assert.NotNull(socket.Label);
        // Spare is not given in the YAML, yet the template loaded, so a member that is not
        // required may stay null.
        Assert.Null(socket.Spare);
    }

    [Fact]
    public void AnInstanceMayGiveARequiredMemberAnotherValue()
    {
        // The override key `.` addresses the root of the nested instance. Its reference is written
        // from the point of view of User.yaml, so the path first names the instance, Plug, and
        // then its child Other.
        using var content = new TempContent()
            .Write("Parts/Plug.yaml", Plug)
            .Write("Texts/base.txt", "x")
            .Write("User.yaml", "children:\n  - template: Parts/Plug\n    overrides:\n      .:\n        Socket: { _plug: !ref Plug/Other }\n");

        var user = content.Library().LoadTemplate("User")!.BuildDetached();

        // Other has a Panel without a title, so a result of "Plug" here would mean that the socket
        // still held the template's own reference.
        Assert.Equal("", user.GetChild(0).RequireBehaviour<Socket>().PlugTitle);
    }

    [Fact]
    public void AnInstanceOfATemplateThatLacksARequiredMemberSaysWhichTemplateAndMember()
    {
        using var content = new TempContent()
            .Write("Parts/Loose.yaml", "name: Loose\ncomponents:\n  - Socket: { Label: ~ }\n")
            .Write("User.yaml", "children:\n  - template: Parts/Loose\n");

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadTemplate("User"));

        Assert.Equal(("User.yaml", 2), (exception.First.File, exception.First.Line));
        Assert.Contains("Parts/Loose.yaml:3:", exception.First.Problem);
        // Only the type prefix is checked, because Loose breaks both members of Socket: _plug is
        // absent and Label is null.
        Assert.Contains("Socket.", exception.First.Problem);
    }

    [Theory]
    [InlineData("type: Catalog\n", 1)]
    [InlineData("type: Catalog\nfields:\n  Defaults: ~\n", 3)]
    public void ADataAssetWithoutItsRequiredMemberFailsToLoad(string yaml, int line)
    {
        using var content = new TempContent().Write("Catalog.yaml", yaml);

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadAsset<Catalog>("Catalog"));

        Assert.Equal(("Catalog.yaml", line), (exception.First.File, exception.First.Line));
        // The text stops after "required" because a missing value and a null are worded
        // differently from there on.
        Assert.Contains("Catalog.Defaults is required", exception.First.Problem);
    }

    [Fact]
    public void ADataAssetWithItsRequiredMemberLoads()
    {
        using var content = new TempContent()
            .Write("Defaults.yaml", "type: Settings\n")
            .Write("Catalog.yaml", "type: Catalog\nfields:\n  Defaults: !asset Defaults\n");

        var catalog = content.Library().LoadAsset<Catalog>("Catalog")!;

        // The resource path is the name used after `!asset`, without the file extension.
        Assert.Equal("Defaults", catalog.Defaults!.ResourcePath);
    }

    [Fact]
    public void TheContentCheckReportsAMissingRequiredMember()
    {
        // `!ref .` points at the object itself, which carries a Panel, so _plug is satisfied and
        // Label is the one problem left for Assert.Single.
        using var content = new TempContent().Write("Broken.yaml", "components:\n  - Panel\n  - Socket: { _plug: !ref ., Label: ~ }\n");

        var report = ContentCheck.Run(content.Library());

        var error = Assert.Single(report.Errors);
        Assert.Equal(("Broken.yaml", 3), (error.File, error.Line));
        Assert.Contains("Socket.Label is required", error.Problem);
    }
}
