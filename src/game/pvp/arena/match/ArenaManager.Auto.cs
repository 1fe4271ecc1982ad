using System.Collections;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Consecutive matches: one after another for as long as arena tickets last.</summary>
public partial class ArenaManager
{
    public static void StartAutoArena()
    {
        var manager = Place();
        manager.StartTask(manager.CO_RunningAutoSteps());
    }

    /// <summary>Every stop also switches automatic matches off, so that no screen goes on offering to stop them.</summary>
    public static void StopAutoArena()
    {
        isAuto = false;
        RemoveBuffStatus(Arena.SettingInfo.Value);
        SetStepTo(Steps.None);
        m_nextStepSign = false;
        var manager = instance;
        if (manager.IsAlive())
        {
            manager!.StopAllTasks();
            manager.CancelInvoke(nameof(NextStepFlagOnLater));
        }
        s_startTask = null;
    }

    /// <summary>Only while automatic matches run: they stop, and the indicator goes.</summary>
    public static void StopAutoArenaForced()
    {
        if (!isAuto)
            return;
        StopAutoArena();
        if (UI_ArenaAutoIndicator.IsActive())
            UI_ArenaAutoIndicator.Hide();
    }

    public IEnumerator CO_RunningAutoSteps()
    {
        SetStepTo(Steps.Page_ready);
        m_nextStepSign = true;
        while (true)
        {
            yield return new WaitSeconds(m_autoStepCheckInterval);
            if (!m_nextStepSign)
                continue;
            m_nextStepSign = false;
            switch (m_currentAutoStep)
            {
                case Steps.InBattle:
                    SetStepTo(Steps.Page_ready);
                    yield return new WaitSeconds(4f);
                    RemoveBuffStatus(Arena.SettingInfo.Value);
                    GoToLobbyScene();
                    break;
                case Steps.Page_ready:
                    if (ArenaTickets() < 1)
                    {
                        StopAutoArena();
                        isAuto = false;
                        yield break;
                    }
                    GoToArenaScene();
                    SetStepTo(Steps.InBattle);
                    break;
            }
        }
    }

    /// <summary>The selected realm's arena tickets.</summary>
    public static int ArenaTickets() => UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos.GetCount(E_TICKET_TYPE.ARENA) ?? 0;
}
