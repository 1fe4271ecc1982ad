/*
 * Fills one cell of the reward popup's list. The popup calls UpdateView with a table row and its
 * position, and the same cell serves other rows later, so each call rewrites the labels and the
 * colour.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>One reward row of a board: its grade, the places or share it is for, and the reward.</summary>
public class UI_RankRewardInfoPopupItem : UIBase
{
    public const string NOT_ONE_REWARD = "보상의 개수가 1개가 아닙니다. RankRewardData Index : {0}";
    public const string CASH_FORMAT = "{0} x {1}";

    public Label? m_txtGrade;
    public Label? m_txtDescription;
    public Label? m_txtReward;

    /// <summary>
    /// A range with equal ends reads as a single place: 1 to 1 passes only 1, while 2 to 10 passes
    /// both ends. Ratio rows take the share texts instead.
    /// </summary>
    public static string Description(RankRewardData row)
    {
        bool ratio = row.RankRewardType == RankRewardData.RankRewardTypes.Ratio;
        return row.RankRewardRangeBegin == row.RankRewardRangeEnd
            ? RankingTexts.Format(ratio ? RankingTexts.PLACE_RATIO : RankingTexts.PLACE, row.RankRewardRangeBegin)
            : RankingTexts.Format(ratio ? RankingTexts.PLACE_RANGE_RATIO : RankingTexts.PLACE_RANGE, row.RankRewardRangeBegin, row.RankRewardRangeEnd);
    }

    public void UpdateView(RankRewardData row, int position)
    {
        if (m_txtGrade.IsAlive())
            m_txtGrade!.Text = (position + 1).ToString(CultureInfo.InvariantCulture);
        if (m_txtDescription.IsAlive())
            m_txtDescription!.Text = Description(row);
        if (!m_txtReward.IsAlive())
            return;
        var items = RankingRewards.Items(row);
        // Clears the colour that a title row may have left on this reused cell.
        m_txtReward!.Color = Color32.White;
        // The label has room for one item, so an expansion into none or several is logged with the
        // row's index and the text is blanked, lest the former row's reward stay.
        if (items.Count != 1)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, NOT_ONE_REWARD, row.RankRewardIndex));
            m_txtReward.Text = "";
            return;
        }
        var item = items[0];
        m_txtReward.Text = row.RewardType == E_REWARD_TYPE.CHAR_CASH
            ? string.Format(CultureInfo.InvariantCulture, CASH_FORMAT, item.ItemName, item.UIProperties.StackCount)
            : item.ItemName;
        // Titles appear in their own name colour, or in white when the title table has no such
        // entry.
        if (row.RewardType == E_REWARD_TYPE.CHARACTER_TITLE)
            m_txtReward.Color = CharacterTitleDataTable.instance.ItemDictionary.TryGetValue(row.RewardRefIndex, out var title) ? title.NameColor : Color32.White;
    }
}
