/*
 * Runs a conquest with several bases. OnAwake creates the lookup tables, and OnInitializeGauge
 * binds each gauge to an area in sort order and fills the tables keyed by area ID; the later steps
 * find their gauges through them. Notices then update realm percentages, threshold messages and
 * each base's progress in OnUpdateGauge, while OnUpdate works out from the characters present who
 * is taking each base. One gauge at a time is remembered as the chased one, set by OnChaseClick
 * and released by OnTracingClear.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The base conquest panel: each realm's points as a percentage with a message when a realm passes 5, 50 and 90 per
/// cent, and one small gauge per base, ordered by the bases' own sort numbers, that the player can chase.
/// </summary>
[Authored]
public class UI_Conflict_Gauge_BaseConquest : UI_Conflict_Gauge<UI_Conflict_GaugeRealm_BaseConquest>
{
    public const float DEFAULT_BASE_CONQUEST_DURATION = 5.0f;
    public const int HELP_TEXT_ID = 7000012;
    /// <summary>
    /// Must stay in ascending order and line up by index with both text arrays, because
    /// CrossedThreshold returns an index that is used in all three.
    /// </summary>
    public static readonly float[] PointThresholds = [0.05f, 0.5f, 0.9f];
    public static readonly int[] OwnRealmPointTexts = [7000242, 7000243, 7000244];
    public static readonly int[] OtherRealmPointTexts = [7000245, 7000246, 7000247];

    public SceneObject? m_BaseGaugeGroup;
    public UI_Conflict_GaugeBase_BaseConquest?[] m_BaseGauges = [];

    private Dictionary<int, UI_Conflict_GaugeBase_BaseConquest> m_BaseGaugeMapWithAreaId = [];
    /// <summary>
    /// Head-count balance per base: null means nobody is there, while 0 means both sides are
    /// equally strong. Its keys also decide which areas are counted at all.
    /// </summary>
    private Dictionary<int, int?> m_BaseConquestCounterWithAreaId = [];
    private List<int> m_BaseAreaIdList = [];
    /// <summary>
    /// Negative infinity marks that no notice has been seen, so joining a conflict at 60 per cent
    /// does not announce thresholds passed earlier.
    /// </summary>
    private float m_LastEmpirePointRatio = float.NegativeInfinity;
    private float m_LastAlliancePointRatio = float.NegativeInfinity;
    private UI_Conflict_GaugeBase_BaseConquest? m_CurrentChaseGauge;

    /// <summary>A base as the panel orders it.</summary>
    public readonly record struct AreaSortData(Area area, int sortIndex, string alias);

    /// <summary>
    /// Limits how many stats of a notice become bases, and so how many gauges get created.
    /// </summary>
    public virtual int MaxBaseGaugeCount => 5;

    public override string HelpMessage => TextDataTable.instance.GetText(HELP_TEXT_ID);

    public override float m_UIHeight => 170f;

    public IReadOnlyList<int> BaseAreaIds => m_BaseAreaIdList;

    public UI_Conflict_GaugeBase_BaseConquest? CurrentChaseGauge => m_CurrentChaseGauge;

    public UI_Conflict_GaugeBase_BaseConquest? GetBaseGauge(int areaId) => m_BaseGaugeMapWithAreaId.GetValueOrDefault(areaId);

    public override void OnAwake()
    {
        m_BaseGaugeMapWithAreaId = new(MaxBaseGaugeCount);
        m_BaseConquestCounterWithAreaId = new(MaxBaseGaugeCount);
        m_BaseAreaIdList = new(MaxBaseGaugeCount);
    }

    /// <summary>
    /// Rebinds the gauges from the notice. Returns false only when the notice holds no base stats;
    /// a panel without a usable first gauge hides the group and returns true.
    /// </summary>
    public override bool OnInitializeGauge(SC_ConflictFieldNoti notice)
    {
        m_BaseGaugeMapWithAreaId.Clear();
        m_BaseConquestCounterWithAreaId.Clear();
        // The first gauge is the template for copies in EnsureGaugeCount, so nothing can be built
        // without it.
        if (m_BaseGauges.Length == 0 || !m_BaseGauges[0].IsAlive())
        {
            m_BaseGaugeGroup?.SetActive(false);
            return true;
        }
        var stats = notice.baseConquestStats;
        int n = stats is null ? 0 : Math.Min(stats.Length, MaxBaseGaugeCount);
        if (n == 0)
            return false;
        float duration = ConquestDuration(m_ConflictData?.Args ?? "");
        var records = SortedBases(stats!.Take(n));
        // Uses the number of records, not n, because SortedBases drops stats whose area is not
        // alive.
        EnsureGaugeCount(records.Count);
        m_BaseAreaIdList.Clear();
        for (int i = 0; i < m_BaseGauges.Length; i++)
        {
            var gauge = m_BaseGauges[i];
            if (!gauge.IsAlive())
                continue;
            // Gauges beyond the number of bases are hidden, not destroyed, and can be bound again
            // by a later initialization.
            if (i >= records.Count)
            {
                gauge!.SceneObject.SetActive(false);
                continue;
            }
            var record = records[i];
            gauge!.SetArea(record.area, record.alias);
            gauge.SetConquestDuration(duration);
            // Removing before adding keeps a single subscription when a gauge is bound again, or
            // was already subscribed as a copy. A double one would start a chase and cancel it
            // with the same click.
            gauge.OnChaseButtonClick -= OnChaseClick;
            gauge.OnChaseButtonClick += OnChaseClick;
            int areaId = record.area.AreaData?.ID ?? 0;
            m_BaseGaugeMapWithAreaId[areaId] = gauge;
            // Creates the key that lets OnUpdate count this area; the 0 is replaced on the next
            // update in progress.
            m_BaseConquestCounterWithAreaId[areaId] = 0;
            m_BaseAreaIdList.Add(areaId);
            gauge.SceneObject.SetActive(true);
        }
        m_BaseGaugeGroup?.SetActive(true);
        return true;
    }

    /// <summary>The capture time of the conflict's first argument; the default when it is missing or not a number.</summary>
    public static float ConquestDuration(string args)
    {
        // Split returns at least one item, so index 0 is valid. "7.5/3" gives 7.5 with a point as
        // decimal sign in any culture.
        var first = args.Split('/')[0];
        return float.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : DEFAULT_BASE_CONQUEST_DURATION;
    }

    /// <summary>
    /// Resolves each stat to its living area and orders the result; the list is empty when there is
    /// no area manager.
    /// </summary>
    private static List<AreaSortData> SortedBases(IEnumerable<BaseConquestStat> stats)
    {
        var records = new List<AreaSortData>();
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return records;
        foreach (var stat in stats)
        {
            var area = areas!.GetArea(stat.GetAreaId());
            if (!area.IsAlive())
                continue;
            var (sortIndex, alias) = SortKey(area!.AreaData?.CustomArg ?? "", area.AreaData?.AreaName ?? "");
            records.Add(new AreaSortData(area, sortIndex, alias));
        }
        // OrderBy is stable, so bases with equal sort numbers keep the notice's order.
        return [.. records.OrderBy(static r => r.sortIndex)];
    }

    /// <summary>A base's sort number and short name from its area's custom argument "sort/alias".</summary>
    public static (int SortIndex, string Alias) SortKey(string customArg, string areaName)
    {
        // "2/B" gives (2, "B"). A lone "2" in an area named North gives (2, "N"), and a first item
        // that is not a number sorts as 0.
        var items = customArg.Split('/');
        int sortIndex = int.TryParse(items[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        string alias = items.Length > 1 ? items[1] : areaName.Length > 0 ? areaName[..1] : "";
        return (sortIndex, alias);
    }

    /// <summary>
    /// Grows the gauge array by copying the first gauge under the same parent; it never shrinks it.
    /// The caller must have checked that gauge 0 is alive.
    /// </summary>
    private void EnsureGaugeCount(int count)
    {
        if (m_BaseGauges.Length >= count)
            return;
        var first = m_BaseGauges[0]!;
        var gauges = new List<UI_Conflict_GaugeBase_BaseConquest?>(m_BaseGauges);
        while (gauges.Count < count)
        {
            var copy = EngineObject.Instantiate(first.SceneObject, first.Transform.Parent);
            var gauge = copy.GetComponent<UI_Conflict_GaugeBase_BaseConquest>();
            // Another copy would lack the component too, so the loop ends and the panel makes do
            // with fewer gauges.
            if (gauge is null)
                break;
            gauge.OnChaseButtonClick += OnChaseClick;
            gauges.Add(gauge);
        }
        m_BaseGauges = [.. gauges];
    }

    /// <summary>
    /// Each realm's new ratio is stored as the starting point for the next notice's threshold
    /// check.
    /// </summary>
    public override void OnUpdateGauge(SC_ConflictFieldNoti notice)
    {
        int maxPoint = m_ConflictData?.MaxPoint ?? 0;
        m_LastEmpirePointRatio = UpdateRealmPoints(0, notice.pointOfEmpire, maxPoint, m_LastEmpirePointRatio);
        m_LastAlliancePointRatio = UpdateRealmPoints(1, notice.pointOfAlliance, maxPoint, m_LastAlliancePointRatio);
        if (notice.baseConquestStats is null)
            return;
        foreach (var stat in notice.baseConquestStats)
        {
            // Stats for areas that were not bound to a gauge are ignored.
            if (m_BaseGaugeMapWithAreaId.TryGetValue(stat.GetAreaId(), out var gauge) && gauge.IsAlive())
                gauge.SetBaseConquestStat(stat.areaIndex, stat.ownRealm, stat.progress);
        }
    }

    /// <summary>
    /// Rounds down, so 0.999 shows 99 and a realm just short of the goal does not read 100. The
    /// clamp keeps points beyond the maximum at 100.
    /// </summary>
    public static int PercentText(float ratio) => Math.Clamp((int)MathF.Floor(ratio * 100f), 0, 100);

    /// <summary>
    /// Shows the percentage, announces a passed threshold and returns the new ratio for the caller
    /// to store. The ratio is returned even when no living player object exists, so a crossing
    /// during that time is not announced later.
    /// </summary>
    private float UpdateRealmPoints(int realmIndex, int points, int maxPoint, float previous)
    {
        float ratio = PointRatio(points, maxPoint);
        GetRealmGauge(realmIndex)?.SetGaugeText(PercentText(ratio).ToString(CultureInfo.InvariantCulture));
        var player = CharacterManager.Player;
        if (previous >= 0f && player.IsAlive())
        {
            // Gauge index 0 stands for realm value 1 and index 1 for realm value 2, hence the
            // added 1.
            var texts = realmIndex + 1 == (int)player!.Realm ? OwnRealmPointTexts : OtherRealmPointTexts;
            int crossed = CrossedThreshold(previous, ratio);
            if (crossed >= 0)
                UI_SystemMessage.Show(TextDataTable.instance.GetText(texts[crossed]), true);
        }
        return ratio;
    }

    /// <summary>The first threshold passed on the way from <paramref name="previous"/> to <paramref name="ratio"/>; -1 for none.</summary>
    public static int CrossedThreshold(float previous, float ratio)
    {
        for (int i = 0; i < PointThresholds.Length; i++)
        {
            // The lower side is strict and the upper inclusive, so landing exactly on a threshold
            // counts once and resting there does not repeat it. A jump from 0.04 to 0.6 passes two
            // and returns index 0.
            if (previous < PointThresholds[i] && PointThresholds[i] <= ratio)
                return i;
        }
        return -1;
    }

    public override void OnUpdate(E_CONFLICT_EVENT_STATE state, float deltaTime)
    {
        base.OnUpdate(state, deltaTime);
        if (state != E_CONFLICT_EVENT_STATE.IN_PROGRESS)
            return;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes!.m_curSceneData is null)
            return;
        // Resets to null, not 0, so that an empty base can be told from a contested one after
        // counting.
        foreach (int id in m_BaseAreaIdList)
            m_BaseConquestCounterWithAreaId[id] = null;
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            if (!character.IsAlive() || character.AreaID < 0 || IsDead(character))
                continue;
            // Only bound base areas have a key, which filters out characters elsewhere without
            // searching the area list.
            if (!m_BaseConquestCounterWithAreaId.TryGetValue(character.AreaID, out int? counter))
                continue;
            // Two empire players and one alliance player give -2 + 1 = -1, so CapturingRealm names
            // the empire.
            m_BaseConquestCounterWithAreaId[character.AreaID] = (counter ?? 0) + (character.Realm == E_REALM.EMPIRE ? -1 : 1);
        }
        foreach (int id in m_BaseAreaIdList)
        {
            if (m_BaseGaugeMapWithAreaId.TryGetValue(id, out var gauge) && gauge.IsAlive())
                gauge.SetCurrentConquestRealm(CapturingRealm(m_BaseConquestCounterWithAreaId[id]));
        }
    }

    /// <summary>Who is taking a base from its head-count balance: empire players count -1, any other +1.</summary>
    public static E_REALM CapturingRealm(int? counter) => counter switch
    {
        null => E_REALM.NONE,
        < 0 => E_REALM.EMPIRE,
        > 0 => E_REALM.ALLIANCE,
        _ => E_REALM.NEUTRAL,
    };

    /// <summary>
    /// Toggles the chase: clicking the chased gauge stops tracing, and clicking another moves the
    /// effect and the trace to it.
    /// </summary>
    public void OnChaseClick(UI_Conflict_GaugeBase_BaseConquest gauge)
    {
        m_CurrentChaseGauge?.SetChaseEffect(false);
        if (gauge == m_CurrentChaseGauge)
        {
            StopTracing();
            return;
        }
        if (!gauge.BaseArea.IsAlive())
            return;
        // The new gauge is recorded after tracing starts, so a clear that runs during the start
        // cannot wipe it.
        StartTracing(gauge.BaseArea!.SceneObject, TracingType.Position);
        gauge.SetChaseEffect(true);
        m_CurrentChaseGauge = gauge;
    }

    /// <summary>
    /// Turns off the effect and forgets the gauge, so the next click on it starts a chase instead
    /// of cancelling one.
    /// </summary>
    public override void OnTracingClear()
    {
        m_CurrentChaseGauge?.SetChaseEffect(false);
        m_CurrentChaseGauge = null;
        base.OnTracingClear();
    }

    /// <summary>
    /// Chases the base nearest to the player after a resurrection inside the conflict area.
    /// </summary>
    public override void OnResurrect()
    {
        var player = CharacterManager.Player;
        if (!ConflictManager.IsPlayerInConflictArea() || !player.IsAlive())
            return;
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        int nearest = -1;
        float best = float.MaxValue;
        foreach (int id in m_BaseAreaIdList)
        {
            var area = areas!.GetArea(id);
            if (!area.IsAlive())
                continue;
            // Squared distance gives the same order without a square root; on a tie the base
            // earlier in sort order wins.
            float distance = Vector3.DistanceSquared(area!.Position, player!.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = id;
            }
        }
        if (nearest < 0 || !m_BaseGaugeMapWithAreaId.TryGetValue(nearest, out var gauge))
            return;
        // Clearing first is essential: if the nearest base were still the chased one, OnChaseClick
        // would take the call as a second click and stop.
        OnTracingClear();
        OnChaseClick(gauge);
    }
}
