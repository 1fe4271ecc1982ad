using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One ranked character of a board: place, level and name, class, score, and the marks of the first three and of the player's own row.</summary>
public class UI_RankingBoardItem : UIBase
{
    public const string LEVEL_NAME_FORMAT = "Lv{0} {1}";
    public const string SCORE_FORMAT = "{0}{1}";

    public static readonly Color32 FIRST_COLOR = new(255, 255, 120, 255);
    public static readonly Color32 SECOND_COLOR = new(150, 230, 255, 255);
    public static readonly Color32 THIRD_COLOR = new(220, 130, 60, 255);

    public Label? m_txtRank;
    public Label? m_txtLevelAndName;
    public Label? m_txtJob;
    public Image? m_imgJob;
    public Label? m_txtScore;
    public Button? m_btnCharacterInfo;
    public SceneObject? m_isMyRank;
    public SceneObject? m_isTopRank;

    [NotAuthored] public RankInformation.RankScoreAdditional? m_rankScore;

    /// <summary>The colour of a place's text: gold, silver and bronze for the first three, white for the rest.</summary>
    public static Color32 PlaceColor(uint rank) => rank switch
    {
        1 => FIRST_COLOR,
        2 => SECOND_COLOR,
        3 => THIRD_COLOR,
        _ => Color32.White,
    };

    public void UpdateView(RankInformation.RankScoreAdditional score, string unitText)
    {
        m_rankScore = score;
        if (m_txtRank.IsAlive())
        {
            m_txtRank!.Text = RankingTexts.Place(score.Rank);
            m_txtRank.Color = PlaceColor(score.Rank);
        }
        if (m_txtLevelAndName.IsAlive())
            m_txtLevelAndName!.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_NAME_FORMAT, score.Level, score.NickName);
        if (m_txtScore.IsAlive())
            m_txtScore!.Text = string.Format(CultureInfo.InvariantCulture, SCORE_FORMAT, RankingTexts.Number(score.Score), unitText);
        UI_RankingBoard.ShowClass(m_txtJob, m_imgJob, (int)score.Member.CharacterIndex, SceneObject);
        bool mine = score.Member.CharacterNumber == (UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0);
        if (m_isMyRank.IsAlive())
            m_isMyRank!.SetActive(mine);
        if (m_btnCharacterInfo.IsAlive())
            m_btnCharacterInfo!.SceneObject.SetActive(!mine);
        if (m_isTopRank.IsAlive())
            m_isTopRank!.SetActive(score.Rank is >= 1 and <= 3);
    }

    /// <summary>The character's public information, as a press on its row asks for it.</summary>
    public void OnClickCharacterInfo()
    {
        if (m_rankScore is { } score)
            PacketFlow_Friend.Send_CS_CharacterPublicInfo(score.Member.UserNumber, score.Member.CharacterNumber);
    }
}
