/*
 * Checks how a TemplateLibrary reads data assets: their fields, the references between them, the
 * sharing of loaded instances and the errors for broken files. The working cases use the fixture
 * content, and each broken one is written to a temporary folder.
 */
using Brickfall.Engine.Resources;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Templates;

public class DataAssetTests
{
    [Fact]
    public void ADataAssetIsReadOnceWithItsFieldsAndItsReferencesToOtherAssets()
    {
        var library = FixtureContent.Library();

        var settings = library.LoadAsset<Settings>("Config/Settings")!;
        var quiet = library.LoadAsset<Settings>("Config/Quiet")!;

        Assert.Equal(0.75f, settings.volume);
        Assert.Equal(["low", "high"], settings.names);
        // Reading Settings already loaded Quiet for this reference, and the direct load returned
        // that same instance.
        Assert.Same(quiet, settings.fallback);
        // Quiet refers to itself, so a reference must resolve even while its target is still being
        // read.
        Assert.Same(quiet, quiet.fallback);
        Assert.Same(settings, library.LoadAsset<Settings>("Config/Settings"));
        Assert.Equal("Config/Settings", settings.ResourcePath);
    }

    [Fact]
    public void AFileOfAnotherKindIsATypeError()
    {
        var library = FixtureContent.Library();

        // The file exists and can be read, but it holds a template, so asking for Settings is
        // refused by type.
        var exception = Assert.Throws<ContentException>(() => library.LoadAsset<Settings>("Parts/Card"));

        Assert.Equal("Parts/Card.yaml: holds a Template, not a Settings.", exception.Message);
    }

    /// <summary>
    /// The private field is authored under its exact name, underscore included. Each line number
    /// points to the faulty entry: 1 for the type, 2 for the unknown key and 3 for a field's value.
    /// </summary>
    [Theory]
    [InlineData("type: Nope\n", 1, "unknown data asset type 'Nope'")]
    [InlineData("type: Panel\n", 1, "Panel is not a data asset")]
    [InlineData("type: Settings\nfields:\n  _volume: loud\n", 3, "'loud' is not a number")]
    [InlineData("type: Settings\nfields:\n  fallback: !ref Body\n", 3, "a data asset has no objects to refer to")]
    [InlineData("type: Settings\nvalues: {}\n", 2, "'values' is not a key of a data asset")]
    public void ABrokenDataAssetIsReportedWithItsLine(string yaml, int line, string message)
    {
        using var content = new TempContent().Write("Config/Broken.yaml", yaml);

        var exception = Assert.Throws<ContentException>(() => content.Library().LoadAsset<Settings>("Config/Broken"));

        Assert.Equal(("Config/Broken.yaml", line), (exception.First.File, exception.First.Line));
        Assert.Contains(message, exception.First.Problem);
    }
}
