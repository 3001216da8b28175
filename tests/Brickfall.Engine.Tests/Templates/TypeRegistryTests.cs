/*
 * Checks how component and data asset types are looked up by simple name, and that a second type
 * with a taken name is rejected. Both tests start from a registry filled by scanning the probe
 * types.
 */
using System.Reflection;
using System.Reflection.Emit;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Templates;

public class TypeRegistryTests
{
    [Fact]
    public void AnAssemblyScanFindsComponentsAndDataAssetsByTheirSimpleNames()
    {
        var registry = ProbeTypes.Registry();

        Assert.Equal(typeof(Widget), registry.Find("Widget"));
        Assert.Equal(typeof(Settings), registry.Find("Settings"));
        Assert.Null(registry.Find("Slot"));
        Assert.Null(registry.Find("Behaviour"));
    }

    [Fact]
    public void TwoTypesOfTheSameSimpleNameAreRefused()
    {
        // A type emitted at run time supplies the clash: same simple name, different namespace and
        // assembly.
        var module = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Elsewhere"), AssemblyBuilderAccess.Run).DefineDynamicModule("Elsewhere");
        var builder = module.DefineType("Elsewhere.Widget", TypeAttributes.Public | TypeAttributes.Sealed, typeof(Behaviour));
        builder.DefineDefaultConstructor(MethodAttributes.Public);
        var otherWidget = builder.CreateType();
        var registry = ProbeTypes.Registry();

        var exception = Assert.Throws<InvalidOperationException>(() => registry.Register(otherWidget));

        Assert.Contains("Brickfall.Engine.Tests.Templates.Probes.Widget and Elsewhere.Widget", exception.Message);
        // The failed registration must leave the earlier entry in place, so the name still leads
        // to the first type.
        Assert.Equal(typeof(Widget), registry.Find("Widget"));
    }
}
