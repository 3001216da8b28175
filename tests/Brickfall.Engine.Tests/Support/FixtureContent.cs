using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Support;

/// <summary>The small content folder under Fixtures/Content, copied beside the test assembly.</summary>
internal static class FixtureContent
{
    public static string root => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Content");

    public static TemplateLibrary Library() => new(new ResourceTree(root), ProbeTypes.Registry());
}
