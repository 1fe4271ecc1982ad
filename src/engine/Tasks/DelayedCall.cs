namespace Hearth;

/// <summary>A call that runs after a delay in game seconds, once or repeatedly, until cancelled.</summary>
public sealed class DelayedCall
{
    internal readonly Action m_action;
    internal double m_due;
    internal readonly double m_interval;

    internal DelayedCall(Behaviour owner, string? methodName, Action action, double due, double interval)
    {
        Owner = owner;
        MethodName = methodName;
        m_action = action;
        m_due = due;
        m_interval = interval;
    }

    public Behaviour Owner { get; }

    /// <summary>The method name when scheduled by name, else null.</summary>
    public string? MethodName { get; }

    public bool IsRepeating => m_interval > 0;

    /// <summary>False once it has run (for a single call) or was cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;

    internal Delegate Target => m_action;
}
