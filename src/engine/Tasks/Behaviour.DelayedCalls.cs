/*
 * Lets a behaviour schedule its own methods or delegates by game time and cancel or query them.
 * Each overload ends in the delegate form of Schedule, which puts a DelayedCall in the shared
 * DelayedCalls list; cancelling and querying search that list by owner. An interval of 0 marks a
 * single call.
 */
namespace Hearth;

public abstract partial class Behaviour
{
    /// <summary>Calls the method of that name (without parameters) after <paramref name="delay"/> game seconds.</summary>
    public DelayedCall Invoke(string methodName, float delay) => Schedule(methodName, delay, interval: 0);

    /// <summary>Calls the method of that name after <paramref name="delay"/>, then every <paramref name="interval"/> game seconds.</summary>
    public DelayedCall InvokeRepeating(string methodName, float delay, float interval) =>
        Schedule(methodName, delay, CheckInterval(interval));

    public DelayedCall Invoke(Action action, float delay) => Schedule(action, methodName: null, delay, interval: 0);

    public DelayedCall InvokeRepeating(Action action, float delay, float interval) =>
        Schedule(action, methodName: null, delay, CheckInterval(interval));

    /// <summary>Cancels every delayed call of this behaviour.</summary>
    public void CancelInvoke() => DelayedCalls.CancelWhere(this, methodName: null, action: null);

    public void CancelInvoke(string methodName) => DelayedCalls.CancelWhere(this, methodName, action: null);

    /// <summary>
    /// Matches by delegate equality, so a new delegate for the same method on the same instance
    /// also cancels the call.
    /// </summary>
    public void CancelInvoke(Action action) => DelayedCalls.CancelWhere(this, methodName: null, action);

    public bool IsInvoking() => DelayedCalls.Any(this, methodName: null);

    public bool IsInvoking(string methodName) => DelayedCalls.Any(this, methodName);

    private DelayedCall Schedule(string methodName, float delay, double interval)
    {
        var method = MethodLookup.WithoutParameters(GetType(), methodName);
        if (method is null)
        {
            // An unknown name is logged, and the caller still gets a non-null call that is already
            // not pending and was never queued.
            Log.Error($"{GetType().Name} has no method '{methodName}' without parameters to call later.");
            return new DelayedCall(this, methodName, static () => { }, 0, 0) { IsPending = false };
        }
        // A void method binds directly; one that returns a value goes through reflection, its
        // result is dropped, and its exceptions arrive wrapped.
        var action = method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(this)
            : () => method.Invoke(this, null);
        return Schedule(action, methodName, delay, interval);
    }

    private DelayedCall Schedule(Action action, string? methodName, float delay, double interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        // A negative delay counts as zero. On a destroyed behaviour the call is returned not
        // pending and never queued.
        var call = new DelayedCall(this, methodName, action, Time.FrameGameTime + Math.Max(0f, delay), interval);
        if (IsDestroyed)
            call.IsPending = false;
        else
            DelayedCalls.Add(call);
        return call;
    }

    /// <summary>
    /// Rejects zero, negative, NaN and infinite intervals; zero would otherwise turn the repeating
    /// call into a single one.
    /// </summary>
    private static double CheckInterval(float interval) =>
        interval > 0f && float.IsFinite(interval)
            ? interval
            : throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs a positive interval.");
}
