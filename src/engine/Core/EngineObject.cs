using System.Runtime.CompilerServices;

namespace Hearth;

/// <summary>
/// Anything the engine can destroy. A destroyed object compares equal to null with <c>==</c>, <c>!=</c> and the
/// <c>bool</c> conversion; <c>?.</c>, <c>??</c> and <c>is null</c> do not see that, so test with
/// <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract partial class EngineObject
{
    private static int s_lastInstanceId;
    private string m_name = "";

    /// <summary>A number no other object of this run has, copies included: helper objects made per object are named with it.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastInstanceId);

    public virtual string Name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// <summary>Set once the object is gone for good; every reference to it then reads as absent.</summary>
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Set by <see cref="Destroy"/> until the end of the frame; the object still works meanwhile.</summary>
    internal bool IsDestroyPending { get; set; }

    /// <summary>Destroys the object at the end of the frame, or <paramref name="delay"/> game seconds from now.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive())
            return;
        Destruction.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now, running its hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive())
            return;
        obj.DestroyNow();
    }

    /// <summary>Runs the object's own destruction: hooks, unlinking, and the destroyed mark.</summary>
    internal abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
    }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAlive = a.IsAlive();
        var bAlive = b.IsAlive();
        if (!aAlive || !bAlive)
            return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => obj.IsAlive();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
