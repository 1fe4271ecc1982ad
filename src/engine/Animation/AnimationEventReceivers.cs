using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Hearth.Animation;

/// <summary>
/// Finds, once per component class and event name, the method a clip event calls: one taking the event object, a
/// float, an int or a string (the event's parameter of that kind), or nothing. The call is compiled, so firing an
/// event allocates nothing.
/// </summary>
internal static class AnimationEventReceivers
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, AnimationEvent>?> s_calls = new();

    public static Action<Component, AnimationEvent>? For(Type type, string functionName) =>
        s_calls.GetOrAdd((type, functionName), static key => Build(key.Item1, key.Item2));

    private static Action<Component, AnimationEvent>? Build(Type type, string name)
    {
        var candidates = MethodLookup.Candidates(type, name);
        var method = Pick(candidates, typeof(AnimationEvent)) ?? Pick(candidates, typeof(float)) ?? Pick(candidates, typeof(int))
            ?? Pick(candidates, typeof(string)) ?? Array.Find(candidates, m => m.GetParameters().Length == 0);
        if (method is null)
            return null;
        var component = Expression.Parameter(typeof(Component), "component");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        var target = Expression.Convert(component, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(target, method)
            : Expression.Call(target, method, Argument(parameters[0].ParameterType, e));
        return Expression.Lambda<Action<Component, AnimationEvent>>(call, component, e).Compile();
    }

    private static MethodInfo? Pick(MethodInfo[] candidates, Type parameter) =>
        Array.Find(candidates, m => m.GetParameters() is [var p] && p.ParameterType == parameter);

    private static Expression Argument(Type type, ParameterExpression e) =>
        type == typeof(AnimationEvent) ? e
        : type == typeof(float) ? Expression.Property(e, nameof(AnimationEvent.FloatParameter))
        : type == typeof(int) ? Expression.Property(e, nameof(AnimationEvent.IntParameter))
        : Expression.Property(e, nameof(AnimationEvent.StringParameter));
}
