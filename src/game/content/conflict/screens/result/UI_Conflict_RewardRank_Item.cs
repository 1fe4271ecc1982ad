using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One line of a realm's ranking on the reward screen.</summary>
[Authored]
public class UI_Conflict_RewardRank_Item : Behaviour
{
    public Image? m_RealmColorImage;
    public Image? m_IsMeImage;
    public Image? m_Top3RankImage;
    public Label? m_RankText;
    public Image? m_JobIconImage;
    public Label? m_NameText;
    public Label? m_KillCountText;
}
