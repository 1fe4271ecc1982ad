using Hearth;
using Share;

namespace Ostrel;

/// <summary>Confirmations before actions that throw the player out of the party.</summary>
public partial class PartyManager
{
    public const string CONFIRM_TITLE = "확인";
    public const string OTHER_CONTENTS_START_MESSAGE = "퀘스트를 포기하고 파티를 떠나겠습니까?";
    public const string DUNGEON_PARTY_EXIT_MESSAGE = "파티에서 탈퇴하시겠습니까?\n탈퇴와 함께 던전에서 추방됩니다.";
    public const string QUEST_PARTY_EXIT_MESSAGE = "파티에서 탈퇴하시겠습니까?\n탈퇴와 함께 퀘스트는 실패합니다.";
    public const string DUNGEON_EXIT_MESSAGE = "던전에서 나가시겠습니까?\n던전에서 나가면 파티에서 추방됩니다.";
    public const string ENTER_LOBBY_MESSAGE = "메뉴 진입 시, 파티탈퇴와 함께 퀘스트가 취소됩니다.";

    /// <summary>The question and whether OK also gives up the party quest; the party type is the player's.</summary>
    public static (string Message, bool CancelQuest) CancelQuestion(PartyCancelReason reason, PartyType partyType) => reason switch
    {
        PartyCancelReason.OtherContentsStart => (OTHER_CONTENTS_START_MESSAGE, true),
        PartyCancelReason.PartyExitButton when partyType == PartyType.DUNGEON_PARTY => (DUNGEON_PARTY_EXIT_MESSAGE, false),
        PartyCancelReason.PartyExitButton when partyType == PartyType.QUEST_PARTY => (QUEST_PARTY_EXIT_MESSAGE, true),
        PartyCancelReason.DungeonExitButton => (DUNGEON_EXIT_MESSAGE, false),
        PartyCancelReason.EnterLobby => (ENTER_LOBBY_MESSAGE, false),
        _ => ("", false),
    };

    /// <summary>The party is left through the server's answer to what the OK action does, never by a party message.</summary>
    public static void AskPartyCancel(PartyCancelReason reason, Action? okAction)
    {
        (string message, bool cancelQuest) = CancelQuestion(reason, PlayerPartyType);
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, message);
        if (!box.IsAlive())
            return;
        box.OnOK = () =>
        {
            if (cancelQuest)
                CancelPartyQuest();
            okAction?.Invoke();
        };
    }

    public static void CancelPartyQuest()
    {
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive() && quests.CurInfiltrationQuest is { } quest)
            quests.CancelQuest(quest);
    }
}
