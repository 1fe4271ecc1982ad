/*
 * Drives the two realm gauges of an area conquest from two sources. Server notices reach
 * OnUpdateGauge, which sets bars, percentages and the near-maximum pulse, while OnUpdate recounts
 * the living characters inside the objective area during a conflict in progress. Gauge 0 belongs
 * to the empire and gauge 1 to the alliance in both paths. Tracing is a toggle that points the
 * player at an area of the current conflict's type, and resurrection reuses it.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The area conquest panel: each realm's points as a bar and a percentage, and its players in the objective area.</summary>
[Authored]
public class UI_Conflict_Gauge_AreaConquest : UI_Conflict_Gauge<UI_Conflict_GaugeRealm_AreaConquest>
{
    public const float EmphasisStartGaugeRatio = 0.9f;
    public const int HELP_TEXT_ID = 7000010;

    private int m_maxCharacterNum;

    public int MaxCharacterNum => m_maxCharacterNum;

    public override string HelpMessage => TextDataTable.instance.GetText(HELP_TEXT_ID);

    public override float m_UIHeight => 116f;

    public override void OnUpdateGauge(SC_ConflictFieldNoti notice)
    {
        var row = m_ConflictData;
        // Without the conflict's data row there is no maximum to measure points against, so the
        // gauges keep their last state.
        if (row is null)
            return;
        // The second item of the arguments: "300/8" gives 8, and "300" alone gives 0.
        m_maxCharacterNum = ArgItem(row.Args, 1);
        UpdateRealm(GetRealmGauge(0), notice.pointOfEmpire, row.MaxPoint);
        UpdateRealm(GetRealmGauge(1), notice.pointOfAlliance, row.MaxPoint);
    }

    private static void UpdateRealm(UI_Conflict_GaugeRealm_AreaConquest? gauge, int points, int maxPoint)
    {
        if (gauge is null)
            return;
        gauge.SetGaugeValue(points, maxPoint);
        float ratio = PointRatio(points, maxPoint);
        // The "0" format rounds, so a ratio of 0.996 already reads 100.
        gauge.SetGaugeText((ratio * 100f).ToString("0", CultureInfo.InvariantCulture));
        // Strictly above the threshold: a ratio equal to it does not pulse. The pause branch also
        // runs on each update below it, which keeps the bar opaque.
        if (ratio > EmphasisStartGaugeRatio)
            gauge.PlayAlmostMaxEffect();
        else
            gauge.PauseAlmostMaxEffect();
    }

    /// <summary>The item of a "/"-separated argument list read as a whole number; 0 when missing or not a number.</summary>
    public static int ArgItem(string args, int index)
    {
        var items = args.Split('/');
        // A number too large for an int also fails to parse and gives 0. The index must not be
        // negative, as only the upper bound is checked.
        return index < items.Length && int.TryParse(items[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
    }

    /// <summary>
    /// Rebuilds both head counts from the character list on each call instead of tracking entries
    /// and exits, so a death, a despawn or a move needs no event of its own.
    /// </summary>
    public override void OnUpdate(E_CONFLICT_EVENT_STATE state, float deltaTime)
    {
        base.OnUpdate(state, deltaTime);
        if (state != E_CONFLICT_EVENT_STATE.IN_PROGRESS)
            return;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes!.m_curSceneData is null)
            return;
        var areaType = ConflictManager.ConflictTypeToAreaType(ConflictManager.CurrentConflictType);
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        int empire = 0;
        int alliance = 0;
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            // A negative AreaID cannot be an objective, and the cheap tests come first because
            // IsObjectiveArea walks the whole area list.
            if (!character.IsAlive() || character.AreaID < 0 || IsDead(character))
                continue;
            if (!IsObjectiveArea(areas!, character.AreaID, areaType))
                continue;
            // Any realm other than the empire counts towards the alliance.
            if (character.Realm == E_REALM.EMPIRE)
                empire++;
            else
                alliance++;
        }
        for (int i = 0; i < m_RealmGauges.Length; i++)
            m_RealmGauges[i]?.SetCharacterCount(i == 0 ? empire : alliance);
    }

    private static bool IsObjectiveArea(AreaManager areas, int areaId, AreaTypes areaType)
    {
        foreach (var area in areas.GetAreaList())
        {
            // Both type and ID must match, so standing in an area of another type does not count.
            if (area.IsAlive() && area.AreaData is { } data && data.Type == areaType && data.ID == areaId)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Toggles: a running trace is stopped, otherwise the first living area of the conflict's type
    /// is traced. If there is none, nothing happens.
    /// </summary>
    public void OnClickTracing()
    {
        if (m_IsTracing)
        {
            StopTracing();
            return;
        }
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        var areaType = ConflictManager.ConflictTypeToAreaType(ConflictManager.CurrentConflictType);
        foreach (var area in areas!.GetAreaList())
        {
            if (area.IsAlive() && area.AreaData?.Type == areaType)
            {
                StartTracing(area.SceneObject, TracingType.Position);
                return;
            }
        }
    }

    public override void OnResurrect()
    {
        if (ConflictManager.IsPlayerInConflictArea())
            OnClickTracing();
    }
}
