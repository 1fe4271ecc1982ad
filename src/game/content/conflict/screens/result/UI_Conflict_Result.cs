/*
 * Picks the banner item that matches the outcome, lets it run and then passes control on to the
 * caller's callback. UpdateView hides the items, shows the chosen one and gives it Close as its
 * end. Close runs the callback before the base close.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The banner at the end of a conflict: victory, defeat, draw or no result, for a few seconds; its close leads on.</summary>
[Authored]
public class UI_Conflict_Result : UIBase
{
    public const float DELAY_TIME = 3.0f;

    public UI_Conflict_Result_Item?[] m_ResultItems = [];

    private Action? m_OnCloseEvent;

    public void UpdateView(ConflictData? conflictData, E_REALM winningRealm, bool isDraw, Action? onCloseEvent)
    {
        var player = CharacterManager.Player;
        int index = ConflictOutcome.Index(winningRealm, isDraw, player.IsAlive() ? player!.Realm : E_REALM.NONE);
        m_OnCloseEvent = onCloseEvent;
        foreach (var item in m_ResultItems)
            item?.SceneObject.SetActive(false);
        // Without an item for the outcome the banner closes at once, so the callback still runs.
        if (index < m_ResultItems.Length && m_ResultItems[index].IsAlive())
            m_ResultItems[index]!.ShowConflictData(conflictData, DELAY_TIME, Close);
        else
            Close();
    }

    public override void Close()
    {
        if (Closed)
            return;
        var ui = UIManager.instance;
        if (ConflictManager.CurrentConflictType == E_FIELD_CONFLICT.AREA_CONQUEST && ui.IsAlive())
            ui!.Delete<UI_Conflict_Gauge_AreaConquest>();
        var callback = m_OnCloseEvent;
        // Cleared before the call, so a callback that closes this screen again does not run twice.
        m_OnCloseEvent = null;
        callback?.Invoke();
        base.Close();
    }
}
