/*
 * Fills two scroll views with the conflict's player statistics, the selected character's realm in
 * the top one. Start collects the row components of both views, registers the update delegates,
 * picks the statistics for each side and then sizes and refreshes the views. From then on a view's
 * delegate names a row and a data index, and UpdateRow writes that player into that row. Rows are
 * reused for different players, so each update has to set every part that depends on the player.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>Both realms' players ranked as the server ordered them: the player's own realm above, the other below.</summary>
[Authored]
public class UI_Conflict_RewardRank : Behaviour
{
    public UI_ScrollViewTemplate? m_TopScrollView;
    public UI_ScrollViewTemplate? m_BottomScrollView;
    public Color m_EmpireColor = new(0, 0, 1, 1);
    public Color m_AllianceColor = new(1, 0, 0, 1);

    /// <summary>
    /// A row's position in this list is the indexUI that the view's delegate passes.
    /// </summary>
    private readonly List<UI_Conflict_RewardRank_Item> m_TopScrollViewItem = [];
    private readonly List<UI_Conflict_RewardRank_Item> m_BottomScrollViewItem = [];
    private ConflictStat[]? m_EmpireConflictStats;
    private ConflictStat[]? m_AllianceConflictStats;
    private long m_CharacterNumber;
    private E_REALM m_Realm = E_REALM.EMPIRE;
    private ConflictStat[]? m_TopStats;
    private ConflictStat[]? m_BottomStats;

    protected override void Start()
    {
        Gather(m_TopScrollView, m_TopScrollViewItem);
        Gather(m_BottomScrollView, m_BottomScrollViewItem);
        m_TopScrollView?.SetUpdateRectDelegate(OnUpdateTop);
        m_BottomScrollView?.SetUpdateRectDelegate(OnUpdateBottom);
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        m_CharacterNumber = selected?.CharacterNumber ?? 0;
        m_Realm = (E_REALM)(selected?.Record?.Realm ?? 0);
        // Read once at the start; if ConflictManager later holds other arrays, this screen keeps
        // showing these.
        m_EmpireConflictStats = ConflictManager.EmpireConflictStats;
        m_AllianceConflictStats = ConflictManager.AllianceConflictStats;
        (m_TopStats, m_BottomStats) = m_Realm switch
        {
            E_REALM.ALLIANCE => (m_AllianceConflictStats, m_EmpireConflictStats),
            E_REALM.EMPIRE => (m_EmpireConflictStats, m_AllianceConflictStats),
            _ => ([], []),
        };
        // Comes last, because the refresh needs the gathered rows, the delegates and the chosen
        // statistics in place.
        Show(m_TopScrollView, m_TopStats);
        Show(m_BottomScrollView, m_BottomStats);
    }

    /// <summary>
    /// Initialize runs before the cell list is read. Clearing the list first keeps rows from being
    /// entered twice.
    /// </summary>
    private static void Gather(UI_ScrollViewTemplate? view, List<UI_Conflict_RewardRank_Item> items)
    {
        items.Clear();
        if (!view.IsAlive())
            return;
        view!.Initialize();
        foreach (var cell in view.m_cellRectList)
        {
            var item = cell.IsAlive() ? cell.GetComponent<UI_Conflict_RewardRank_Item>() : null;
            if (item is not null)
                items.Add(item);
        }
    }

    /// <summary>
    /// Missing statistics count as an empty list, which leaves the view with zero entries.
    /// </summary>
    private static void Show(UI_ScrollViewTemplate? view, ConflictStat[]? stats)
    {
        if (!view.IsAlive())
            return;
        view!.Resize(stats?.Length ?? 0);
        view.UpdateRect(true);
    }

    private void OnUpdateTop(int indexUI, int indexData) => UpdateRow(m_TopScrollViewItem, m_TopStats, indexUI, indexData);

    private void OnUpdateBottom(int indexUI, int indexData) => UpdateRow(m_BottomScrollViewItem, m_BottomStats, indexUI, indexData);

    public Color RealmColor(E_REALM realm) => realm switch
    {
        E_REALM.EMPIRE => m_EmpireColor,
        E_REALM.ALLIANCE => m_AllianceColor,
        _ => new Color(0, 0, 0, 0),
    };

    private void UpdateRow(List<UI_Conflict_RewardRank_Item> rows, ConflictStat[]? stats, int indexUI, int indexData)
    {
        // An index outside the rows or the data leaves the row as it is.
        if (stats is null || indexUI >= rows.Count || indexData >= stats.Length || indexUI < 0 || indexData < 0)
            return;
        var row = rows[indexUI];
        var stat = stats[indexData];
        var colour = RealmColor(stat.realm);
        // Only the hue comes from the realm; the image keeps its own authored transparency.
        if (row.m_RealmColorImage.IsAlive())
            row.m_RealmColorImage!.Color = colour.WithAlpha(row.m_RealmColorImage.Color.A);
        bool isMe = stat.charNo == m_CharacterNumber;
        if (row.m_IsMeImage.IsAlive())
        {
            // Set in both directions, because the same row may have shown the player's own entry
            // before.
            row.m_IsMeImage!.Enabled = isMe;
            if (isMe)
                row.m_IsMeImage.Color = colour.WithAlpha(row.m_IsMeImage.Color.A);
        }
        // The rank is just the position in the server's order, so index 0 is rank 1, and two
        // players with equal kills still get different ranks.
        int rank = indexData + 1;
        if (row.m_Top3RankImage.IsAlive())
            row.m_Top3RankImage!.Enabled = rank <= 3;
        if (row.m_RankText.IsAlive())
            row.m_RankText!.Text = rank.ToString(CultureInfo.InvariantCulture);
        ConflictStatView.ShowJobIcon(row.m_JobIconImage, stat.characterIndex, row.SceneObject);
        if (row.m_NameText.IsAlive())
            row.m_NameText!.Text = stat.userNick;
        if (row.m_KillCountText.IsAlive())
            row.m_KillCountText!.Text = stat.killCount.ToString(CultureInfo.InvariantCulture);
    }
}
