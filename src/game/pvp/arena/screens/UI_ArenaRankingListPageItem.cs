/*
 * Fills one row of the ranking list and opens that ranker's profile on a click.
 * UI_ArenaRankingListPage calls UpdateView whenever a slot is given a rank, so one widget can
 * stand for different rankers as the list scrolls. Each call replaces the texts and the stored ids
 * that OnClickDetail later sends.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One ranker of the league ranking list; the first three ranks stand out in colour and size.</summary>
[Authored]
public class UI_ArenaRankingListPageItem : Behaviour
{
    public const string LEVEL_AND_ID_FORMAT = "<color=#dc6e0a>Lv{0} </color><color=#E6E6DCFF>{1}</color>";
    public const string SCORE_FORMAT = "{0}점";

    public SceneObject? m_charIcon;
    public Label? m_txtRank;
    public Label? m_txtLevelAndID;
    public Label? m_txtAttackPoint;
    public Label? m_txtDefensePoint;
    public Label? m_txtRankScore;

    [NotAuthored] public CharacterObjectData? m_charObjectData;
    [NotAuthored] public long m_userNo;
    [NotAuthored] public long m_characterNo;

    /// <summary>The colour (red, green, blue, alpha bytes) and font size of a rank.</summary>
    public static (Color Color, int FontSize) RankLook(long rank) => rank switch
    {
        1 => (Bytes(255, 230, 90), 30),
        2 => (Bytes(230, 230, 230), 30),
        3 => (Bytes(200, 120, 75), 30),
        _ => (Bytes(195, 195, 184), 23),
    };

    /// <summary>
    /// Scales bytes to the range 0 to 1, so 255 becomes 1 and 195 about 0.76; alpha is fixed at 1.
    /// </summary>
    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public void UpdateView(ArenaInformation.RangeRankerItem item)
    {
        m_charIcon?.SetActive(false);
        if (m_txtRank.IsAlive())
        {
            m_txtRank!.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", item.Rank, TextDataTable.instance.GetText(TextEnum.PVP_RANK_1));
            // Set for every rank, not just the first three: a row reused from rank 1 for rank 7
            // must drop from size 30 to 23.
            var (color, size) = RankLook(item.Rank);
            m_txtRank.Color = color;
            m_txtRank.FontSize = size;
        }
        SetText(m_txtAttackPoint, item.Attack.ToString(CultureInfo.InvariantCulture));
        SetText(m_txtDefensePoint, item.Defense.ToString(CultureInfo.InvariantCulture));
        SetText(m_txtRankScore, string.Format(CultureInfo.InvariantCulture, SCORE_FORMAT, item.Score));
        SetText(m_txtLevelAndID, string.Format(CultureInfo.InvariantCulture, LEVEL_AND_ID_FORMAT, item.Level, item.NickName));
        m_charObjectData = item.CharObjectData;
        m_userNo = item.UserNo;
        m_characterNo = item.CharacterNo;
    }

    /// <summary>Opens the ranker's profile; the arena's previous button then comes back to the list.</summary>
    public void OnClickDetail()
    {
        // Set before the request, so the step already holds when the answer arrives, and
        // OnClick_Prev then reopens the list without a new enter request.
        ArenaManager.SetStepTo(ArenaManager.Steps.Page_rankingEnemyPreview);
        PacketFlow_Friend.Send_CS_CharacterPublicInfo(m_userNo, m_characterNo);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
