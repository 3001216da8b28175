/*
 * Generates the entity class of a context as a set of partial declarations: one file carries the
 * base class and interfaces, and one file per component carries its accessors. Listener components
 * get extra methods on top, which call the ordinary accessors written just before them into the
 * same class. A component used by several contexts also gets an interface, whose members have to
 * match the accessors in name and signature because the entity classes implement it. Generated
 * members address components through the constants of the lookup class.
 */
using System.Collections.Generic;
using System.Linq;
using Brickfall.Generators.Catalogue;
using Brickfall.Generators.Naming;

namespace Brickfall.Generators.Emitting;

/// <summary>
/// Writes <c>CtxEntity</c> and its per-component accessors: data accessors, flag properties with their shared
/// instances, listener add and remove, and the interfaces shared by the entity types of a component of several contexts.
/// </summary>
internal static class EntityEmitter
{
    /// <summary>
    /// A format string whose {0} takes the accessor's name. The attribute tells the compiler that
    /// the accessor is not null once the Has property returned true; the generated listener code
    /// relies on that when it reads .value without a null check.
    /// </summary>
    private const string MemberNotNullWhen = "[global::System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof({0}))]";

    /// <summary>
    /// Runs lazily, as the caller enumerates. The partial declarations after the first omit the
    /// base list, since stating it once is enough for the whole class.
    /// </summary>
    public static IEnumerable<GeneratedFile> Emit(ContextModel context)
    {
        var entity = ContextNames.Entity(context.Name);
        // Each name brings its own leading comma, so the joined text can follow the base class
        // directly and is empty when no component has an interface.
        var interfaces = context.Components
            .Where(component => component.EntityInterface is not null)
            .Select(component => ", " + component.EntityInterface);
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>An entity of the {context.Name} context.</summary>");
        writer.Open($"public sealed partial class {entity} : {Ecs.Entity}{string.Concat(interfaces)}");
        writer.Close();
        yield return new GeneratedFile($"{context.Name}/{entity}.g.cs", writer.ToString());

        foreach (var component in context.Components)
        {
            writer = CodeWriter.ForFile();
            writer.Open($"public sealed partial class {entity}");
            WriteAccessors(writer, context.Name, component);
            if (component.ListenerOf is not null)
            {
                WriteListenerAccessors(writer, component);
            }
            writer.Close();
            yield return new GeneratedFile($"{context.Name}/Entity/{entity}.{component.Name}.g.cs", writer.ToString());
        }
    }

    /// <summary>
    /// Keep these members in step with WriteAccessors: both take names and parameter lists from
    /// Names and Signatures, and a change to only one side leaves the entity classes not
    /// implementing the interface.
    /// </summary>
    public static GeneratedFile EmitInterface(SharedComponentModel shared)
    {
        var component = shared.Component;
        var writer = CodeWriter.ForFile();
        writer.Line($"/// <summary>The accessors of {component.ClassName} shared by the entity types of {string.Join(", ", shared.ContextNames)}.</summary>");
        writer.Open($"public interface {shared.InterfaceName}");
        if (component.IsFlag)
        {
            writer.Line($"bool {component.FlagProperty} {{ get; set; }}");
        }
        else
        {
            var parameters = Signatures.Parameters(component.Fields);
            writer.Line($"{component.TypeName}? {Names.Accessor(component.Name)} {{ get; }}");
            writer.Line();
            writer.Line(string.Format(MemberNotNullWhen, Names.Accessor(component.Name)));
            writer.Line($"bool {Names.HasAccessor(component.Name)} {{ get; }}");
            writer.Line();
            writer.Line($"void Add{component.Name}({parameters});");
            writer.Line();
            writer.Line($"void Replace{component.Name}({parameters});");
            writer.Line();
            writer.Line($"void Remove{component.Name}();");
        }
        writer.Close();
        return new GeneratedFile($"Shared/{shared.InterfaceName}.g.cs", writer.ToString());
    }

    private static void WriteAccessors(CodeWriter writer, string contextName, ComponentModel component)
    {
        // The text of a constant reference, not the number, so the generated accessors follow the
        // lookup class when indices shift.
        var index = $"{ContextNames.Lookup(contextName)}.{component.Name}";
        if (component.IsFlag)
        {
            // The flag accessors never write to the component, so one instance can sit on many
            // entities at once.
            var shared = Names.SharedFlagInstance(component.Name);
            writer.Line($"/// <summary>The one instance that every {component.FlagProperty} = true falls back on when the pool is empty.</summary>");
            writer.Line($"public static readonly {component.TypeName} {shared} = new {component.TypeName}();");
            writer.Line();
            writer.Open($"public bool {component.FlagProperty}");
            writer.Line($"get => HasComponent({index});");
            writer.Open("set");
            // Assigning the value the flag already has does nothing, so AddComponent is not called
            // for a component that is present, nor RemoveComponent for one that is absent.
            writer.Open($"if (value != {component.FlagProperty})");
            writer.Line($"var index = {index};");
            writer.Open("if (value)");
            writer.Line("var pool = GetComponentPool(index);");
            writer.Line($"var component = pool.Count > 0 ? pool.Pop() : {shared};");
            writer.Line("AddComponent(index, component);");
            writer.Close();
            writer.Open("else");
            writer.Line("RemoveComponent(index);");
            writer.Close();
            writer.Close();
            writer.Close();
            writer.Close();
            // A flag gets only its property; the Add, Replace and Remove methods below are for
            // components with values.
            return;
        }

        var accessor = Names.Accessor(component.Name);
        var parameters = Signatures.Parameters(component.Fields);
        writer.Line($"public {component.TypeName}? {accessor} => HasComponent({index}) ? ({component.TypeName})GetComponent({index}) : null;");
        writer.Line();
        writer.Line(string.Format(MemberNotNullWhen, accessor));
        writer.Line($"public bool {Names.HasAccessor(component.Name)} => HasComponent({index});");
        // The two methods differ only in their last call. The fields are filled before the
        // component is handed over, so whatever reacts to AddComponent or ReplaceComponent sees
        // complete values. For a field named value the assignment reads component.value =
        // newValue.
        foreach (var (method, operation) in new[] { ("Add", "AddComponent"), ("Replace", "ReplaceComponent") })
        {
            writer.Line();
            writer.Open($"public void {method}{component.Name}({parameters})");
            writer.Line($"var index = {index};");
            writer.Line($"var component = CreateComponent<{component.TypeName}>(index);");
            foreach (var field in component.Fields)
            {
                writer.Line($"component.{field.Name} = {Names.ParameterName(field.Name)};");
            }
            writer.Line($"{operation}(index, component);");
            writer.Close();
        }
        writer.Line();
        writer.Open($"public void Remove{component.Name}()");
        writer.Line($"RemoveComponent({index});");
        writer.Close();
    }

    /// <summary>
    /// Writes overloads that take a single listener, next to the accessors that take the whole
    /// list. They call the Replace and Remove methods from WriteAccessors, so that method has to
    /// run for the same component too. The caller checks ListenerOf for null first.
    /// </summary>
    private static void WriteListenerAccessors(CodeWriter writer, ComponentModel component)
    {
        var listenerInterface = Names.Qualifier + component.ListenerOf!.InterfaceName;
        // The list must be the component's first field and must be called value, because the
        // generated bodies spell out .value.
        var listType = component.Fields[0].Type;
        var accessor = Names.Accessor(component.Name);
        writer.Line();
        writer.Open($"public void Add{component.Name}({listenerInterface} value)");
        // An existing list is extended in place and then passed to Replace, so that adding a
        // listener still counts as a change of the component. Nothing looks for duplicates before
        // the Add.
        writer.Line($"var listeners = {Names.HasAccessor(component.Name)} ? {accessor}.value : new {listType}();");
        writer.Line("listeners.Add(value);");
        writer.Line($"Replace{component.Name}(listeners);");
        writer.Close();
        writer.Line();
        writer.Open($"public void Remove{component.Name}({listenerInterface} value, bool removeComponentWhenEmpty = true)");
        // Removing from an entity without the listener component throws, while removing a listener
        // that is not in the list falls through to the emptiness check below.
        writer.Line($"var listeners = ({accessor} ?? throw new {Ecs.EcsException}(\"Could not remove a listener from \" + this + \"!\", \"The entity has no {component.ClassName}; add a listener before removing one.\")).value;");
        writer.Line("listeners.Remove(value);");
        // When the last listener goes, the component goes with it, unless the caller passes false;
        // then the empty list stays on the entity through Replace.
        writer.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
        writer.Line($"Remove{component.Name}();");
        writer.Close();
        writer.Open("else");
        writer.Line($"Replace{component.Name}(listeners);");
        writer.Close();
        writer.Close();
    }
}
