using Brickfall.Engine.Hosting;
using Brickfall.Fuzz;

namespace Brickfall.Tests.Fuzz;

/// <summary>
/// Every reader of outside input over a few thousand damaged inputs, the same each run (a fixed seed): each input
/// is read or refused with the reader's own error. The long, new-every-time run is the "fuzz" benchmark.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class ReaderFuzzTests
{
    private const int Inputs = 3000;
    private const string Seed = "BrickfallCI00";

    public static TheoryData<string> Readers() => [.. ReaderTargets.All(ContentLocator.Find()!).Select(target => target.Name)];

    [Theory]
    [MemberData(nameof(Readers))]
    public void EveryInputIsReadOrRefusedWithTheReadersOwnError(string reader)
    {
        var target = ReaderTargets.All(ContentLocator.Find()!).Single(candidate => candidate.Name == reader);

        var report = FuzzCampaign.Run(target, Inputs, Seed);

        Assert.True(report.Failures == 0, report.FirstFailure);
        Assert.Equal(Inputs, report.Read + report.Refused);
        Assert.True(report.Read > 0 && report.Refused > 0, $"{reader}: the inputs reach both outcomes ({report.Read} read, {report.Refused} refused)");
    }
}
