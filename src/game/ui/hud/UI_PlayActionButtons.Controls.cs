/*
 * Handles taps on the talk and gather buttons and gives the rest of the HUD its switches for
 * showing, hiding and enabling button groups. ShowGroups calls the five visibility setters
 * together whenever the requested layout changes, and they share one SetActive helper that
 * tolerates missing objects. The tap handlers keep no state of their own: they read the current
 * target from its manager at the moment of the tap.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UI_PlayActionButtons
{
    /// <summary>A cutscene hides the controls: every held slot is released first, so no press outlives it.</summary>
    public void SetActionButtonsHide()
    {
        // Without the slot pad nothing is hidden, the potion button included.
        if (!m_UIActionSlotPad.IsAlive())
            return;
        foreach (var slot in m_UIActionSlotPad!.ButtonPositions)
        {
            var button = slot.uiButton;
            if (!button.IsAlive())
                continue;
            // OnUp must come before the button is deactivated, and it runs for each existing
            // button, pressed or not.
            button!.OnUp();
            button.SceneObject.SetActive(false);
        }
        m_UIActionSlotPad.SetPotionButtonActive(false);
    }

    public void OnClickNpcTalkBtn()
    {
        var npcs = NPCManager.instance;
        NPCObject? npc = npcs.IsAlive() ? npcs.TargetNPC : null;
        var says = EventSayManager.instance;
        // And binds tighter than or: the tap is dropped without a target NPC or while an event say
        // is showing. A missing say manager does not block talking.
        if (!npc.IsAlive() || says.IsAlive() && says.IsShowEventSay)
            return;
        QuestManager? quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        // May be null, which is passed on to TalkToNpcObject when the quest board is not opened.
        QuestProcess? step = quests!.GetTalkQuestProcessByNPC(npc);
        // An NPC with quests to give and nothing to answer opens its quest board instead of its everyday line.
        if (step is null && npc!.HasAcceptableQuest() && !quests.ContainQuestEvent())
            UI_QuestListNpcPopup.ShowForNpc(npc);
        else
            quests.TalkToNpcObject(npc!, step);
    }

    public void OnClickSamplingBtn()
    {
        var harvests = HarvestManager.instance;
        // A tap during gathering is ignored, so it cannot start a second one.
        if (!harvests.IsAlive() || harvests.TargetHarvest is null || harvests.IsGathering)
            return;
        harvests.GatherTargetHarvest(true);
    }

    public void SetETCButtonGroupActive(bool active) => SetActive(m_ETCButtonGroup, active);

    public void SetBattleButtonGroupActive(bool active) => SetActive(m_BattleButtonGroup, active);

    /// <summary>
    /// A missing button yields null here, which SetActive ignores.
    /// </summary>
    public void SetNpcTalkBtnActive(bool active) => SetActive(m_NPCTalkBtn?.SceneObject, active);

    public void SetSamplingBtnActive(bool active) => SetActive(m_SamplingBtn?.SceneObject, active);

    public void SetActionLockBtnActive(bool active) => SetActive(m_ActionLockBtn?.SceneObject, active);

    /// <summary>
    /// Changes only whether the button reacts; its visibility is set separately, and Show does that
    /// first.
    /// </summary>
    public void SetNpcTalkBtnEnable(bool enable)
    {
        if (m_NPCTalkBtn.IsAlive())
            m_NPCTalkBtn!.Interactable = enable;
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        // ShowGroups sets all five parts on every change, so those already in the wanted state are
        // skipped.
        if (target.IsAlive() && target!.ActiveSelf != active)
            target.SetActive(active);
    }
}
