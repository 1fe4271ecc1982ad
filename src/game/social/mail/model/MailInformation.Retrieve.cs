using Hearth;
using System.Globalization;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>Taking attachments out of mails, one at a time or all of a tab at once, and what the answers change.</summary>
public partial class MailInformation
{
    public const string NOTICE_TITLE = "알림";
    public const string RETRIEVE_FAILED_TEXT = "첨부 받기를 실패하였습니다.";
    public const string STACK_FULL_TEXT = "인벤토리 소지한도가 초과되었습니다.";
    public const string STACK_OVER_TEXT = "보유수량을 초과하였습니다.";
    public const string NOT_ENOUGH_SLOT_TEXT = "인벤토리 슬롯이 부족합니다.";
    public const string NO_SUCH_MAIL_TEXT = "요청한 ID의 우편이 없습니다.";
    public const string UNKNOWN_MAIL_TEXT = "알수 없는 메일 정보입니다.";
    public const string RETRIEVE_ERROR_TEXT = "우편 받기 중 에러가 발생하였습니다.\n{0}";
    public const string MANY_ITEMS_TEXT = "{0} 아이템외 {1}개의 아이템을 획득했습니다";
    public const string EMPTY_TAB_TEXT = "현재 탭에 우편이 없습니다.";
    public const string NO_CHARACTER_TEXT = "캐릭터가 선택되지 않아 우편 받기를 사용할 수 없습니다.";
    public const string MISSING_MAIL_TEXT = "정보가 없는 우편이 있습니다.";
    public const string MISSING_ITEM_TEXT = "존재하지 않는 아이템이 우편에 포함되어 있습니다.";
    public const string UNSUPPORTED_ITEM_TEXT = "지원하지 않은 아이템이 우편에 포함되어 있습니다.";
    public const string INVENTORY_FULL_TEXT = "인벤토리가 가득 차 우편물을 받을 수 없습니다.";
    public const string RUNE_INVENTORY_FULL_TEXT = "[룬] 인벤토리가 가득 차 우편물을 받을 수 없습니다.";
    public const string NOTHING_TO_RECEIVE_TEXT = "받을 수 있는 우편이 존재하지 않습니다.";

    /// <summary>
    /// Applies one outcome. The four refusals the player can act on leave the mails as they were; anything else marks
    /// the mail as taken, which lowers its type's count. The list is not re-sorted: the row stays where it was.
    /// </summary>
    public void RetrieveItem(MailRetrieveInfo mailRetrieveInfo)
    {
        string? refusal = mailRetrieveInfo.m_result switch
        {
            E_RESULT.FAILED => RETRIEVE_FAILED_TEXT,
            E_RESULT.FAILED_STACK_FULL => STACK_FULL_TEXT,
            E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT => NOT_ENOUGH_SLOT_TEXT,
            E_RESULT.FAILED_NOT_EXIST => NO_SUCH_MAIL_TEXT,
            _ => null,
        };
        if (refusal is not null)
            mailRetrieveInfo.m_errorMessage = refusal;
        else if (m_totalMailDict.TryGetValue(mailRetrieveInfo.m_mailId, out MailInfo? mail))
        {
            mail.IsRetrieveItem = true;
            RemoveMailCount(mail.Type);
            OnChangeMailCountEvent();
        }
        else
        {
            mailRetrieveInfo.m_result = E_RESULT.FAILED;
            mailRetrieveInfo.m_errorMessage = UNKNOWN_MAIL_TEXT;
        }
        if (HasListener(m_autoRetrieveMailItemEvent))
            m_autoRetrieveMailItemEvent(mailRetrieveInfo);
        else if (HasListener(m_eachRetrieveMailItemEvent))
            m_eachRetrieveMailItemEvent(mailRetrieveInfo);
        NotifyValueChange(false);
    }

    /// <summary>True for success; any other result is told to the player, the other positive ones included.</summary>
    public bool CheckMailRetrieveErrorMsg(E_RESULT result)
    {
        if (result == E_RESULT.SUCCESSED)
            return true;
        Notice(RetrieveErrorText(result));
        return false;
    }

    private static string RetrieveErrorText(E_RESULT result) => result switch
    {
        E_RESULT.FAILED => RETRIEVE_FAILED_TEXT,
        E_RESULT.FAILED_STACK_FULL => STACK_OVER_TEXT,
        E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT => NOT_ENOUGH_SLOT_TEXT,
        E_RESULT.FAILED_NOT_EXIST => NO_SUCH_MAIL_TEXT,
        _ => string.Format(CultureInfo.InvariantCulture, RETRIEVE_ERROR_TEXT, result),
    };

    /// <summary>Whether a step-by-step receive-all is listening: it then tells the player what each answer brought.</summary>
    public bool IsAutoRetrieving => HasListener(m_autoRetrieveMailItemEvent);

    /// <summary>The attachments a receive-all takes without asking the player; boxes and packages wait to be taken one by one.</summary>
    public static bool IsAutoRetrievable(E_REWARD_TYPE rewardType) =>
        rewardType is E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.EXP or E_REWARD_TYPE.TICKET or E_REWARD_TYPE.ITEM;

    public void Recv_SC_MailRetrieve(SC_MailRetrieve packet)
    {
        // A step-by-step receive-all hears a refusal as its outcome and tells it when it stops, once.
        if (IsAutoRetrieving && (packet.result != E_RESULT.SUCCESSED || GetMailInfo(packet.mailId) is null))
        {
            bool refused = packet.result != E_RESULT.SUCCESSED;
            m_autoRetrieveMailItemEvent(new MailRetrieveInfo(packet.mailId, refused ? packet.result : E_RESULT.FAILED)
            {
                m_errorMessage = refused ? RetrieveErrorText(packet.result) : UNKNOWN_MAIL_TEXT,
            });
            return;
        }
        if (!CheckMailRetrieveErrorMsg(packet.result))
            return;
        // The server has granted the rewards even when the mail is no longer listed: the bag takes them all the same.
        if (GetMailInfo(packet.mailId) is not { } mail)
        {
            PacketFlow.UpdateRewardInvenResult(packet.rewards);
            Notice(UNKNOWN_MAIL_TEXT);
            return;
        }
        var info = new MailRetrieveInfo(packet);
        RewardInvenItem[] items = packet.rewards.rewardInvenItemArr ?? [];
        int itemCount = packet.rewards.rewardInvenItemArrCount;
        bool randomBox = itemCount == 1 && items.Length > 0
            && mail.Reward.type is E_REWARD_TYPE.REWARD_RANDOM or E_REWARD_TYPE.REWARD_RANDOM_SET
            && HasListener(m_onRetrieveMailRandomItemEvent);
        // The box opening claims the screen before the bag or the popups hear of the reward.
        if (randomBox)
            BoxOpenDirector.IsRunning = true;
        MailManager.Recv_SC_MailRetrieve(info);
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        if (randomBox)
        {
            m_onRetrieveMailRandomItemEvent(items[0].invenItem);
            return;
        }
        // A step-by-step receive-all lists what each mail brought in its own box.
        UIManager? manager = UIManager.instance;
        if (!IsAutoRetrieving && itemCount == 1 && items.Length > 0 && manager.IsAlive())
            manager.ShowRatingRewardPopup(new RewardInformation(E_REWARD_TYPE.ITEM, items[0].invenItem.dwItemIndex, 0u), "");
        else if (!IsAutoRetrieving && itemCount >= 2 && items.Length > 0)
            Notice(string.Format(CultureInfo.InvariantCulture, MANY_ITEMS_TEXT, ItemName(items[0].invenItem.dwItemIndex), itemCount - 1));
        EquipDirectlyManager? equip = EquipDirectlyManager.instance;
        if (equip.IsAlive())
            equip.OnItemReceived(EquipDirectlyManager.RewardType.Mail, [.. items.Select(static item => ItemClientData.Create(item.invenItem))]);
    }

    /// <summary>
    /// Sends the current tab's unretrieved mails whose attachments fit the bag in one request. With
    /// <paramref name="ignore_fail"/> attachments that cannot be received together are passed over.
    /// </summary>
    public void OnRetrieveItemAllItem(bool ignore_fail)
    {
        List<long> ids = GetSortedRetrieveMailIdList();
        if (ids.Count == 0)
        {
            Notice(EMPTY_TAB_TEXT);
            return;
        }
        if (UserDataStorage.AccountInfo.Value.SelectedCharacterNumber == 0)
        {
            Notice(NO_CHARACTER_TEXT);
            return;
        }
        InvenItemInformation? inventories = UserDataStorage.ItemInventoryInfo.Value;
        if (inventories is null)
            return;
        InventoryOfCharacter bag = inventories.GetPlayerInventory();
        m_MailListToSend.Clear();
        var request = new List<long>(ids.Count);
        var room = new BagRoom(bag.Count, inventories.CharStorageCount, bag.CountRune, inventories.InvenSize_Rune);
        foreach (long id in ids)
        {
            if (GetMailInfo(id) is not { } mail)
            {
                Notice(MISSING_MAIL_TEXT);
                return;
            }
            switch (TakeForAll(mail.Reward, ref room, ignore_fail))
            {
                case AllStep.Stop:
                    return;
                case AllStep.Take:
                    request.Add(id);
                    m_MailListToSend.Add(new MailInfoToSendStruct { mailID = id, reward = mail.Reward });
                    break;
            }
        }
        if (request.Count > 0)
        {
            PacketLock<CS_MailRetrieveArr>.Lock();
            PacketFlow.Send_CS_MailRetrieveArr([.. request]);
        }
        else
            Notice(room.ItemFull ? INVENTORY_FULL_TEXT : room.RuneFull ? RUNE_INVENTORY_FULL_TEXT : NOTHING_TO_RECEIVE_TEXT);
    }

    private enum AllStep
    {
        Take,
        Skip,
        Stop,
    }

    /// <summary>What a receive-all has promised so far of the bag and the rune bag; an item amount counts as that many slots.</summary>
    private struct BagRoom(int items, int itemSize, int runes, int runeSize)
    {
        public long PendingItems;
        public long PendingRunes;
        public bool ItemFull;
        public bool RuneFull;

        public bool TakeItems(long amount)
        {
            if (PendingItems + amount + items > itemSize)
                return !(ItemFull = true);
            PendingItems += amount;
            return true;
        }

        public bool TakeRunes(long amount)
        {
            if (PendingRunes + amount + runes > runeSize)
                return !(RuneFull = true);
            PendingRunes += amount;
            return true;
        }
    }

    private static AllStep TakeForAll(Reward reward, ref BagRoom room, bool ignoreFail)
    {
        switch (reward.type)
        {
            case not E_REWARD_TYPE.ITEM when IsAutoRetrievable(reward.type):
                return AllStep.Take;
            case E_REWARD_TYPE.ITEM:
                if (ItemRow(reward.refIndex) is not { } row)
                {
                    Notice(MISSING_ITEM_TEXT);
                    return AllStep.Stop;
                }
                long amount = reward.amount;
                bool fits = row.Type == E_ITEM_TYPE.RUNE ? room.TakeRunes(amount) : room.TakeItems(amount);
                return fits ? AllStep.Take : AllStep.Skip;
            default:
                if (ignoreFail)
                    return AllStep.Skip;
                Notice(UNSUPPORTED_ITEM_TEXT);
                return AllStep.Stop;
        }
    }

    public void Recv_SC_MailRetrieveArr(SC_MailRetrieveArr packet)
    {
        PacketLock<CS_MailRetrieveArr>.Unlock();
        if (!CheckMailRetrieveErrorMsg(packet.result))
            return;
        var shown = new List<MailInfoToSendStruct>();
        foreach (long id in packet.mailIds ?? [])
        {
            RetrieveItem(new MailRetrieveInfo(id, packet.result));
            int sent = m_MailListToSend.FindIndex(entry => entry.mailID == id);
            if (sent >= 0)
                shown.Add(m_MailListToSend[sent]);
        }
        m_MailListToSend.Clear();
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        UIManager? manager = UIManager.instance;
        UI_MailRewardListPopup? popup = manager.IsAlive() ? manager.New<UI_MailRewardListPopup>() : null;
        if (popup.IsAlive())
        {
            popup.SceneObject.SetActive(true);
            popup.UpdateView(shown);
        }
    }

    public static bool IsSelectablePackage(E_REWARD_TYPE rewardType) => rewardType == E_REWARD_TYPE.SELECT_PACKAGE;

    /// <summary>Whether <paramref name="count"/> more items overflow the selected character's bag.</summary>
    public static bool IsFullItemCount(int count)
    {
        if (count < 1 || UserDataStorage.ItemInventoryInfo.Value is not { } inventories)
            return false;
        return inventories.CharStorageCount < (long)count + inventories.GetPlayerInventory().Count;
    }

    public static bool IsFullRuneCount(int count)
    {
        if (count < 1 || UserDataStorage.ItemInventoryInfo.Value is not { } inventories)
            return false;
        return inventories.InvenSize_Rune < (long)count + inventories.GetPlayerInventory().CountRune;
    }

    private static ItemData? ItemRow(uint itemIndex) => itemIndex <= int.MaxValue ? ItemDataTable.instance.GetItemFromPool((int)itemIndex) : null;

    private static string ItemName(uint itemIndex) => ItemRow(itemIndex)?.ItemName ?? "";

    private static void Notice(string text) => UI_NMessageBox.Show(NOTICE_TITLE, text);
}
