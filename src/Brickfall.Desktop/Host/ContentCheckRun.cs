using Brickfall.App.Bootstrap;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Templates;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host;

/// <summary>
/// Builds every template, scene and data file of the content once with the program's own types, as this build has
/// them: a trimmed build that lost a component, a data asset or a field that content names fails here, by file and line.
/// </summary>
internal static class ContentCheckRun
{
    public static int Run(string contentRoot)
    {
        // Headless and without a preferences file: the check reads content only and leaves the player's settings alone.
        var platform = new HeadlessPlatformServices(new PlatformOptions(), new LogFacility());
        using var host = GameHost.Start(platform, contentRoot, new GameLaunch());
        var report = ContentCheck.Run(host.Engine.Templates);
        if (report.IsClean)
        {
            Console.WriteLine(report);
            return ExitCode.Success;
        }
        Console.Error.WriteLine(report);
        return ExitCode.Failure;
    }
}
