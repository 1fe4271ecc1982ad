using Hearth;
using Ostrel.DataTypes;
using Hearth.UI;

namespace Ostrel;

/// <summary>What the mission screens share: the condition colours, the cash test and the reward slot's click.</summary>
public static class MissionScreens
{
    public static readonly Color Passed = new Color32(0x5D, 0xFF, 0x00, 255);
    public static readonly Color Failed = new Color32(0xFF, 0x00, 0x00, 255);
    public const string NOTICE_TITLE = "알림";
    public const int NOT_ENOUGH_CASH_TEXT = 9000000;
    public const uint CASH_PRODUCT = 20002;

    /// <summary>The back key does what the top bar's back button does.</summary>
    public static bool PressTopBarBack()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar.OnClickPrevButton();
        return true;
    }

    public static int PlayerLevel => CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;

    public static int SelectedClass => UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex;

    /// <summary>Fresh attack and defence for the conditions that read them.</summary>
    public static void RefreshPlayerStatus() => CharacterManager.GetSelectedCharacterObjectData()?.CalcStatusCurrent();

    /// <summary>
    /// True when the character's cash covers the cost. Otherwise a notice says so, and its OK buys the cash product
    /// for the selected character.
    /// </summary>
    public static bool HasCash(MissionDataRecord record)
    {
        var account = UserDataStorage.AccountInfo.Value;
        if (account.SelectedCharacterCash >= record.CompleteNowCost)
            return true;
        var box = UI_NMessageBox.Show(NOTICE_TITLE, TextDataTable.instance.GetText(NOT_ENOUGH_CASH_TEXT));
        if (box.IsAlive())
            box.OnOK += () => PacketFlow_Shop.Send_CQ_ShopBuy(CASH_PRODUCT, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
        return false;
    }

    public static ItemClientData? RewardItem(RewardInformation reward) => ItemClientData.CreateRewardItem(reward, SelectedClass);

    public static void ShowReward(UI_ItemSlotHolder? holder, RewardInformation reward)
    {
        if (!holder.IsAlive())
            return;
        var item = RewardItem(reward);
        holder.SceneObject.SetActive(item is not null);
        if (item is not null)
            holder.UpdateView(item);
    }

    public static void OpenRewardPopup(ItemClientData? item)
    {
        if (item is not null)
            UI_RewardPopupUtility.ShowPopup(item);
    }

    public static void Show(Component? piece, bool shown)
    {
        if (piece.IsAlive())
            piece.SceneObject.SetActive(shown);
    }

    public static void Show(SceneObject? piece, bool shown)
    {
        if (piece.IsAlive())
            piece.SetActive(shown);
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
