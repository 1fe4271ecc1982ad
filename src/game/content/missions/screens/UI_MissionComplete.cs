/*
 * Announces the reward of one mission. UpdateView takes a record, or an index that it resolves to
 * one, and fills title, icon and reward slot. RewardMessage picks the sentence by reward type and
 * hands items and packages to helpers of their own. A release of the pointer closes the notice,
 * and closing reports the change in total attack and defense.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The notice of a paid mission: its title, icon and reward, with a sentence naming what was received.</summary>
public class UI_MissionComplete : UIPopupTween
{
    public const string FAILED_TEXT = "획득 실패하였습니다.";

    public Label? title;
    public Image? icon;
    public UI_ItemSlotHolder? rewardItem;
    public Label? rewardMessage;

    [NotAuthored] public MissionDataRecord? missionData;

    public override bool Instant => true;

    public void UpdateView(int missionIndex)
    {
        // An index without a record leaves the notice as it was.
        if (MissionDataTable.instance.GetItemFromPool(missionIndex) is { } record)
            UpdateView(record);
    }

    public void UpdateView(MissionDataRecord record)
    {
        missionData = record;
        MissionScreens.SetText(title, record.Title);
        if (icon.IsAlive())
            icon.Sprite = ItemArt.PoolSprite(record.Icon, icon.SceneObject);
        // A reward type without a sentence gives null, and the label then keeps its present text.
        if (RewardMessage(record) is { } message)
            MissionScreens.SetText(rewardMessage, message);
        MissionScreens.ShowReward(rewardItem, record.RewardInfo);
    }

    /// <summary>The sentence of the reward, or null for a kind that has none.</summary>
    public static string? RewardMessage(MissionDataRecord record)
    {
        int amount = record.RewardAmount;
        // The item case falls back to an empty name when the item is unknown. The random set names
        // its kind without an amount, since its contents are not looked up here.
        return record.RewardType switch
        {
            E_REWARD_TYPE.COIN => Format("{0} 골드를 획득하였습니다.", amount),
            E_REWARD_TYPE.CHAR_CASH => Format("{0} 루비를 획득하였습니다.", amount),
            E_REWARD_TYPE.ITEM => ItemMessage(ItemDataTable.instance.GetItemFromPool(record.RewardRefIndex)?.ItemName ?? "", amount),
            E_REWARD_TYPE.PACKAGE => PackageMessage(record),
            E_REWARD_TYPE.HONOR => Format("{0} 명예를 획득하였습니다.", amount),
            E_REWARD_TYPE.TICKET => Format("{0} {1}개를 획득하였습니다.", E_REWARD_TYPE.TICKET.ToDisplayString((E_TICKET_TYPE)record.RewardRefIndex), amount),
            E_REWARD_TYPE.REWARD_RANDOM_SET => Format("{0} 를 획득하였습니다.", E_REWARD_TYPE.REWARD_RANDOM_SET.ToDisplayString(E_TICKET_TYPE.NONE)),
            _ => null,
        };
    }

    /// <summary>
    /// The count is named from two upwards: an amount of 3 gives the name with "3개", an amount of 1
    /// the name alone.
    /// </summary>
    private static string ItemMessage(string name, int amount) =>
        amount >= 2 ? Format("{0} {1}개를 획득하였습니다.", name, amount) : Format("{0}를 획득하였습니다.", name);

    private static string PackageMessage(MissionDataRecord record)
    {
        // A package that has show data is named after the first entry, and its items are then not
        // created at all.
        if (RewardDataTable.instance.GetRewardPackageShowDatas(record.RewardRefIndex) is { Count: > 0 } shown)
            return Format("{0}를 획득하였습니다.", shown[0].Name);
        // Without show data the items are built for the selected class and the first one names the
        // reward. No items gives the failure text; with two or more, the number shown is the first
        // item's stack count.
        var items = ItemClientData.CreateRewardItems(record.RewardInfo, MissionScreens.SelectedClass, false, true);
        return items.Count switch
        {
            0 => FAILED_TEXT,
            1 => Format("{0}를 획득하였습니다.", items[0].ItemName),
            _ => Format("{0} {1}개를 획득하였습니다.", items[0].ItemName, items[0].UIProperties.StackCount),
        };
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    protected override void Update()
    {
        // The closed check keeps a further release from calling Close again once the popup is
        // closed.
        if (!closed && Input.GetMouseButtonUp(0))
            Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
    }
}
