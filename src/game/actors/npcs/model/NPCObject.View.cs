using Hearth;
namespace Ostrel;

public partial class NPCObject
{
    /// <summary>Shows or hides the NPC by its row's filter: quests are tested before quest groups, and the first hit decides.</summary>
    public void OnUpdateNPCViewFilter()
    {
        if (m_npcData is null)
            return;
        switch (m_npcData.NPCViewFilter)
        {
            case NPCData.NPC_VIEW_FILTER.SHOW_BY_QUEST:
                if (AnyListedQuestAccepted())
                    ShowNPCObject();
                else
                    HideNPCObject();
                break;
            case NPCData.NPC_VIEW_FILTER.HIDE_BY_QUEST:
                if (AnyListedQuestAccepted())
                    HideNPCObject();
                else
                    ShowNPCObject();
                break;
        }
    }

    private bool AnyListedQuestAccepted()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive() || m_npcData is null)
            return false;
        foreach (int quest in m_npcData.NPCViewQuestList)
        {
            if (quests.AcceptedQuestProcessDic.ContainsKey(quest))
                return true;
        }
        foreach (int group in m_npcData.NPCViewQuestGroupList)
        {
            if (quests.AcceptedQuestGroupDic.ContainsKey(group))
                return true;
        }
        return false;
    }

    /// <summary>Activates a hidden NPC and its name tag, even while name tags are turned off.</summary>
    public void ShowNPCObject()
    {
        if (SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(true);
        if (m_npcMark.IsAlive())
            m_npcMark.SceneObject.SetActive(true);
    }

    /// <summary>Deactivates the NPC and its name tag; a hidden NPC cannot be talked to.</summary>
    public void HideNPCObject()
    {
        if (!SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(false);
        if (m_npcMark.IsAlive())
            m_npcMark.SceneObject.SetActive(false);
        var manager = NPCManager.instance;
        if (manager.IsAlive())
            manager.RemoveTalkableNPC(this);
    }
}
