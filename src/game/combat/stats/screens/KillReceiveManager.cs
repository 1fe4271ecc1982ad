using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The experience and gold popups of monster kills: several stack, the older sliding up for each newer one; rewards
/// that come faster than the popups can open wait in a queue. Emptied on every scene change.
/// </summary>
public class KillReceiveManager : Singleton<KillReceiveManager>
{
    /// <summary>The most popups opening or shown at once.</summary>
    private const int m_LimitCount = 4;

    private int m_AvailableCount;
    private readonly List<UI_Kill_Receive> m_uiKillReceives = [];
    private readonly List<ExpGoldStruct> m_uiKillReceivesPending = [];
    private readonly List<UI_Kill_Receive> m_uiKillReceivesReturn = [];

    static KillReceiveManager() => Engine.RegisterReset(DropInstance);

    public readonly record struct ExpGoldStruct(int exp, int gold);

    /// <summary>Popups on screen, newest first.</summary>
    public IReadOnlyList<UI_Kill_Receive> Shown => m_uiKillReceives;

    public int PendingCount => m_uiKillReceivesPending.Count;

    /// <summary>Shows a reward now, or queues it while others wait or the newest popup is still opening.</summary>
    public void Show(int exp, int gold)
    {
        bool newestOpening = m_uiKillReceives.Count > 0 && !m_uiKillReceives[0].m_bOpenCompleted;
        if (m_uiKillReceivesPending.Count > 0 || newestOpening)
            AddPending(exp, gold);
        else
            ShowExpGold(exp, gold);
    }

    public void AddPending(int exp, int gold) => m_uiKillReceivesPending.Add(new ExpGoldStruct(exp, gold));

    public void ShowExpGold(int exp, int gold)
    {
        var popup = GetOrNewKillReceive();
        if (popup is null)
            return;
        popup.UpdateView(exp, gold);
        m_AvailableCount++;
        foreach (var shown in m_uiKillReceives)
            shown.IncreaseUpperHeight();
        m_uiKillReceives.Insert(0, popup);
    }

    /// <summary>A finished popup to reuse, or a new one from its layout.</summary>
    public UI_Kill_Receive? GetOrNewKillReceive()
    {
        while (m_uiKillReceivesReturn.Count > 0)
        {
            var reused = m_uiKillReceivesReturn[^1];
            m_uiKillReceivesReturn.RemoveAt(m_uiKillReceivesReturn.Count - 1);
            if (reused.IsAlive())
                return reused;
        }
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return null;
        var popup = ui!.New<UI_Kill_Receive>();
        if (!popup.IsAlive())
            return null;
        popup!.DoInit();
        return popup;
    }

    /// <summary>The oldest waiting reward, while fewer than the limit are opening or shown.</summary>
    public void ShowPending()
    {
        if (m_uiKillReceivesPending.Count == 0 || m_AvailableCount > m_LimitCount - 1 || m_uiKillReceives.Count > m_LimitCount - 1)
            return;
        var next = m_uiKillReceivesPending[0];
        m_uiKillReceivesPending.RemoveAt(0);
        ShowExpGold(next.exp, next.gold);
    }

    internal void OnOpened()
    {
        m_AvailableCount--;
        ShowPending();
    }

    public void ReturnSkillReceive(UI_Kill_Receive popup)
    {
        m_uiKillReceivesReturn.Add(popup);
        m_uiKillReceives.Remove(popup);
    }

    /// <summary>Forgets every popup and waiting reward; the popups themselves go with the scene's UI.</summary>
    public void Clear()
    {
        m_AvailableCount = 0;
        m_uiKillReceives.Clear();
        m_uiKillReceivesPending.Clear();
        m_uiKillReceivesReturn.Clear();
    }
}
