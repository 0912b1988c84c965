/*
 * Sweeps the types of the inert assembly by reflection and fails when a member returns, raises or,
 * automatic properties aside, stores something. Types feeds names to EveryMemberIsInert, which
 * makes one target per type, or null for a static class, and takes it through the checks in a
 * fixed order: fields, constructors, events, methods, properties, then fields again. The second
 * look at the fields shows whether the calls in between left a trace on the target or in statics.
 * Default and sample values come from Samples.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using static Tarvo.Legacy.Tests.Samples;

namespace Tarvo.Legacy.Tests;

/// <summary>Every class of earlier versions keeps its members and does nothing with them.</summary>
[Collection("engine")]
public sealed class InertSweepTests
{
    /// <summary>
    /// DeclaredOnly pairs with OwnHierarchy: each level lists just its own members, so nothing
    /// inherited is seen twice, and the private members of a base, which a derived type does not
    /// report, are still reached.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>The only constants that keep a value of their own.</summary>
    static readonly Dictionary<string, object> KeptConstants = new()
    {
        ["TimeStep"] = 5.0f,
        ["DayString"] = "d",
        ["HourString"] = "h",
        ["MinuteString"] = "m",
    };

    public static TheoryData<string> Types()
    {
        var data = new TheoryData<string>();
        // Enums and interfaces have no state to test, and an open generic cannot be instantiated;
        // its members are reached through the hierarchy of a class that derives from it.
        foreach (var type in Inert.GetTypes())
            if (
                !type.IsEnum
                && !type.IsInterface
                && !type.IsGenericTypeDefinition
                && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            )
                data.Add(type.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void EveryMemberIsInert(string name)
    {
        using var run = new EngineRun();
        var type = Inert.GetType(name)!;
        var target = IsStatic(type) ? null : Make(type);

        AssertFieldsHoldDefaults(type, target);
        AssertConstructorsKeepNothing(type);
        var raised = ListenToEvents(type, target);
        // Accessors and operators carry special names and are skipped here; properties get their
        // own check below. Each method runs twice, first with defaults such as 0 and null, then
        // with samples such as 7.
        foreach (var method in OwnHierarchy(type).SelectMany(t => t.GetMethods(Declared)))
            if (!method.IsSpecialName && (target is not null || method.IsStatic))
            {
                AssertInert(method, target, withSamples: false);
                AssertInert(method, target, withSamples: true);
            }
        Assert.False(raised(), "an event reached its handler");
        foreach (var property in OwnHierarchy(type).SelectMany(t => t.GetProperties(Declared)))
            AssertProperty(property, target);
        // This also catches an event that stores its handler: a field-like event has a backing
        // field of the event's own name, which would no longer be null.
        AssertFieldsHoldDefaults(type, target);
    }

    static void AssertFieldsHoldDefaults(Type type, object? target)
    {
        foreach (var field in OwnHierarchy(type).SelectMany(t => t.GetFields(Declared)))
        {
            // Names with '<' are compiler-made, such as the backing field of an automatic
            // property, which AssertProperty covers.
            if (field.Name.Contains('<'))
                continue;
            if (field.IsLiteral)
            {
                // The lookup is by constant name alone, whatever the type: TimeStep must be 5.0f,
                // while an unlisted float must be 0 and an unlisted string null.
                var expected = KeptConstants.GetValueOrDefault(field.Name) ?? Default(field.FieldType);
                Assert.Equal(expected, field.GetRawConstantValue());
            }
            else if (field.IsStatic || target is not null)
                Assert.Equal(Default(field.FieldType), field.GetValue(field.IsStatic ? null : target));
        }
    }

    static void AssertConstructorsKeepNothing(Type type)
    {
        // Components are left out because Make puts them on a node instead of using them bare.
        if (typeof(Tarvo.Engine.Component).IsAssignableFrom(type))
            return;
        foreach (var constructor in type.GetConstructors())
        {
            var made = constructor.Invoke(constructor.GetParameters().Select(p => Of(p.ParameterType)).ToArray());
            AssertFieldsHoldDefaults(type, made);
        }
    }

    static Func<bool> ListenToEvents(Type type, object? target)
    {
        var raised = false;
        foreach (var info in OwnHierarchy(type).SelectMany(t => t.GetEvents(Declared)))
        {
            Assert.Equal(typeof(Action), info.EventHandlerType);
            var isStatic = info.AddMethod!.IsStatic;
            if (!isStatic && target is null)
                continue;
            info.AddEventHandler(isStatic ? null : target, (Action)(() => raised = true));
        }
        // Returns a closure, not the bool, so that the caller reads the flag as it stands after
        // the methods have run.
        return () => raised;
    }

    static void AssertInert(MethodInfo method, object? target, bool withSamples)
    {
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod(method.GetGenericArguments().Select(_ => typeof(int)).ToArray());
        var parameters = method.GetParameters();
        // Out arguments start from a sample even in the default run, so a default found afterwards
        // was written by the method: an out int goes in as 7 and must come back as 0.
        var args = parameters
            .Select(p =>
                p.IsOut || withSamples
                    ? Of(p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType)
                    : Default(p.ParameterType)
            )
            .ToArray();
        var result = method.Invoke(method.IsStatic ? null : target, args);
        var where = method.DeclaringType!.Name + "." + method.Name;
        if (method.ReturnType != typeof(void))
            Assert.True(Equals(Default(method.ReturnType), result), where + " returned " + result);
        for (var i = 0; i < parameters.Length; i++)
            if (parameters[i].IsOut)
                Assert.True(
                    Equals(Default(parameters[i].ParameterType.GetElementType()!), args[i]),
                    where + " left " + parameters[i].Name + " at " + args[i]
                );
    }

    static void AssertProperty(PropertyInfo property, object? target)
    {
        var isStatic = (property.GetMethod ?? property.SetMethod)!.IsStatic;
        if (!isStatic && target is null)
            return;
        var owner = isStatic ? null : target;
        var where = property.DeclaringType!.Name + "." + property.Name;
        var isAutomatic = property.DeclaringType.GetField($"<{property.Name}>k__BackingField", Declared) is not null;
        if (isAutomatic)
        {
            Assert.True(
                Equals(Default(property.PropertyType), property.GetValue(owner)),
                where + " did not start at its default"
            );
            var sample = Of(property.PropertyType);
            property.SetValue(owner, sample);
            Assert.True(Equals(sample, property.GetValue(owner)), where + " did not keep its value");
            // Put back the default, because a static property outlives this case and would fail
            // the starting check when another type with the same base is swept.
            property.SetValue(owner, Default(property.PropertyType));
            return;
        }
        Assert.True(Equals(Default(property.PropertyType), property.GetValue(owner)), where + " is not its default");
        if (property.SetMethod is not null)
        {
            property.SetValue(owner, Of(property.PropertyType));
            Assert.True(Equals(Default(property.PropertyType), property.GetValue(owner)), where + " kept a set value");
        }
    }
}
