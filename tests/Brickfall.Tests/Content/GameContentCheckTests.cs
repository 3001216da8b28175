/*
 * Runs the content check over the game's real content folder, so a template, scene or data file
 * that no longer builds fails the tests.
 */
using Brickfall.Engine.Templates;

namespace Brickfall.Tests.Content;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameContentCheckTests
{
    [Fact]
    public void EveryTemplateSceneAndDataFileOfTheGameBuildsWithTheGamesTypes()
    {
        using var engine = EngineWorld.OverGameContent();

        var report = ContentCheck.Run(engine.Runtime.Templates);

        Assert.True(report.IsClean, report.ToString());
        // An empty or misplaced folder would also give a clean report, so the count proves files
        // were read.
        Assert.True(report.FilesChecked > 20, "the check reached the content: " + report);
    }
}
