/*
 * Holds a request to switch the navigation agent until the next Update, then waits in a task
 * before passing it to the parent's NavigationController.
 */
using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>Turns another player's navigation agent back on at least one frame after its obstacle changed.</summary>
public class HelpController : Behaviour
{
    private ControllerCollection? m_Parent;
    private bool m_AgentChange;
    private bool m_AgentEable;

    public void Init(ControllerCollection parent) => m_Parent = parent;

    /// <summary>
    /// Only the latest value is kept, so an off and an on requested before the same Update end as
    /// on.
    /// </summary>
    public void AgentChange(bool enable)
    {
        m_AgentChange = true;
        m_AgentEable = enable;
    }

    protected override void Update()
    {
        if (!m_AgentChange)
            return;
        m_AgentChange = false;
        StartTask(CO_AgentChange(m_AgentEable));
    }

    private IEnumerator CO_AgentChange(bool enable)
    {
        yield return null;
        m_Parent?.NavigationController?.AgentEableForMovingController(enable);
    }
}
