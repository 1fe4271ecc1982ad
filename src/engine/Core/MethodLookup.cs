using System.Collections.Concurrent;
using System.Reflection;

namespace Hearth;

/// <summary>Instance methods found by name for messages, tasks and delayed calls started from text; cached per class.</summary>
internal static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_byName = new();

    /// <summary>The methods of that name that take no argument or one, most derived first.</summary>
    public static MethodInfo[] Candidates(Type type, string name) => s_byName.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != key.Item2 || method.IsGenericMethodDefinition || method.GetParameters().Length > 1)
                    continue;
                if (found.Exists(m => m.GetBaseDefinition() == method.GetBaseDefinition() && m.GetParameters().Length == method.GetParameters().Length))
                    continue;
                found.Add(method);
            }
        }
        return [.. found];
    });

    /// <summary>The method to call with <paramref name="argument"/>: one that takes it, else one without parameters.</summary>
    public static MethodInfo? ForArgument(Type type, string name, object? argument, bool hasArgument)
    {
        MethodInfo? withoutParameters = null;
        foreach (var method in Candidates(type, name))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                withoutParameters ??= method;
                continue;
            }
            if (hasArgument && Accepts(parameters[0].ParameterType, argument))
                return method;
        }
        return withoutParameters;
    }

    public static MethodInfo? WithoutParameters(Type type, string name)
    {
        foreach (var method in Candidates(type, name))
        {
            if (method.GetParameters().Length == 0)
                return method;
        }
        return null;
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);
}
