namespace Hearth.Graph;

/// <summary>
/// One authored handler: a method, by name, of a component or scene object in the same tree, called with at most
/// one constant argument (a truth value, number, text, enumeration value or engine object).
/// </summary>
public sealed class AuthoredCall
{
    public AuthoredCall(EngineObject target, string method, object? argument = null, bool hasArgument = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (hasArgument && !AuthoredCallArgument.IsConstant(argument))
            throw new GraphException($"The handler {method} takes a {argument?.GetType().Name} argument, which is not a constant kind.");
        Target = target;
        Method = method;
        Argument = argument;
        HasArgument = hasArgument;
    }

    public EngineObject Target { get; }

    public string Method { get; }

    public object? Argument { get; }

    public bool HasArgument { get; }

    internal AuthoredCall Remap(Func<EngineObject, EngineObject> map) => new(
        map(Target), Method, Argument is EngineObject o ? map(o) : Argument, HasArgument);

    public void Invoke()
    {
        if (!Target.IsAlive())
            return;
        AuthoredCallArgument.Invoke(Target, Method, Argument, HasArgument);
    }

    public override string ToString() => $"{Target.Name}.{Method}({(HasArgument ? Argument : "")})";
}
