using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Templates;

namespace Brickfall.Tests.Content;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameContentCheckTests
{
    [Fact]
    public void EveryTemplateSceneAndDataFileOfTheGameBuildsWithTheGamesTypes()
    {
        using var runtime = new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions(), new LogFacility()), new EngineOptions
        {
            ContentRoot = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found."),
            Assemblies = [typeof(Contexts).Assembly],
        });

        var report = ContentCheck.Run(runtime.Templates);

        Assert.True(report.IsClean, report.ToString());
        Assert.True(report.FilesChecked > 20, "the check reached the content: " + report);
    }
}
