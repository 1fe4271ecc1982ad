namespace Hearth.Graph;

/// <summary>
/// An event whose handlers are authored with the tree (method names on its components, each with one constant
/// argument, remapped when the tree is copied), plus listeners added at run time, which are never copied or stored.
/// </summary>
public sealed class AuthoredEvent
{
    private readonly List<AuthoredCall> m_calls = [];
    private Action? m_listeners;

    public IReadOnlyList<AuthoredCall> Calls => m_calls;

    /// <summary>Binds an instance method of a component or scene object, such as <c>box.OnClickOk</c>.</summary>
    public AuthoredEvent Bind(Action handler) => Add(new AuthoredCall(TargetOf(handler), handler.Method.Name));

    /// <summary>Binds an instance method with the constant argument it is to receive.</summary>
    public AuthoredEvent Bind<T>(Action<T> handler, T argument) =>
        Add(new AuthoredCall(TargetOf(handler), handler.Method.Name, argument, hasArgument: true));

    public AuthoredEvent Add(AuthoredCall call)
    {
        m_calls.Add(call);
        return this;
    }

    public void RemoveCalls() => m_calls.Clear();

    public void AddListener(Action listener) => m_listeners += listener;

    public void RemoveListener(Action listener) => m_listeners -= listener;

    public void RemoveAllListeners() => m_listeners = null;

    /// <summary>Runs the authored calls in order, then the run-time listeners. Calls on destroyed targets are skipped.</summary>
    public void Invoke()
    {
        foreach (var call in m_calls.ToArray())
            call.Invoke();
        m_listeners?.Invoke();
    }

    internal void CopyCallsFrom(AuthoredEvent source, Func<EngineObject, EngineObject> map)
    {
        m_calls.Clear();
        foreach (var call in source.m_calls)
            m_calls.Add(call.Remap(map));
    }

    private static EngineObject TargetOf(Delegate handler) =>
        handler.Target as EngineObject ?? throw new GraphException(
            $"The handler {handler.Method.Name} must be a method of a component or scene object, not of {handler.Target?.GetType().Name ?? "a static class"}.");
}
