using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One ranking reward of a league: the ranks or the share of rankers it is for, its icon and amount.</summary>
[Authored]
public class UI_ArenaLeagueInfo_RewardItem : Behaviour
{
    public Label? m_rankText;
    public Image? m_rewardIcon;
    public Label? m_rewardText;

    /// <summary>A range of one rank reads as that rank, a wider one as both ends, so 2 to 3 never passes for 2 alone; null leaves the text as it was.</summary>
    public static string? RankText(ArenaSeasonRewardData row) => row.NumberType switch
    {
        ArenaNumberType.Value when row.EndNumber == row.StartNumber => string.Format(CultureInfo.InvariantCulture, "{0}위", row.StartNumber),
        ArenaNumberType.Value => string.Format(CultureInfo.InvariantCulture, "{0}~{1}위", row.StartNumber, row.EndNumber),
        ArenaNumberType.Ratio => string.Format(CultureInfo.InvariantCulture, "{0}~{1}%", row.StartNumber, row.EndNumber),
        _ => null,
    };

    public void UpdateView(ArenaSeasonRewardData row)
    {
        if (m_rankText.IsAlive() && RankText(row) is { } text)
            m_rankText!.Text = text;
        SpriteByName.Show(m_rewardIcon, RewardIconName(row), SceneObject);
        if (m_rewardText.IsAlive())
            m_rewardText!.Text = row.RewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The icon of the row's reward item as the player's class would receive it.</summary>
    public static string RewardIconName(ArenaSeasonRewardData row) =>
        ItemClientData.CreateRewardItem(row.RewardInfo, RewardClassIndex())?.ItemData?.IconName ?? "";

    /// <summary>The class a reward is made for: the player's, or in the lobby the selected character's.</summary>
    public static int RewardClassIndex() => UI_ArenaSetting.OwnCharacterData()?.CharacterTableIndex ?? 0;
}
