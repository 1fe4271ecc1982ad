/*
 * Sends the player's quest requests and routes the server's quest answers to QuestManager.
 * Accepting, cancelling and asking for daily quests go through SendLocked, and the matching
 * receive method must free that lock or the next request of its kind is held back.
 * UpdateRewardInvenResult is the shared step that writes a reward's balances and items to
 * UserDataStorage; the monster rewards use it too.
 */
using Hearth;
using Ostrel.Network;
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public const string NOT_ENOUGH_TICKET_TEXT = "티켓이 부족합니다.";

    /// <summary>No answer frees this lock: only its five-second expiry does.</summary>
    public static void Send_CS_NpcClick(uint fieldID) =>
        SendLocked<CS_NpcClick>(packet => packet.fieldObjIndex = fieldID);

    /// <summary>
    /// Sent without a lock, so each call goes out even if an earlier answer is still pending.
    /// </summary>
    public static void Send_CS_NpcQuestAnswer(uint fieldID, uint questIndex, uint answer) =>
        NetworkManager.instance?.SendToGameServer(new CS_NpcQuestAnswer { fieldObjIndex = fieldID, questIndex = questIndex, answer = answer });

    public static void Send_CS_QuestInfos() => NetworkManager.instance?.SendToGameServer(new CS_QuestInfos());

    /// <summary>
    /// Recv_SC_QuestAccept frees this lock, whatever result the server gives.
    /// </summary>
    public static void Send_CS_QuestAccept(int questIndex) =>
        SendLocked<CS_QuestAccept>(packet => packet.questIndex = (uint)questIndex);

    /// <summary>
    /// Only the index and the count carry information; the time limit is filled with 0.
    /// </summary>
    public static void Send_CS_QuestProgress(int questIndex, int progressCount) =>
        NetworkManager.instance?.SendToGameServer(new CS_QuestProgress
        {
            stFieldQuestInfo = new QuestInfo { dwQuestIndex = (uint)questIndex, dwProgressCount = (uint)progressCount, questGroupLimitServerTime = 0 },
        });

    /// <summary>
    /// The lock is held until Recv_SC_QuestCancel arrives.
    /// </summary>
    public static void Send_CS_QuestCancel(int questIndex) =>
        SendLocked<CS_QuestCancel>(packet => packet.questIndex = (uint)questIndex);

    /// <summary>
    /// The request is made with isUseCash set to 1, and its answer brings the cash balances that
    /// remain.
    /// </summary>
    public static void Send_CS_QuestAcceptableDaily() =>
        SendLocked<CS_QuestAcceptableDaily>(packet => packet.isUseCash = 1);

    /// <summary>
    /// Applies a reward's balances, experience and items. A remaining balance of 0 means the reward left it as it
    /// was, so it is not written.
    /// </summary>
    public static void UpdateRewardInvenResult(RewardToInvenResult invenResult)
    {
        var account = UserDataStorage.AccountInfo.Value;
        // These are totals after the reward, not gains: a remainCoin of 1500 sets the balance to
        // 1500. Recv_HA_KillMob, by contrast, adds its amounts.
        if (invenResult.remainCoin != 0)
            account?.UpdateCoin(invenResult.remainCoin);
        if (invenResult.remainUserCash != 0)
            account?.UpdateUserCash(invenResult.remainUserCash);
        if (invenResult.remainOpal != 0)
            account?.UpdateOpal(invenResult.remainOpal);
        if (invenResult.remainCharCash != 0)
            account?.UpdateCharacterCash(invenResult.remainCharCash);
        if (invenResult.remainHonor != 0)
            account?.UpdateHonor(invenResult.remainHonor);
        // Experience is also a total. It goes to the current player's data and is skipped when
        // there is no player.
        if (invenResult.remainExp != 0 && CharacterManager.Player?.CharacterData is { } data)
        {
            data.Exp.Value = invenResult.remainExp;
            data.Exp.NotifyValueChange(ParameterType.None);
        }
        // Raised once after all the balances are written, so a listener never sees coins updated
        // but cash still old. It is raised even if every balance was 0.
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        // Items are stored before the inventory notification, so that listeners read the new
        // contents.
        UserDataStorage.ItemInventoryInfo.Value?.UpdateInvenItem(invenResult.rewardInvenItemArr);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_QuestInfos(SC_QuestInfos packet) => QuestManager.instance?.OnQuestInfos(packet);

    public static void SC_QuestHint(SC_QuestHint packet) => QuestManager.instance?.OnQuestHint(packet);

    public static void Recv_SC_QuestCompleted(SC_QuestCompleted packet) => QuestManager.instance?.OnQuestCompleted(packet);

    public static void Recv_SC_QuestAccept(SC_QuestAccept packet)
    {
        // Freed before the result is looked at, so a refused accept can be tried again at once.
        PacketLock<CS_QuestAccept>.Unlock();
        // Only a lack of tickets gets a message here. Other failures end with the lock freed and
        // nothing shown.
        if (packet.ifFailThenTheReason == E_RESULT.FAILED_NOT_ENOUGH_TICKET)
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_TICKET_TEXT);
        else if (packet.ifFailThenTheReason == E_RESULT.SUCCESSED)
        {
            if (QuestManager.instance.IsAlive())
                QuestManager.instance.OnQuestAccept((int)packet.stFieldQuestInfo.dwQuestIndex);
        }
    }

    public static void Recv_SC_QuestProgress(SC_QuestProgress packet) => QuestManager.instance?.OnQuestProgress(packet);

    public static void Recv_SC_QuestComplete(SC_QuestComplete packet) => QuestManager.instance?.OnQuestComplete(packet);

    /// <summary>The reward is applied whatever the result says; only the first counted items are offered to equip.</summary>
    public static void Recv_SC_QuestCompleteReward(SC_QuestCompleteReward packet)
    {
        // QuestManager hears of the completion before the reward is written, so its handler runs
        // against the old balances and inventory.
        if (QuestManager.instance.IsAlive())
            QuestManager.instance.OnQuestCompleteReward(packet);
        var result = packet.invenResult;
        UpdateRewardInvenResult(result);
        var items = new List<ItemClientData>();
        var received = result.rewardInvenItemArr ?? [];
        // Takes the smaller of the stated count and the array's length, so a count of 5 with 3
        // entries reads 3 and cannot run past the end. A null array gives 0.
        int count = Math.Min((int)result.rewardInvenItemArrCount, received.Length);
        for (int i = 0; i < count; i++)
            items.Add(ItemClientData.Create(received[i].invenItem));
        // Called after the inventory update, so the offered items are already stored. The list may
        // be empty.
        EquipDirectlyManager.instance?.OnItemReceived(EquipDirectlyManager.RewardType.Quest, [.. items]);
    }

    public static void Recv_SC_QuestCancel(SC_QuestCancel packet)
    {
        PacketLock<CS_QuestCancel>.Unlock();
        // The packet's result is not consulted: an answer is passed on as a cancelled quest.
        if (QuestManager.instance.IsAlive())
            QuestManager.instance.OnQuestCancel((int)packet.questIndex);
    }

    public static void Recv_SC_QuestAcceptableDaily(SC_QuestAcceptableDaily packet)
    {
        PacketLock<CS_QuestAcceptableDaily>.Unlock();
        var account = UserDataStorage.AccountInfo.Value;
        // Written unconditionally, so a balance of 0 is stored here, unlike in
        // UpdateRewardInvenResult. Character cash goes to the selected character and user cash to
        // the selected realm.
        account?.SelectedCharacter?.UpdateCharacterCash(packet.remainCharCash);
        account?.SelectedRealm?.UpdateUserCash(packet.remainUserCash);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        if (QuestManager.instance.IsAlive())
            QuestManager.instance.OnQuestAcceptableDaily(packet);
    }
}
