using System.Numerics;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The league ranking list: the player's own league or all leagues, each tab keeping its own scroll place, paged in
/// from the server up to rank 100 as the list is scrolled past its end.
/// </summary>
[Authored]
public class UI_ArenaRankingListPage : Behaviour
{
    /// <summary>The list never asks for a rank beyond this.</summary>
    public const int MAX_RANK = 100;

    public static readonly Vector2 TOP = new(0, 1);

    public UI_TabControl? m_uiTabControl;
    public UI_ScrollViewTemplate? m_rankView;

    /// <summary>The message over the list's view while the shown league has nobody ranked in it.</summary>
    public SceneObject? m_emptyObject;

    [NotAuthored] public ArenaLeagueType m_leagueType;
    [NotAuthored] public int m_lastTabIndex;
    [NotAuthored] public bool m_isOnStart = true;

    /// <summary>
    /// The tab control selects the own league by itself when it starts: that is the list's entry, not a pick, so it
    /// keeps <see cref="m_isOnStart"/> for the first pick and asks for the own league's first page once the player's
    /// league is known (the enter answer may still be on its way).
    /// </summary>
    [NotAuthored] public bool m_isEntered;
    [NotAuthored] public bool m_ownLeagueAsked;
    [NotAuthored] public Vector2[] m_scrollPos = [TOP, TOP];
    [NotAuthored] public List<UI_ArenaRankingListPageItem> m_rankViewItemList = [];

    private static ArenaInformation.RangeRanker Rankers => UserDataStorage.ArenaInfo.RangeRankerInfo.Value;

    protected override void OnCreate()
    {
        if (m_rankView.IsAlive())
        {
            m_rankView!.SetUpdateRectDelegate(UpdateRankScrollItem);
            m_rankView.OnBottomBounce += OnBottomBounce;
        }
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.OnSelectTabEvent += OnSelectItemTypeIndex;
    }

    // The list's laid-out size when its rows were last collected.
    private Vector2 m_drawnViewSize;

    protected override void Start() => CollectRows();

    /// <summary>
    /// The row widget of each slot, in slot order: the list makes the slots its laid-out size needs, and a screen
    /// just made is laid out a frame later, so the rows are collected again whenever that size changes.
    /// </summary>
    private void CollectRows()
    {
        m_rankViewItemList.Clear();
        m_rankViewItemList.AddRange(Ostrel.UI.SkillScreenLooks.CollectRows<UI_ArenaRankingListPageItem>(this, m_rankView));
        m_drawnViewSize = ViewSize();
    }

    private Vector2 ViewSize() =>
        m_rankView.IsAlive() && m_rankView!.m_rectViewPort.IsAlive() ? m_rankView.m_rectViewPort!.Rect.Size : default;

    protected override void LateUpdate()
    {
        if (ViewSize() == m_drawnViewSize)
            return;
        CollectRows();
        UpdateScroll();
    }

    protected override void OnDestroy()
    {
        if (m_rankView.IsAlive())
        {
            m_rankView!.SetUpdateRectDelegate(null);
            m_rankView.OnBottomBounce -= OnBottomBounce;
        }
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.OnSelectTabEvent -= OnSelectItemTypeIndex;
    }

    protected override void OnEnable()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.CameraSwitch.IsAlive())
            scenes.CameraSwitch!.SetCullingMaskOff(true);
    }

    private static ArenaLeagueType OwnLeague => UserDataStorage.ArenaInfo.RankInfo.Value.LeagueType;

    public void OnSelectItemTypeIndex(int newTabIndex)
    {
        bool entry = !m_isEntered && newTabIndex == 0;
        m_isEntered = true;
        m_leagueType = newTabIndex == 0 ? OwnLeague : ArenaLeagueType.All;
        if (!entry && Rankers.GetCount(m_leagueType) == 0)
        {
            m_scrollPos[Math.Clamp(newTabIndex, 0, m_scrollPos.Length - 1)] = TOP;
            if (m_isOnStart)
                m_isOnStart = false;
            else
                SendNextRankers();
        }
        if (m_rankView.IsAlive())
            m_scrollPos[m_lastTabIndex] = m_rankView!.NormalizedPosition;
        m_lastTabIndex = Math.Clamp(newTabIndex, 0, m_scrollPos.Length - 1);
        UpdateScroll();
        if (m_rankView.IsAlive())
            m_rankView!.NormalizedPosition = m_scrollPos[m_lastTabIndex];
    }

    public void UpdateScroll()
    {
        if (m_lastTabIndex == 0)
            m_leagueType = OwnLeague;
        int count = Rankers.GetCount(m_leagueType);
        if (m_rankView.IsAlive())
        {
            m_rankView!.Resize(count);
            m_rankView.UpdateRect(false);
        }
        if (count == 0)
            m_scrollPos[m_lastTabIndex] = TOP;
        if (m_emptyObject.IsAlive())
            m_emptyObject!.SetActive(count == 0);
        AskOwnLeagueOnEntry(count);
    }

    private void AskOwnLeagueOnEntry(int held)
    {
        if (!m_isEntered || m_ownLeagueAsked || m_lastTabIndex != 0 || m_leagueType < ArenaLeagueType.Rookie)
            return;
        m_ownLeagueAsked = true;
        if (held == 0)
            SendNextRankers();
    }

    public void UpdateRankScrollItem(int indexUI, int indexData)
    {
        if (Rankers.Get(m_leagueType, indexData + 1) is not { } ranker)
            return;
        if (indexUI >= 0 && indexUI < m_rankViewItemList.Count)
            m_rankViewItemList[indexUI].UpdateView(ranker);
    }

    public void OnBottomBounce()
    {
        if (Rankers.GetCount(m_leagueType) <= MAX_RANK - 1)
            SendNextRankers();
    }

    /// <summary>Asks for every rank after those held, up to the last one shown.</summary>
    public void SendNextRankers()
    {
        var (begin, end) = NextRange(Rankers.GetCount(m_leagueType));
        PacketFlow_Arena.Send_CS_ArenaRangeRanker(m_leagueType, begin, end);
    }

    public static (int Begin, int End) NextRange(int held) => (held + 1, Math.Min(held + MAX_RANK, MAX_RANK));
}
