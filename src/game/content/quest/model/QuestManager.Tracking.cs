/*
 * Holds the one quest group the player follows and starts or stops what depends on it.
 * SetUserTargetQuest is the common entry for clicks, for restoring the last group and for auto
 * repeat: it resets auto quest control, then either tracks the group, passing its current step to
 * SetTargetQuestProcess, or drops tracking through ClearUserTargetQuest. Both paths keep the
 * group, the target step, the map indicator and the controller's quest control in step, so
 * tracking should be changed through them.
 */
using Hearth.Graph;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The tracked quest: the one group that navigation and auto play pursue.</summary>
public partial class QuestManager
{
    [NotAuthored] public QuestGroup? m_userTargetQuest;

    public QuestGroup? UserTargetQuest
    {
        get => m_userTargetQuest;
        private set
        {
            // Setting the same group again raises no change notice; the value is stored before the
            // notice, so listeners read the new group.
            if (ReferenceEquals(m_userTargetQuest, value))
                return;
            m_userTargetQuest = value;
            OnUserTargetQuestChanged();
        }
    }

    /// <summary>The group the user last tracked, tracked again after scene loads; 0 for none.</summary>
    public int LastUserTargetQuestGroupIndex { get; set; }

    /// <summary>The repeatable group the player asked to repeat; 0 for none.</summary>
    public int AutoRepeatQuestGroupIndex { get; private set; }

    /// <summary>When set, the next attempt to track a group drops tracking instead.</summary>
    public bool LastUserTargetQuestDungeonCheck { get; set; }

    /// <summary>The step navigation heads for.</summary>
    public QuestProcess? CurTargetQuestProcess { get; private set; }

    public void SetUserTargetQuest(QuestGroup? questGroup, bool userClick)
    {
        // A missing or inactive group leaves the present tracking alone and only asks the server
        // for the quest infos.
        if (questGroup is null || !IsActiveQuestGroup(questGroup))
        {
            PacketFlow.Send_CS_QuestInfos();
            return;
        }
        PlayerController? controller = PlayerQuestController();
        if (controller.IsAlive())
        {
            if (FieldManager.instance.IsAlive())
                FieldManager.instance!.ClearTracing();
            // Done before the outcome is known, so auto quest is reset even when the new group
            // turns out not to be trackable.
            controller!.ResetAutoQuest();
        }
        // The flag works once: it is lowered here, and the next call tracks normally.
        if (LastUserTargetQuestDungeonCheck)
        {
            ClearUserTargetQuest();
            LastUserTargetQuestDungeonCheck = false;
            return;
        }
        QuestProcess? step = questGroup.GetCurQuestProcess();
        if (step is not null && CanTargetQuestProcess(step))
        {
            UserTargetQuest = questGroup;
            // Runs even if the group was already tracked, so a group that has moved to a new step
            // gets its target updated.
            SetTargetQuestProcess(step);
            UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.QuestTarget);
            if (controller.IsAlive())
                controller!.SetQuestControl(true);
            if (Configuration.UseAutoPlayByQuestTracking && FieldManager.instance.IsAlive())
                FieldManager.instance!.SetPlayerAuto(true);
            return;
        }
        ClearUserTargetQuest();
        // Only a click earns an answer; restoring or auto repeat fails silently. A step is needed
        // to choose between the level talk and the offer to change scene.
        if (!userClick || step is null)
            return;
        if (step.ProcessData.TargetType != QUEST_TARGET.GET_LEVEL)
            AskMoveSceneForQuest(questGroup);
        else if (LevelUpTraceTalk() is int talk and not 0 && EventSayManager.instance.IsAlive())
            EventSayManager.instance!.ShowEventSay(talk);
    }

    /// <summary>The talk that answers a level quest the player cannot pursue here: one per realm, none for other realms.</summary>
    private static int LevelUpTraceTalk()
    {
        // Realms other than 1 and 2, or no selected realm, give no key and so 0, which the caller
        // takes as no talk; a missing config row also ends as 0.
        string? key = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index switch
        {
            1 => "TraceLvupQuestEventEmpire",
            2 => "TraceLvupQuestEventAlliance",
            _ => null,
        };
        return key is null ? 0 : ClientConfigDataTable.instance.Get(key)?.IntValue ?? 0;
    }

    public void ClearUserTargetQuest()
    {
        // With nothing tracked, the indicator and quest control are left as they are.
        if (UserTargetQuest is null)
            return;
        UserTargetQuest = null;
        SetTargetQuestProcess(null);
        // The indicator is shared with other text types, so it is hidden only while it shows the
        // quest target.
        if (UI_MapChaseIndicator.GetUIType() == UI_MapChaseIndicator.TextType.QuestTarget)
            UI_MapChaseIndicator.Hide();
        PlayerController? controller = PlayerQuestController();
        if (controller.IsAlive())
            controller!.SetQuestControl(false);
    }

    public void SetUserTargetQuestByLastGroupIndex()
    {
        // Does nothing when the remembered group is no longer accepted; passing false keeps a
        // failed attempt from prompting the player.
        if (m_acceptedQuestGroupDic.TryGetValue(LastUserTargetQuestGroupIndex, out QuestGroup? group))
            SetUserTargetQuest(group, false);
    }

    public void SetAutoRepeatQuest(int questGroupIndex)
    {
        // Stored, and announced below, even for 0 or an inactive group; only an active group is
        // also tracked.
        AutoRepeatQuestGroupIndex = questGroupIndex;
        if (questGroupIndex != 0 && m_activeQuestGroupDic.TryGetValue(questGroupIndex, out QuestGroup? group))
        {
            SetUserTargetQuest(group, false);
            // Remembered whether or not tracking succeeded, so SetUserTargetQuestByLastGroupIndex
            // can try the group again later.
            LastUserTargetQuestGroupIndex = questGroupIndex;
        }
        OnAutoRepeatQuestChanged(questGroupIndex);
    }

    /// <summary>The local player's controller, when the player exists and is driven by one.</summary>
    private static PlayerController? PlayerQuestController()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return null;
        // A player driven by another kind of controller gives null, as does a controller that is
        // no longer alive.
        return player!.Controllers?.NController is PlayerController controller && controller.IsAlive() ? controller : null;
    }
}
