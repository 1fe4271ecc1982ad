using System.Runtime.CompilerServices;

namespace Hearth;

/// <summary>The per-hook lists of enabled behaviours and the queue of behaviours waiting for their Start.</summary>
internal static class FrameLists
{
    public static readonly BehaviourList Updates = new(static b => ref b.m_updateSlot);
    public static readonly BehaviourList LateUpdates = new(static b => ref b.m_lateUpdateSlot);
    public static readonly BehaviourList FixedUpdates = new(static b => ref b.m_fixedUpdateSlot);
    private static readonly List<Behaviour> s_pendingStarts = [];

    public static void Join(Behaviour behaviour)
    {
        var hooks = behaviour.m_hooks;
        if (hooks.Update)
            Updates.Add(behaviour);
        if (hooks.LateUpdate)
            LateUpdates.Add(behaviour);
        if (hooks.FixedUpdate)
            FixedUpdates.Add(behaviour);
    }

    public static void Leave(Behaviour behaviour)
    {
        Updates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
        FixedUpdates.Remove(behaviour);
    }

    public static void QueueStart(Behaviour behaviour)
    {
        if (behaviour.m_startPending)
            return;
        behaviour.m_startPending = true;
        s_pendingStarts.Add(behaviour);
    }

    /// <summary>Starts every behaviour waiting for it, including those enabled by other Start hooks meanwhile.</summary>
    public static void RunPendingStarts()
    {
        for (var i = 0; i < s_pendingStarts.Count; i++)
            s_pendingStarts[i].RunStart();
        s_pendingStarts.Clear();
    }

    public static void RunUpdates() => RunAll<UpdateHook>(Updates);

    public static void RunLateUpdates() => RunAll<LateUpdateHook>(LateUpdates);

    public static void RunFixedUpdates() => RunAll<FixedUpdateHook>(FixedUpdates);

    /// <summary>
    /// One pass over a list. The hook is a struct type argument so the call is direct, not through a delegate, and
    /// the guard sits outside the loop: after an exception the pass resumes with the next behaviour.
    /// </summary>
    private static void RunAll<THook>(BehaviourList list) where THook : struct, IHook
    {
        var count = list.Compact();
        var next = 0;
        while (next < count)
        {
            var at = next;
            try
            {
                RunFrom<THook>(list, count, ref at);
                next = count;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in {list[at]}.{default(THook).Name}");
                next = at + 1;
            }
        }
    }

    /// <summary>
    /// The loop of a pass from <paramref name="at"/>, which it keeps at the behaviour being run. It lies outside the
    /// guard's method: a loop inside a guarded block keeps its index in memory, and reading it back each time cost
    /// the pass about as much as the calls themselves.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunFrom<THook>(BehaviourList list, int count, ref int at) where THook : struct, IHook
    {
        for (var i = at; i < count; i++)
        {
            at = i;
            if (list[i] is { } behaviour)
                default(THook).Invoke(behaviour);
        }
    }

    private interface IHook
    {
        string Name { get; }

        void Invoke(Behaviour behaviour);
    }

    private readonly struct UpdateHook : IHook
    {
        public string Name => "Update";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeUpdate();
    }

    private readonly struct LateUpdateHook : IHook
    {
        public string Name => "LateUpdate";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeLateUpdate();
    }

    private readonly struct FixedUpdateHook : IHook
    {
        public string Name => "FixedUpdate";

        public void Invoke(Behaviour behaviour) => behaviour.InvokeFixedUpdate();
    }

    public static void Clear()
    {
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        foreach (var behaviour in s_pendingStarts)
            behaviour.m_startPending = false;
        s_pendingStarts.Clear();
    }
}
