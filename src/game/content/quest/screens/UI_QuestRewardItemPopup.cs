/*
 * Shows a quest group's rewards in a popup. Show creates it through UIManager and hands over the
 * group, and SetQuestGroupData stores that group and has UpdateView write the labels and slots.
 * Labels and the item list are optional, and a missing one is skipped. The slot list made in
 * OnAwake lives until OnDestroy unbinds it.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>What a quest group will give: its experience and gold, its items, and how many items may come.</summary>
public class UI_QuestRewardItemPopup : UIBase
{
    public const string CERTAIN_COUNT_TEXT = "{0}개 아이템 획득 가능";
    public const string RANGE_COUNT_TEXT = "{0}~{1}개 아이템 획득 가능";

    [OptionalReference] public Label? m_rewardText;
    [OptionalReference] public Label? m_exp;
    [OptionalReference] public Label? m_gold;
    [OptionalReference] public UI_ScrollViewTemplate? lstReward;

    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public List<ItemClientData> m_RewardItems = [];

    private RewardSlotList? m_slots;

    /// <summary>
    /// Empty, not null, when the popup has no scroll view and so no slot list.
    /// </summary>
    public IReadOnlyList<UI_ItemSlotHolder> m_ItemHolders => m_slots?.Holders ?? [];

    public static UI_QuestRewardItemPopup? Show(QuestGroupData questGroupData)
    {
        // Returns null when there is no live UIManager or no popup could be made.
        var ui = UIManager.instance;
        UI_QuestRewardItemPopup? popup = ui.IsAlive() ? ui!.New<UI_QuestRewardItemPopup>() : null;
        if (popup.IsAlive())
            popup!.SetQuestGroupData(questGroupData);
        return popup;
    }

    public override void OnAwake()
    {
        if (lstReward.IsAlive())
            m_slots = new RewardSlotList(lstReward!, OnClickItem, fillOnEveryLayout: false);
    }

    public void SetQuestGroupData(QuestGroupData questGroupData)
    {
        m_questGroupData = questGroupData;
        UpdateView();
    }

    public void UpdateView()
    {
        // Does nothing until a group has been set.
        if (m_questGroupData is not { } group)
            return;
        SetText(m_exp, group.RewardExp.ToString(CultureInfo.InvariantCulture));
        SetText(m_gold, group.RewardCoin.ToString(CultureInfo.InvariantCulture));
        // The same character index selects both the items and the package rows counted below, so
        // the list and the count text describe one character.
        int character = UI_RewardPopupUtility.SelectedCharacterIndex();
        m_RewardItems = ItemClientData.CreateRewardItems(group.RewardInfo, character, false, true);
        if (m_rewardText.IsAlive())
        {
            string? text = ItemCountText(group, character);
            m_rewardText!.SceneObject.SetActive(text is not null);
            m_rewardText.Text = text ?? "";
        }
        m_slots?.Show(this, m_RewardItems);
    }

    /// <summary>How many items may come; none when no item can.</summary>
    public static string? ItemCountText(QuestGroupData group, int characterIndex)
    {
        // Any reward type other than PACKAGE counts as exactly one certain item.
        int possible = 1;
        int certain = 1;
        if (group.RewardType == E_REWARD_TYPE.PACKAGE)
        {
            List<RewardPackageData> rows = RewardDataTable.instance.GetRewardPackageDatas(group.RewardRefIndex, characterIndex);
            possible = rows.Count;
            // Rows with IsDecided 1 are certain and the rest only possible: five rows with two
            // decided give the range 2~5, while three rows all decided give the single number 3. A
            // package without rows returns null, which hides the label.
            certain = rows.Count(row => row.IsDecided == 1);
        }
        if (possible == 0)
            return null;
        return possible == certain
            ? string.Format(CultureInfo.InvariantCulture, CERTAIN_COUNT_TEXT, certain)
            : string.Format(CultureInfo.InvariantCulture, RANGE_COUNT_TEXT, certain, possible);
    }

    public void OnClickItem(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        // True reports the back press as handled.
        return true;
    }

    protected override void OnDestroy()
    {
        m_slots?.Unbind();
        base.OnDestroy();
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
