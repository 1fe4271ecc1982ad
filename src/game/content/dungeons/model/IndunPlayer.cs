using Hearth;
using Share;

namespace Ostrel;

/// <summary>What the dungeon checks read of the player: realm, level, tickets and quests.</summary>
public static class IndunPlayer
{
    public static E_REALM Realm => (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);

    public static int Level => CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;

    public static int TicketCount(E_TICKET_TYPE type) => UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos.GetCount(type) ?? 0;

    public static int TicketMax(E_TICKET_TYPE type) => UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos.GetMaxCount(type) ?? 0;

    /// <summary>"count / max", or the bare count when the ticket has no maximum.</summary>
    public static string TicketText(E_TICKET_TYPE type)
    {
        int max = TicketMax(type);
        return max == 0
            ? TicketCount(type).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", TicketCount(type), max);
    }

    public static IEnumerable<int> AcceptedQuests
    {
        get
        {
            var quests = QuestManager.instance;
            return quests.IsAlive() ? quests!.AcceptedQuestProcessDic.Keys : [];
        }
    }

    public static int CompletedMainQuestGroup
    {
        get
        {
            var quests = QuestManager.instance;
            return quests.IsAlive() ? quests!.CompletedMainQuestGroupIndex.Value : 0;
        }
    }

    public static bool IsAvailable(IndunRuleData row) => row.IsAvailable(Realm, Level, AcceptedQuests, CompletedMainQuestGroup);

    /// <summary>Open by quest or quest group, and by level: the lock of the dungeon rows and the entry screen.</summary>
    public static bool IsOpenByQuests(IndunRuleData row) =>
        row.IsAvailableOnQuests(Realm, AcceptedQuests) || row.IsAvailableOnQuestGroups(Realm, CompletedMainQuestGroup);

    /// <summary>Why a row is locked: the quest group to clear, else the entry level.</summary>
    public static string LockReason(IndunRuleData row)
    {
        if (!IsOpenByQuests(row))
            return row.GetQuestGroupDataCondition(Realm) is { } group ? QuestGroupDataTable.instance.GetMainQuestStepAndName(group) : "";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "입장 레벨 {0}", row.LevelCondition);
    }
}
