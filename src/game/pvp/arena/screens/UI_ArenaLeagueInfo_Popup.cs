/*
 * Presents the league bands and ranking rewards of the season held in the player's record. OnAwake
 * ties each toggle to a league number, and Start switches on the player's own league; both routes
 * end in UpdateView. That method looks up the season and then its league row, fills the labels
 * from RateTexts and rebuilds the reward list in FillRewards. If either row is missing, it logs an
 * error and leaves the view as it was.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A league's promotion, stay and relegation bands and its ranking rewards, one league per toggle.</summary>
[Authored]
public class UI_ArenaLeagueInfo_Popup : UIBase
{
    public static readonly string[] LEAGUE_RATE_STRINGS =
    [
        "<color=#5ac8c8>{0}~{1}%</color> 유저는 이전 리그로 <color=#5ac8c8>승격</color>됩니다.",
        "<color=#fad26e>{0}~{1}%</color> 유저는 현재 리그로 <color=#fad26e>유지</color>됩니다.",
        "<color=#c83c32>{0}~{1}%</color> 유저는 다음 리그로 <color=#c83c32>강등</color>됩니다.",
    ];

    /// <summary>One per league from the lowest, at the league's value less one.</summary>
    public Toggle?[] m_leagueToggles = [];

    /// <summary>Promotion, stay and relegation.</summary>
    public Label?[] m_leagueRateDesc = [];
    public RectTransform? m_leagueRewardItemParent;
    public UI_ArenaLeagueInfo_RewardItem? m_rewardItemTemplate;
    public ScrollArea? m_ScrollRect;

    /// <summary>
    /// Kept by toggle position because RemoveListener needs the same delegate that was added; a new
    /// lambda would not match.
    /// </summary>
    private readonly List<Action<bool>> m_toggleListeners = [];

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    public override void OnAwake()
    {
        base.OnAwake();
        for (int i = 0; i < m_leagueToggles.Length; i++)
        {
            // A local for each pass, so every lambda keeps its own league: position 0 gives league
            // 1. Capturing i would give them all its final value.
            int league = i + 1;
            Action<bool> listener = on =>
            {
                // A toggle going off is ignored; the one going on redraws the view.
                if (on)
                    OnToggleLeague(league);
            };
            // Added even when the toggle is missing, so that list positions still match toggle
            // positions in OnDestroy.
            m_toggleListeners.Add(listener);
            if (m_leagueToggles[i].IsAlive())
                m_leagueToggles[i]!.OnValueChanged.AddListener(listener);
        }
    }

    protected override void Start()
    {
        // League 3 gives position 2 and then UpdateView(3). A league value with no toggle, such as
        // 0, falls back to the first.
        int position = (int)Arena.RankInfo.Value.LeagueType - 1;
        if (position < 0 || position >= m_leagueToggles.Length)
            position = 0;
        if (m_leagueToggles.Length > 0 && m_leagueToggles[position].IsAlive())
        {
            m_leagueToggles[position]!.IsOn = true;
            // Called directly as well, so the view is filled even if the toggle was already on and
            // raises no change.
            UpdateView(position + 1);
        }
    }

    protected override void OnDestroy()
    {
        // The second bound covers a popup destroyed before OnAwake has filled the listener list.
        for (int i = 0; i < m_leagueToggles.Length && i < m_toggleListeners.Count; i++)
            if (m_leagueToggles[i].IsAlive())
                m_leagueToggles[i]!.OnValueChanged.RemoveListener(m_toggleListeners[i]);
        base.OnDestroy();
    }

    public void OnToggleLeague(int index) => UpdateView(index);

    public override bool OnDownBackButton()
    {
        UIManager.instance?.Delete(uiFrame);
        return true;
    }

    public void OnClick_Close() => UIManager.instance?.Delete(uiFrame);

    public void UpdateView(int leagueIndex)
    {
        int seasonNum = Arena.RecordInfo.Value.RecordSeasonNum;
        if (ArenaSeasonDataTable.instance.Get(seasonNum) is not { } season)
        {
            Log.Error(Format(UI_ArenaScore.NO_SEASON_ERROR, seasonNum));
            return;
        }
        var league = (ArenaLeagueType)leagueIndex;
        if (ArenaSeasonLeagueDataTable.instance.GetByGroupID(season.LeagueGroupID, league) is not { } row)
        {
            Log.Error(Format(UI_ArenaScore.NO_LEAGUE_ERROR, season.LeagueGroupID, league));
            return;
        }
        var texts = RateTexts(row);
        for (int i = 0; i < m_leagueRateDesc.Length && i < texts.Length; i++)
        {
            if (!m_leagueRateDesc[i].IsAlive())
                continue;
            // Set both ways, since the label hidden for one league may be needed for the next.
            m_leagueRateDesc[i]!.SceneObject.SetActive(texts[i] is not null);
            if (texts[i] is { } text)
                m_leagueRateDesc[i]!.Text = text;
        }
        FillRewards(season, league);
    }

    /// <summary>Promotion, stay and relegation texts of a league row; null for a band the league does not have.</summary>
    public static string?[] RateTexts(ArenaSeasonLeagueData row)
    {
        // A band whose two ends are both 0 does not exist. The stay band fills what the others
        // leave: promotion 0 to 20 and relegation 80 to 100 give a stay of 20 to 80; with no
        // promotion it is 0 to 80, and with neither, 0 to 100.
        string? promotion = null;
        float stayFrom = 0f;
        if (row.UpgradeRangeBegin != 0f || row.UpgradeRangeEnd != 0f)
        {
            promotion = Format(LEAGUE_RATE_STRINGS[0], Number(row.UpgradeRangeBegin), Number(row.UpgradeRangeEnd));
            stayFrom = row.UpgradeRangeEnd;
        }
        string? relegation = null;
        float stayTo = 100f;
        if (row.DowngradeRangeBegin != 0f || row.DowngradeRangeEnd != 0f)
        {
            relegation = Format(LEAGUE_RATE_STRINGS[2], Number(row.DowngradeRangeBegin), Number(row.DowngradeRangeEnd));
            stayTo = row.DowngradeRangeBegin;
        }
        return [promotion, Format(LEAGUE_RATE_STRINGS[1], Number(stayFrom), Number(stayTo)), relegation];
    }

    /// <summary>Rank rewards before ratio rewards, each by their first rank; ties keep file order.</summary>
    public static List<ArenaSeasonRewardData> OrderedRewards(IEnumerable<ArenaSeasonRewardData> rows) =>
        [.. rows.OrderBy(row => row.NumberType == ArenaNumberType.Ratio ? 1 : 0).ThenBy(row => row.StartNumber)];

    private void FillRewards(ArenaSeasonData season, ArenaLeagueType league)
    {
        if (!m_leagueRewardItemParent.IsAlive())
            return;
        // The children are copied to a list first, so destroying them cannot disturb the walk. The
        // template is spared because the new items are made from it; without a template the old
        // children stay.
        foreach (var child in Enumerable.Range(0, m_leagueRewardItemParent!.ChildCount).Select(m_leagueRewardItemParent.GetChild).ToList())
            if (m_rewardItemTemplate.IsAlive() && child != m_rewardItemTemplate!.Transform)
                EngineObject.Destroy(child.SceneObject);
        var rows = OrderedRewards(ArenaSeasonRewardDataTable.instance.GetByGroupID(season.RewardGroupID, league, ArenaRewardWhy.Ranking));
        if (m_rewardItemTemplate.IsAlive())
        {
            foreach (var row in rows)
            {
                var copy = EngineObject.Instantiate(m_rewardItemTemplate!.SceneObject, m_leagueRewardItemParent, worldPositionStays: false);
                // A copy takes over the template's active state, so it is switched on in case the
                // template is kept hidden.
                copy.SetActive(true);
                copy.GetComponent<UI_ArenaLeagueInfo_RewardItem>()?.UpdateView(row);
            }
        }
        // Returns the content to its origin, so a newly picked league does not open at the last
        // one's scroll position.
        if (m_ScrollRect.IsAlive() && m_ScrollRect!.Content.IsAlive())
            m_ScrollRect.Content!.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A band value in its shortest general form.</summary>
    public static string Number(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every device language.
    /// </summary>
    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
