using System.Collections;
using System.Reflection;

namespace Hearth;

public abstract partial class Behaviour
{
    private List<FrameTask>? m_tasks;

    /// <summary>
    /// Starts a task owned by this behaviour; its first step runs before this returns. Tasks go on while the
    /// behaviour is disabled and stop when its object is deactivated or destroyed.
    /// </summary>
    public FrameTask StartTask(IEnumerator routine) => StartNamedTask(routine, name: null);

    /// <summary>Starts the method of that name (returning an enumerator, with no parameter or one) as a task that
    /// <see cref="StopTask(string)"/> can stop by name.</summary>
    public FrameTask StartTask(string methodName, object? argument = null)
    {
        var method = MethodLookup.ForArgument(GetType(), methodName, argument, hasArgument: true);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"{GetType().Name} has no task method '{methodName}'.");
            return Refused(methodName);
        }
        IEnumerator? routine;
        try
        {
            routine = (IEnumerator?)method.Invoke(this, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"starting {methodName} of {this}");
            return Refused(methodName);
        }
        return routine is null ? Refused(methodName) : StartNamedTask(routine, methodName);
    }

    private FrameTask StartNamedTask(IEnumerator routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A task of {this} was not started: its object is inactive.");
            return Refused(name);
        }
        var task = new FrameTask(this, name);
        (m_tasks ??= []).Add(task);
        TaskScheduler.Begin(task, routine);
        return task;
    }

    private FrameTask Refused(string? name) => new(this, name) { IsDone = true };

    public void StopTask(FrameTask? task)
    {
        if (task is not null && task.Owner == this)
            TaskScheduler.Stop(task);
    }

    /// <summary>Stops every running task of this behaviour that was started by that method name.</summary>
    public void StopTask(string methodName)
    {
        if (m_tasks is null)
            return;
        foreach (var task in m_tasks.ToArray())
        {
            if (task.Name == methodName)
                TaskScheduler.Stop(task);
        }
    }

    public void StopAllTasks()
    {
        if (m_tasks is null || m_tasks.Count == 0)
            return;
        foreach (var task in m_tasks.ToArray())
            TaskScheduler.Stop(task);
    }

    /// <summary>How many tasks of this behaviour are running.</summary>
    public int RunningTaskCount => m_tasks?.Count ?? 0;

    internal void ForgetTask(FrameTask task) => m_tasks?.Remove(task);

    private void StopTasksOnDeactivation() => StopAllTasks();
}
