using System.Collections;

namespace Hearth;

/// <summary>
/// Steps the running tasks in the order they were started: once a frame in the Tasks phase, after each fixed step,
/// and at the end of the frame, each according to what it waits for. A pass walks a fixed array and allocates
/// nothing.
/// </summary>
internal static class TaskScheduler
{
    /// <summary>Absorbs rounding, so that twenty frames of 0.05 s count as the full second they are.</summary>
    internal const double TimeTolerance = 1e-6;

    private static FrameTask?[] s_tasks = new FrameTask?[64];
    private static int s_count;
    private static int s_holes;
    private static int s_fixedStep;
    private static bool s_resumingFixedStep;

    public static int RunningCount => s_count - s_holes;

    /// <summary>Registers the task and runs its first step inside the caller's call.</summary>
    public static void Begin(FrameTask task, IEnumerator routine)
    {
        task.m_stack.Add(routine);
        // No compaction here: a pass may be walking the array.
        if (s_count == s_tasks.Length)
            Array.Resize(ref s_tasks, s_tasks.Length * 2);
        task.m_slot = s_count;
        s_tasks[s_count++] = task;
        Step(task);
    }

    public static void ResumeFrameTasks()
    {
        var count = Compact();
        var frame = Time.FrameCount;
        var gameTime = Time.FrameGameTime;
        for (var i = 0; i < count; i++)
        {
            var task = s_tasks[i];
            if (task is null || task.IsDone)
                continue;
            bool ready;
            switch (task.m_wait)
            {
                case TaskWait.Frame:
                    ready = frame > task.m_frame;
                    break;
                case TaskWait.GameSeconds:
                    ready = frame > task.m_frame && gameTime + TimeTolerance >= task.m_until;
                    break;
                case TaskWait.RealSeconds:
                    ready = frame > task.m_frame && Time.RealTimeAsDouble + TimeTolerance >= task.m_until;
                    break;
                case TaskWait.Task:
                case TaskWait.Request:
                    ready = ((IAsyncRequest)task.m_awaited!).IsDone;
                    break;
                case TaskWait.Condition:
                    if (!TryTest(task, (WaitUntil)task.m_awaited!, out ready))
                        continue;
                    break;
                default:
                    continue;
            }
            if (ready)
                Step(task);
        }
    }

    /// <summary>Resumes the tasks waiting for the fixed step that has just run its physics.</summary>
    public static void ResumeAfterFixedStep()
    {
        s_resumingFixedStep = true;
        try
        {
            ResumeWaiting(TaskWait.FixedStep, s_fixedStep);
        }
        finally
        {
            s_resumingFixedStep = false;
        }
    }

    public static void ResumeAtEndOfFrame() => ResumeWaiting(TaskWait.EndOfFrame, Time.FrameCount);

    /// <summary>Counts the fixed steps; a task waiting for one remembers the number of the step it needs.</summary>
    public static void BeginFixedStep() => s_fixedStep++;

    private static void ResumeWaiting(TaskWait wait, int now)
    {
        var count = Compact();
        for (var i = 0; i < count; i++)
        {
            var task = s_tasks[i];
            if (task is not null && !task.IsDone && task.m_wait == wait && IsDue(wait, task.m_frame, now))
                Step(task);
        }
    }

    // End of frame: due unless asked for during this very end of frame. Fixed step: due once the step it named ran.
    private static bool IsDue(TaskWait wait, int mark, int now) => wait == TaskWait.EndOfFrame ? mark != now : mark <= now;

    /// <summary>Runs the task until it yields something to wait for, or ends.</summary>
    private static void Step(FrameTask task)
    {
        task.m_wait = TaskWait.None;
        task.m_awaited = null;
        while (!task.IsDone)
        {
            var top = task.m_stack[^1];
            bool moved;
            task.m_stepping = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                task.m_stepping = false;
                Log.Exception(e, $"in {task}");
                Stop(task);
                return;
            }
            task.m_stepping = false;
            if (task.IsDone)
            {
                // Stopped from inside its own step: the clean-up could not run while it was executing.
                DisposeAll(task);
                return;
            }
            if (!moved)
            {
                task.m_stack.RemoveAt(task.m_stack.Count - 1);
                DisposeOne(task, top);
                if (task.m_stack.Count == 0)
                {
                    Finish(task);
                    return;
                }
                continue;
            }
            if (!Wait(task, top.Current))
                return;
        }
    }

    /// <summary>Sets what the task waits for; true when it may go on at once.</summary>
    private static bool Wait(FrameTask task, object? yielded)
    {
        var frame = Time.FrameCount;
        switch (yielded)
        {
            case null:
                task.m_wait = TaskWait.Frame;
                task.m_frame = frame;
                return false;
            case WaitSeconds seconds:
                task.m_wait = TaskWait.GameSeconds;
                task.m_until = Time.FrameGameTime + seconds.Seconds;
                task.m_frame = frame;
                return false;
            case WaitRealSeconds seconds:
                task.m_wait = TaskWait.RealSeconds;
                task.m_until = Time.RealTimeAsDouble + seconds.Seconds;
                task.m_frame = frame;
                return false;
            case WaitFixedStep:
                task.m_wait = TaskWait.FixedStep;
                task.m_frame = Time.InFixedStep && !s_resumingFixedStep ? s_fixedStep : s_fixedStep + 1;
                return false;
            case WaitFrameEnd:
                task.m_wait = TaskWait.EndOfFrame;
                task.m_frame = Engine.InFrame && Engine.CurrentPhase == FramePhase.EndOfFrame ? frame : -1;
                return false;
            case FrameTask other:
                if (other.IsDone)
                    return true;
                task.m_wait = TaskWait.Task;
                task.m_awaited = other;
                return false;
            case IAsyncRequest request:
                if (request.IsDone)
                    return true;
                task.m_wait = TaskWait.Request;
                task.m_awaited = request;
                return false;
            case WaitUntil condition:
                if (!TryTest(task, condition, out var met))
                    return false;
                if (met)
                    return true;
                task.m_wait = TaskWait.Condition;
                task.m_awaited = condition;
                return false;
            case IEnumerator nested:
                task.m_stack.Add(nested);
                return true;
            default:
                task.m_wait = TaskWait.Frame;
                task.m_frame = frame;
                return false;
        }
    }

    private static bool TryTest(FrameTask task, WaitUntil condition, out bool met)
    {
        try
        {
            met = condition.Condition() == condition.Expected;
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"in the wait condition of {task}");
            met = false;
            Stop(task);
            return false;
        }
    }

    /// <summary>Stops a task and runs the clean-up of every level, innermost first.</summary>
    public static void Stop(FrameTask task)
    {
        if (task.IsDone)
            return;
        task.IsDone = true;
        if (!task.m_stepping)
            DisposeAll(task);
        Forget(task);
    }

    private static void Finish(FrameTask task)
    {
        task.IsDone = true;
        Forget(task);
    }

    private static void DisposeAll(FrameTask task)
    {
        for (var i = task.m_stack.Count - 1; i >= 0; i--)
            DisposeOne(task, task.m_stack[i]);
        task.m_stack.Clear();
    }

    private static void DisposeOne(FrameTask task, IEnumerator level)
    {
        if (level is not IDisposable disposable)
            return;
        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"in the clean-up of {task}");
        }
    }

    private static void Forget(FrameTask task)
    {
        task.m_wait = TaskWait.None;
        task.m_awaited = null;
        task.Owner.ForgetTask(task);
        if (task.m_slot >= 0 && task.m_slot < s_count && s_tasks[task.m_slot] == task)
        {
            s_tasks[task.m_slot] = null;
            s_holes++;
        }
        task.m_slot = -1;
    }

    private static int Compact()
    {
        if (s_holes == 0)
            return s_count;
        var kept = 0;
        for (var i = 0; i < s_count; i++)
        {
            var task = s_tasks[i];
            if (task is null)
                continue;
            task.m_slot = kept;
            s_tasks[kept++] = task;
        }
        Array.Clear(s_tasks, kept, s_count - kept);
        s_count = kept;
        s_holes = 0;
        return kept;
    }

    /// <summary>Drops every task without running clean-ups: the engine's reset between tests.</summary>
    public static void Clear()
    {
        for (var i = 0; i < s_count; i++)
        {
            if (s_tasks[i] is { } task)
            {
                task.IsDone = true;
                task.m_stack.Clear();
                task.m_slot = -1;
            }
        }
        Array.Clear(s_tasks, 0, s_count);
        s_count = 0;
        s_holes = 0;
        s_fixedStep = 0;
        s_resumingFixedStep = false;
    }
}
