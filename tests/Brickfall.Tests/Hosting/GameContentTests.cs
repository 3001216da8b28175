/*
 * Builds the game's whole content through ContentCheck, with component types registered from both
 * the engine's and the game's assemblies, and expects a clean report.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting;

public sealed class GameContentTests
{
    [Fact]
    public void EveryTemplateSceneConfigurationAndClipOfTheGameBuildsWithoutAProblem()
    {
        var types = new TypeRegistry().RegisterAssembly(typeof(EngineRuntime).Assembly).RegisterAssembly(typeof(HeadlessGame).Assembly);
        var library = new TemplateLibrary(new ResourceTree(ContentLocator.Find()!), types);

        var report = ContentCheck.Run(library);

        Assert.True(report.IsClean, report.ToString());
        // Guards against a clean report that merely means the clips weren't found.
        Assert.Contains(library.Resources.Files, file => file.Extension == ".clip");
    }
}
