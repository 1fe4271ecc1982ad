using Hearth;
using System.Globalization;
using Share;

namespace Ostrel;

public partial class UI_PlayButtonSystem
{
    private void OnConflictStateChanged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE state)
    {
        m_FieldBossConflictEnabled = ConflictManager.IsConflictBossEnabled;
        FieldBossTraceUpdate();
    }

    private void OnFieldBossBattleStateChanged(bool isBattle)
    {
        m_FieldBossBattleState = isBattle;
        FieldBossTraceUpdate();
    }

    private void OnPlayerAreaChanged(CharacterObject character, Area? area) => FieldBossTraceUpdate();

    /// <summary>The boss may be traced while the conflict's boss phase is open and no boss battle runs.</summary>
    private void FieldBossTraceUpdate()
    {
        bool enable = !m_FieldBossBattleState && m_FieldBossConflictEnabled;
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive())
            field!.EnableTraceBoss = enable;
        m_BossWeakenRemainTime = enable ? ConflictManager.CurrentRemainSeconds : 0;
    }

    /// <summary>Counts the weakening down each frame; the frame that reaches zero writes 00:00 and stops.</summary>
    public void UpdateBossWeakenCountdown(float deltaTime)
    {
        if (m_BossWeakenRemainTime <= 0)
            return;
        m_BossWeakenRemainTime -= deltaTime;
        if (m_BossWeakenRemainTime <= 0)
            m_BossWeakenRemainTime = 0;
        if (m_BossWeakenRemainTimeText.IsAlive())
            m_BossWeakenRemainTimeText!.Text = FormatMinutesSeconds(m_BossWeakenRemainTime);
    }

    public static string FormatMinutesSeconds(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)(seconds / 60), (int)(seconds % 60));

    private void OnEnableTraceBossChanged(bool enable)
    {
        if (m_TraceBoss.IsAlive())
            m_TraceBoss!.SetActive(enable);
        FieldManager? field = FieldManager.instance;
        if (!enable && field.IsAlive() && field!.TracingType == TracingType.FieldBoss)
            field.ClearTracing();
    }

    private void OnTracingChanged(TracingType prev, TracingType next) => ActiveTraceBoss = next == TracingType.FieldBoss;

    /// <summary>
    /// A press starts tracing the boss; a press while tracing it stops the trace. The banner shows only for a trace that
    /// started: with no boss on the field, a dead player or no way to the boss the player stays put and is not told otherwise.
    /// </summary>
    public void OnClick_TraceBoss()
    {
        FieldManager? field = FieldManager.instance;
        if (!field.IsAlive())
            return;
        TracingType before = field!.TracingType;
        field.ClearTracing();
        if (before == TracingType.FieldBoss)
            return;
        if (field.StartTracingFieldBoss(field.FieldBoss))
            UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Tracking);
    }

    /// <summary>Inside a conflict area the radar opens at once; outside, an open radar stays but cannot be reopened.</summary>
    private void CheckConflictRadar(bool inside)
    {
        if (m_ConflictRadarButton.IsAlive())
            m_ConflictRadarButton!.Interactable = inside;
        if (inside)
            OnClickConflictRadar();
    }

    public void OnClickConflictRadar()
    {
        if (m_TopRightGroup.IsAlive())
            m_TopRightGroup!.SetActive(false);
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        UI_ConflictRadar? radar = manager!.GetOrNew<UI_ConflictRadar>();
        if (radar.IsAlive())
            radar!.Show();
    }
}
