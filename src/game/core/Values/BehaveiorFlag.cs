namespace Ostrel;

/// <summary>
/// A set of lock bits named by an enumeration of single-bit members, with an event on every lock and unlock.
/// Plain bit operations: locking a bit twice and unlocking it once leaves it clear.
/// </summary>
public class BehaveiorFlag<T> where T : struct, Enum
{
    // One shared do-nothing handler per T, so raising the event never meets an empty list.
    private static readonly Action<bool, uint> Nothing = static (_, _) => { };

    private uint flag;

    public event Action<bool, uint> OnLockEvent = Nothing;

    public bool IsLock => flag != 0;

    public bool IsUnlock => flag == 0;

    public bool HasLockFlag(T type) => (flag & Mask(type)) != 0;

    public void LockRaw(T type)
    {
        flag |= Mask(type);
        OnLockEvent(IsLock, flag);
    }

    public void UnlockRaw(T type)
    {
        flag &= ~Mask(type);
        OnLockEvent(IsLock, flag);
    }

    public void Lock(T type) => LockRaw(type);

    public void Unlock(T type) => UnlockRaw(type);

    public void Lock(T type, bool enable)
    {
        if (enable)
            Lock(type);
        else
            Unlock(type);
    }

    /// <summary>Clears every bit without raising the event.</summary>
    public void Clear() => flag = 0;

    private static uint Mask(T type) => unchecked((uint)EnumBits.ToInt64(type));
}
