using System.Reflection;
using Tarvo.Engine;

namespace Tarvo.Legacy.Tests;

/// <summary>Objects of the inert assembly and values that differ from their type's default.</summary>
static class Samples
{
    public static readonly Assembly Inert = typeof(MonitoringEvents).Assembly;

    public static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    public static bool IsStatic(Type type) => type.IsAbstract && type.IsSealed;

    /// <summary>A new object of the type; a component is made on a node of its own.</summary>
    public static object Make(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
            return new Node(type.Name).AddComponent((Component)Activator.CreateInstance(type)!);
        return Activator.CreateInstance(type)!;
    }

    /// <summary>A value of the type other than its default, where the type has one.</summary>
    public static object? Of(Type type)
    {
        if (type == typeof(string) || type == typeof(object))
            return "sample";
        if (type == typeof(bool))
            return true;
        if (type == typeof(int))
            return 7;
        if (type == typeof(long))
            return 7L;
        if (type == typeof(float))
            return 7f;
        if (type == typeof(double))
            return 7d;
        if (type.IsEnum)
            return Enum.ToObject(type, 1);
        if (type == typeof(Vector3))
            return new Vector3(1, 2, 3);
        if (type == typeof(Type))
            return typeof(int);
        if (type == typeof(Node))
            return new Node("sample");
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (type == typeof(Action))
            return (Action)(() => { });
        if (type == typeof(Action<object?>))
            return (Action<object?>)(_ => { });
        if (type.IsInterface)
            return null;
        if (
            typeof(Component).IsAssignableFrom(type)
            || type.IsValueType
            || type.GetConstructor(Type.EmptyTypes) is not null
        )
            return Make(type);
        throw new NotSupportedException("No sample of " + type);
    }

    /// <summary>The type and its bases that belong to the inert assembly, most derived first.</summary>
    public static IEnumerable<Type> OwnHierarchy(Type type)
    {
        for (var t = type; t is not null && t.Assembly == Inert; t = t.BaseType)
            yield return t;
    }
}
