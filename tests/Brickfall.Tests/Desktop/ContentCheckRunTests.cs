/*
 * Runs the content check inside the test process, once on the game's real content and once on a
 * temporary folder holding one bad file, and compares exit code and console text. Both tests go
 * through Check, which swaps the console's writers for strings during the run. Those writers
 * belong to the whole process, so the class sits in the collection for process-wide state.
 */
using Brickfall.Desktop.Host;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Engine.Hosting;

namespace Brickfall.Tests.Desktop;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ContentCheckRunTests
{
    [Fact]
    public void TheGamesContentPassesTheCheckWithTheProgramsOwnTypes()
    {
        var (exit, output, _) = Check(ContentLocator.Find()!);

        Assert.Equal(ExitCode.Success, exit);
        Assert.Contains("no problems", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AComponentTheProgramLacksFailsTheCheckAndIsNamedWithItsFile()
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-content-check-");
        try
        {
            // One component is known and one is not, so the assertions can tell a precise report
            // from one that blames the whole file.
            File.WriteAllText(Path.Combine(folder.FullName, "Lost.yaml"), "name: Lost\ncomponents:\n  - UiButton\n  - TrimmedAwayBehaviour\n");

            var (exit, _, errors) = Check(folder.FullName);

            Assert.Equal(ExitCode.Failure, exit);
            Assert.Contains("Lost.yaml", errors, StringComparison.Ordinal);
            Assert.Contains("TrimmedAwayBehaviour", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("'UiButton'", errors, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int Exit, string Output, string Errors) Check(string contentRoot)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Kept for the finally block: without it, an exception in the run would leave later tests
        // writing into these strings.
        var (previousOut, previousError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var exit = ContentCheckRun.Run(contentRoot);
            return (exit, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
