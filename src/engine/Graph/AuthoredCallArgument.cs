/*
 * Decides which values an authored handler may carry, and runs the handler by reflection from its
 * name. Invoke asks Find for a method fitting the target's run-time type and the argument's type,
 * then passes the argument through Convert. Accepts and Convert must agree: each int conversion
 * that Accepts allows needs its case in Convert.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Hearth.Graph;

/// <summary>The constant arguments an authored handler may carry, and the by-name binding of its method.</summary>
internal static class AuthoredCallArgument
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type Target, string Method, Type? Argument), MethodInfo?> Bound = new();

    public static bool IsConstant(object? value) =>
        value is null or bool or int or float or string or Enum or EngineObject;

    /// <summary>Calls the method; an exception inside it surfaces as itself, not wrapped by reflection.</summary>
    public static void Invoke(EngineObject target, string method, object? argument, bool hasArgument)
    {
        var info = Find(target.GetType(), method, hasArgument, argument?.GetType())
            ?? throw new GraphException($"{target.GetType().Name} has no method {method} taking {(hasArgument ? "one argument" : "no argument")}.");
        try
        {
            info.Invoke(target, hasArgument ? [Convert(argument, info.GetParameters()[0].ParameterType)] : null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrowing through ExceptionDispatchInfo keeps the stack trace of the place where
            // the handler failed.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    /// <summary>
    /// A null argument is keyed as typeof(object) and no argument as null, so the two get separate
    /// entries. A failed lookup is cached as well.
    /// </summary>
    public static MethodInfo? Find(Type target, string method, bool hasArgument, Type? argument) =>
        Bound.GetOrAdd((target, method, hasArgument ? argument ?? typeof(object) : null), key =>
        {
            // Going from the most derived type upwards lets an override win, and looking at each
            // level's own declarations also finds private methods of base types.
            for (var t = key.Target; t is not null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Method || m.IsGenericMethodDefinition)
                        continue;
                    var parameters = m.GetParameters();
                    if (!hasArgument && parameters.Length == 0)
                        return m;
                    if (hasArgument && parameters.Length == 1 && Accepts(parameters[0].ParameterType, key.Argument!))
                        return m;
                }
            }
            return null;
        });

    /// <summary>
    /// Here typeof(object) stands for a null argument, which fits reference-type parameters only.
    /// An int fits an enum or float parameter, but a float does not fit an int one.
    /// </summary>
    private static bool Accepts(Type parameter, Type argument) =>
        parameter.IsAssignableFrom(argument)
        || (argument == typeof(object) && !parameter.IsValueType)
        || (parameter.IsEnum && argument == typeof(int))
        || (parameter == typeof(float) && argument == typeof(int));

    /// <summary>
    /// The int 3 becomes 3f for a float parameter, or the enum value numbered 3 for an enum
    /// parameter.
    /// </summary>
    private static object? Convert(object? argument, Type parameter) => argument switch
    {
        int i when parameter.IsEnum => Enum.ToObject(parameter, i),
        int i when parameter == typeof(float) => (float)i,
        _ => argument,
    };
}
