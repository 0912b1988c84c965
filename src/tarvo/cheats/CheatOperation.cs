using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tarvo.Cheats;

/// <summary>What a run of an operation gives back.</summary>
public enum CheatResultKind
{
    None,
    Bool,
    Text,
    Other,
}

/// <summary>One parameter of an operation: its name, its type and, where it has one, its default.</summary>
public sealed record CheatParameter(string Name, Type Type, bool HasDefault, object? Default);

/// <summary>What the console knows of one operation: its name, its result and its parameters in order.</summary>
public sealed class CheatOperation
{
    readonly MethodInfo method;

    public CheatOperation(MethodInfo method)
    {
        this.method = method;
        Name = method.Name;
        ReturnType = method.ReturnType;
        Parameters =
        [
            .. method
                .GetParameters()
                .Select(p => new CheatParameter(p.Name ?? "", p.ParameterType, p.HasDefaultValue, p.DefaultValue)),
        ];
    }

    public string Name { get; }
    public Type ReturnType { get; }
    public IReadOnlyList<CheatParameter> Parameters { get; }

    public CheatResultKind Kind =>
        ReturnType == typeof(void) ? CheatResultKind.None
        : ReturnType == typeof(bool) ? CheatResultKind.Bool
        : ReturnType == typeof(string) ? CheatResultKind.Text
        : CheatResultKind.Other;

    /// <summary>The signature as the console shows it, as "void SetLevel (int level)".</summary>
    public string Signature =>
        string.Format(
            "{0} {1} ({2})",
            TypeName(ReturnType),
            Name,
            string.Join(", ", Parameters.Select(p => TypeName(p.Type) + " " + p.Name))
        );

    /// <summary>Runs the operation on a target with typed arguments; a failure inside it passes out unwrapped.</summary>
    public object? Invoke(object target, object?[] arguments)
    {
        try
        {
            return method.Invoke(target, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    /// <summary>The short names of the common types, the full name of any other.</summary>
    public static string TypeName(Type type) =>
        type == typeof(void) ? "void"
        : type == typeof(bool) ? "bool"
        : type == typeof(int) ? "int"
        : type == typeof(float) ? "float"
        : type == typeof(string) ? "string"
        : type.FullName ?? type.Name;

    public override string ToString() => Signature;
}
