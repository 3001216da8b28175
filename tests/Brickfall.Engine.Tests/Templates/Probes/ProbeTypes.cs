using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>The registry the tests use: every component and data asset of the test assembly.</summary>
internal static class ProbeTypes
{
    public static TypeRegistry Registry() => new TypeRegistry().RegisterAssembly(typeof(ProbeTypes).Assembly);
}
