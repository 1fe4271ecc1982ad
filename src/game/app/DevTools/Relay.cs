using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>
/// A cycle of steps run on the relay manager's object, one check per interval: a step runs once, is checked each
/// interval until it completes, and runs again when the cycle comes back to it. It never ends by itself.
/// </summary>
public abstract partial class Relay
{
    protected readonly List<Step> m_relays;

    protected Relay()
    {
        m_relays = [];
        InitRelay();
    }

    /// <summary>Seconds between two passes.</summary>
    public virtual float UpdateInterval => 1f;

    protected abstract void InitRelay();

    public void Execute()
    {
        var manager = RelayManager.instance;
        if (manager.IsAlive())
            manager!.StartTask(CoCycle());
    }

    public void Stop()
    {
        var manager = RelayManager.instance;
        if (manager.IsAlive())
            manager!.StopAllTasks();
    }

    private IEnumerator CoCycle()
    {
        var counter = 0;
        // Without steps there is nothing to cycle through; the task ends rather than divide by zero.
        while (m_relays.Count > 0)
        {
            var step = m_relays[counter % m_relays.Count];
            if (!step.IsDone)
            {
                step.OnExecute();
                step.IsDone = true;
            }
            if (step.IsComplete)
            {
                step.IsDone = false;
                counter++;
            }
            yield return new WaitSeconds(UpdateInterval);
        }
    }
}
