using System.Collections;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The weekday dungeon's wait after a death: the seconds left as big digits, then a free revival on the spot; or a
/// way out to the lobby's weekday dungeon page or to the previous field, which sends no revival.
/// </summary>
[Authored]
public class UI_WaitRevive : UIPopupTweenSeq
{
    /// <summary>Beyond the wait itself, so the last digit has shown before the request goes out.</summary>
    private const float REVIVE_MARGIN = 0.3f;

    /// <summary>The digit objects: the one at index n shows the number n.</summary>
    public SceneObject?[] m_numberObjects = [];

    [NotAuthored] public int m_curCount;

    private FrameTask? m_reviveTask;
    private FrameTask? m_countTask;

    public void StartCount(WeekDayDungeonRuleData rule)
    {
        CancelScheduled();
        m_curCount = rule.ReviveTime;
        m_reviveTask = StartTask(ReviveAfter(rule.ReviveTime + REVIVE_MARGIN));
        m_countTask = StartTask(CountEverySecond());
    }

    private IEnumerator ReviveAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        PacketFlow.Send_CharacterResurrect(ResurrectCostType.NONE, ResurrectPos.CURR_POS, 0);
        EndWait();
    }

    private IEnumerator CountEverySecond()
    {
        while (true)
        {
            ShowCount();
            yield return new WaitSeconds(1);
        }
    }

    /// <summary>Shows the next number when a digit exists for it; the count stops at 0.</summary>
    private void ShowCount()
    {
        foreach (SceneObject? digit in m_numberObjects)
            if (digit.IsAlive() && digit!.ActiveSelf)
                digit.SetActive(false);
        if (m_curCount >= 0 && m_curCount < m_numberObjects.Length && m_numberObjects[m_curCount].IsAlive())
            m_numberObjects[m_curCount]!.SetActive(true);
        m_curCount = Math.Max(0, m_curCount - 1);
    }

    public void OnGotoWeekDayDungeonUI()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.BackToLobby([UIPageBase.UIPageType.UIPage_SpecialDungeon]);
        EndWait();
    }

    public void OnGotoField()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.GoToPrevField();
        EndWait();
    }

    /// <summary>Deletes the popup and drops its count and its revival; a run's result ends the wait this way too.</summary>
    internal void EndWait()
    {
        CancelScheduled();
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.Delete(uiFrame);
    }

    private void CancelScheduled()
    {
        if (m_reviveTask is not null)
            StopTask(m_reviveTask);
        if (m_countTask is not null)
            StopTask(m_countTask);
        m_reviveTask = null;
        m_countTask = null;
    }
}
