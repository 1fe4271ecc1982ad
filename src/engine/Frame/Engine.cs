namespace Hearth;

/// <summary>
/// The frame loop. A host is attached with <see cref="Start"/>; each <see cref="Frame"/> runs every phase of
/// <see cref="FramePhase"/> in order. Modules plug in with <see cref="RegisterStage"/> once; their stages survive
/// <see cref="Reset"/>, which tests call between runs.
/// </summary>
public static class Engine
{
    private static readonly Action[][] s_stages = CreateStageTable();
    private static readonly List<Action> s_resetHandlers = [];
    private static readonly List<InputEvent> s_inputEvents = new(64);
    private static double s_lastReal;

    public static IHost? Host { get; private set; }

    public static bool IsRunning => Host is not null;

    /// <summary>The phase running now; meaningful only inside <see cref="Frame"/>.</summary>
    public static FramePhase CurrentPhase { get; private set; }

    public static bool InFrame { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>This frame's input, oldest first, drained from the host at the start of the Input phase.</summary>
    public static InputEventList InputEvents => new(s_inputEvents);

    /// <summary>Drops the input the host has queued for the next frame, so that no touch made so far reaches it.</summary>
    public static void DiscardPendingInput()
    {
        if (Host is null)
            return;
        var scratch = new List<InputEvent>();
        Host.Input.Drain(scratch);
    }

    /// <summary>Attaches the host and starts the clocks at zero.</summary>
    public static void Start(IHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        Time.s_realStart = host.RealSeconds;
        s_lastReal = 0d;
        QuitRequested = false;
    }

    /// <summary>Adds a step to a phase; steps of one phase run in the order registered. A step registered twice runs once.</summary>
    public static void RegisterStage(FramePhase phase, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        ref var steps = ref s_stages[(int)phase];
        if (Array.IndexOf(steps, step) >= 0)
            return;
        Array.Resize(ref steps, steps.Length + 1);
        steps[^1] = step;
    }

    public static void UnregisterStage(FramePhase phase, Action step)
    {
        ref var steps = ref s_stages[(int)phase];
        var index = Array.IndexOf(steps, step);
        if (index < 0)
            return;
        steps = [.. steps[..index], .. steps[(index + 1)..]];
    }

    /// <summary>Adds a handler that clears a module's static state when the engine is reset.</summary>
    public static void RegisterReset(Action handler)
    {
        if (!s_resetHandlers.Contains(handler))
            s_resetHandlers.Add(handler);
    }

    /// <summary>Asks the host's loop to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Runs frames until <see cref="Quit"/>, holding the frame cap with the host's sleep.</summary>
    public static void Run()
    {
        var host = Host ?? throw new InvalidOperationException("Start the engine with a host first.");
        while (!QuitRequested)
        {
            var frameStart = host.RealSeconds;
            Frame();
            if (Time.TargetFrameRate > 0)
            {
                var wait = 1d / Time.TargetFrameRate - (host.RealSeconds - frameStart);
                if (wait > 0)
                    host.Sleep(wait);
            }
        }
    }

    /// <summary>Runs one frame.</summary>
    public static void Frame()
    {
        var host = Host ?? throw new InvalidOperationException("Start the engine with a host first.");
        if (InFrame)
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        InFrame = true;
        try
        {
            AdvanceClocks(host);
            FrameLists.RunPendingStarts();
            RunFixedSteps();
            RunPhase(FramePhase.Input);
            RunPhase(FramePhase.Pointer);
            RunPhase(FramePhase.Update);
            RunPhase(FramePhase.Tasks);
            RunPhase(FramePhase.Tweens);
            RunPhase(FramePhase.Animation);
            RunPhase(FramePhase.LateUpdate);
            RunPhase(FramePhase.Draw);
            RunPhase(FramePhase.EndOfFrame);
            RunPhase(FramePhase.Destroy);
        }
        finally
        {
            InFrame = false;
        }
    }

    private static void AdvanceClocks(IHost host)
    {
        var now = host.RealSeconds - Time.s_realStart;
        var unscaled = Math.Max(0d, now - s_lastReal);
        s_lastReal = now;
        Time.FrameCount++;
        Time.s_unscaledDeltaTime = unscaled;
        Time.s_unscaledTime += unscaled;
        Time.s_deltaTime = unscaled * Time.TimeScale;
        Time.s_gameTime += Time.s_deltaTime;
    }

    private static void RunFixedSteps()
    {
        var step = (double)Time.FixedDeltaTime;
        var catchUpLimit = Time.s_gameTime - Math.Max(Time.MaximumDeltaTime, step);
        if (Time.s_fixedTime < catchUpLimit)
            Time.s_fixedTime = catchUpLimit;
        while (Time.s_fixedTime + step <= Time.s_gameTime + TaskScheduler.TimeTolerance)
        {
            Time.s_fixedTime += step;
            Time.s_inFixedStep = true;
            TaskScheduler.BeginFixedStep();
            try
            {
                RunPhase(FramePhase.FixedStep);
                RunPhase(FramePhase.Physics);
                TaskScheduler.ResumeAfterFixedStep();
            }
            finally
            {
                Time.s_inFixedStep = false;
            }
        }
    }

    private static void RunPhase(FramePhase phase)
    {
        CurrentPhase = phase;
        switch (phase)
        {
            case FramePhase.FixedStep:
                FrameLists.RunFixedUpdates();
                break;
            case FramePhase.Input:
                s_inputEvents.Clear();
                Host!.Input.Drain(s_inputEvents);
                break;
            case FramePhase.Update:
                FrameLists.RunPendingStarts();
                FrameLists.RunUpdates();
                break;
            case FramePhase.Tasks:
                TaskScheduler.ResumeFrameTasks();
                DelayedCalls.Run();
                break;
            case FramePhase.LateUpdate:
                FrameLists.RunLateUpdates();
                break;
            case FramePhase.EndOfFrame:
                TaskScheduler.ResumeAtEndOfFrame();
                break;
            case FramePhase.Destroy:
                Destruction.Process();
                break;
        }
        RunStages(phase);
    }

    private static void RunStages(FramePhase phase)
    {
        var steps = s_stages[(int)phase];
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in the {phase} stage");
            }
        }
    }

    /// <summary>
    /// Drops every object, task, delayed call and pending destruction without running hooks, resets the clocks and
    /// detaches the host. Registered stages stay; registered reset handlers run.
    /// </summary>
    public static void Reset()
    {
        World.Clear();
        FrameLists.Clear();
        TaskScheduler.Clear();
        DelayedCalls.Clear();
        Destruction.Clear();
        s_inputEvents.Clear();
        Time.Reset();
        s_lastReal = 0d;
        Host = null;
        QuitRequested = false;
        InFrame = false;
        foreach (var handler in s_resetHandlers.ToArray())
            HookGuard.Run(handler, "in an engine reset handler");
    }

    private static Action[][] CreateStageTable()
    {
        var table = new Action[Enum.GetValues<FramePhase>().Length][];
        for (var i = 0; i < table.Length; i++)
            table[i] = [];
        return table;
    }
}
