using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Templates;

public class ReadAheadTests
{
    private const string Card = "components:\n  - Panel: { title: Card }\nchildren:\n  - name: Title\n  - name: Footer\n";

    [Fact]
    public void ATemplateReadAheadIsBuiltLikeOneReadAtItsLoad()
    {
        using var content = new TempContent().Write("Shapes/Card.yaml", Card);
        var ahead = content.Library();
        var plain = content.Library();
        var scene = new Scene("Test", 0);
        new Stage().AddScene(scene);

        ahead.ReadAhead("Shapes/Card");
        Assert.True(ahead.IsReadingAhead("Shapes/Card"), "the file should be read ahead until it is loaded");
        var read = ahead.Instantiate("Shapes/Card", scene)!;
        var expected = plain.Instantiate("Shapes/Card", scene)!;

        Assert.False(ahead.IsReadingAhead("Shapes/Card"), "a loaded file should no longer be held as read ahead");
        Assert.Equal(Describe(expected), Describe(read));
        ahead.ReadAhead("Shapes/Card");
        Assert.False(ahead.IsReadingAhead("Shapes/Card"), "a file loaded already should not be read again");
    }

    [Fact]
    public void AMalformedFileReadAheadFailsAtItsLoadAsWithoutAndAMissingOneIsLeftAlone()
    {
        using var content = new TempContent().Write("Shapes/Broken.yaml", "name: A\n bad: 2\n");
        var ahead = content.Library();
        var plain = content.Library();

        ahead.ReadAhead("Shapes/Broken");
        ahead.ReadAhead("Shapes/Missing");

        var failure = Assert.Throws<ContentException>(() => ahead.LoadTemplate("Shapes/Broken"));
        Assert.Equal(Assert.Throws<ContentException>(() => plain.LoadTemplate("Shapes/Broken")).Message, failure.Message);
        Assert.False(ahead.IsReadingAhead("Shapes/Missing"), "a path without a file should not be read");
        Assert.Null(ahead.LoadTemplate("Shapes/Missing"));
    }

    private static string Describe(SceneObject root) =>
        root.Name + ": " + root.RequireBehaviour<Panel>().title + " [" + string.Join(", ", root.Children.Select(child => child.Name)) + "]";
}
