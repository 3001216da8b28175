using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tests.Templates;

public class ContentCheckTests
{
    [Fact]
    public void TheFixtureContentIsClean()
    {
        var report = ContentCheck.Run(FixtureContent.Library());

        Assert.True(report.IsClean, report.ToString());
        // Must change whenever a checked file is added to or removed from the fixtures.
        Assert.Equal(9, report.FilesChecked);
    }

    [Fact]
    public void EveryProblemOfEveryFileIsReportedWithItsFileAndLine()
    {
        using var content = new TempContent()
            .Write("Good.yaml", "components:\n  - Panel: { title: Fine }\n")
            .Write("Bad.yaml", "components:\n  - Nope\n  - Panel: { titel: x }\n")
            .Write("UsesBad.yaml", "children:\n  - template: Bad\n")
            .Write("Scenes/_build.yaml", "- Scenes/Game\n- Scenes/Gone\n- Good\n")
            .Write("Scenes/Game.yaml", "roots:\n  - name: A\n    components:\n      - Widget: { target: !ref B }\n")
            .Write("Config/Broken.yaml", "type: Settings\nfields:\n  _volume: loud\n")
            .Write("Shapes/_names.json", "{ \"ShapeNames\": [ }")
            .Write("Shapes/_names.txt", "shadowed by nothing, shadows the json")
            .Write("Sprites/Bad.png", "not a png")
            .Write("Tools/_notes.yaml", "not: [a template");

        var report = ContentCheck.Run(content.Library());

        Assert.Equal(
            [
                "Shapes/_names.json:0",
                "Scenes/_build.yaml:2", "Scenes/_build.yaml:3",
                "Bad.yaml:2", "Bad.yaml:3",
                "Config/Broken.yaml:3",
                "Scenes/Game.yaml:4",
                "Sprites/Bad.png:0",
                "UsesBad.yaml:2",
            ],
            report.Errors.Select(error => $"{error.File}:{error.Line}"));
        Assert.False(report.IsClean);
    }

    [Fact]
    public void ASpriteOrSoundThatAStandInReplacesIsStillReportedWhereItIsNeeded()
    {
        using var content = new TempContent()
            .Write("Icon.yaml", "components:\n  - RectTransform\n  - Image: { Sprite: !asset Sprites/Gone }\n")
            .Write("Badge.yaml", "components:\n  - RectTransform\n  - Image: { Sprite: !asset Sprites/Bad }\n")
            .Write("Beep.yaml", "components:\n  - AudioSource: { Clip: !asset Sounds/Gone }\n")
            .Write("Sprites/Bad.png", "not a png");
        var library = new TemplateLibrary(content.Mount(), new TypeRegistry().RegisterAssembly(typeof(Image).Assembly));

        var report = ContentCheck.Run(library);

        Assert.Equal(["Sprites/Bad.png:0", "Badge.yaml:3", "Beep.yaml:2", "Icon.yaml:3"], report.Errors.Select(error => $"{error.File}:{error.Line}"));
        Assert.All(report.Errors.Skip(1), error => Assert.EndsWith("stands in.", error.Problem));
    }

    [Fact]
    public void ABehaviourThatFailsWhileBuiltIsReportedAtItsComponent()
    {
        using var content = new TempContent().Write("Fragile.yaml", "components:\n  - Fragile\n");
        // Registers Fragile alone, so this check does not depend on the other probe types.
        var library = new TemplateLibrary(content.Mount(), new TypeRegistry().Register<Fragile>());

        var error = Assert.Single(ContentCheck.Run(library).Errors);

        Assert.Equal("Fragile.yaml:2:5: creating Fragile failed: not today", error.ToString());
    }

    public sealed class Fragile : Behaviour
    {
        public Fragile() => throw new InvalidOperationException("not today");
    }
}
