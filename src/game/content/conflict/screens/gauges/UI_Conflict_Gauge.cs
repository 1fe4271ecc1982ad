/*
 * Drives the shared part of every conflict panel from two sources: server notices and the frame
 * update. UpdateViewFromServer picks the parts that fit the phase, corrects the clock and hands
 * the notice to the type's gauge hooks, while OnUpdate counts the clock down between notices.
 * Enabling the panel subscribes it to conflict and resurrection events and publishes its height;
 * disabling undoes all of that and stops tracing. Tracing keeps its own subscription, which lasts
 * from StartTracing until the field reports the trace cleared.
 */
using System.Collections;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The conflict panel at the top of the field screen: title, the countdowns before and during the fight, one gauge
/// per realm, the help and battle-situation buttons, and path tracing towards an objective. Each conflict type has
/// its own panel class over this frame; realm gauge 0 is the empire's, 1 the alliance's.
/// </summary>
public abstract class UI_Conflict_Gauge<T> : UIBase where T : UI_Conflict_GaugeRealm
{
    public const float EmphasisStartRemainTime = 60.0f;
    public const int PRE_TIMER_TEXT_ID = 7000200;

    public Label? m_TitleText;
    public Label? m_TimerText;
    public string m_TimerTextFormat = "{0:00}:{1:00}";
    public UITween? m_TimerTextEffect;
    [OptionalReference] public UIEffectLoader? m_TimerEffect;
    public Label? m_PreTimerText;
    public Button? m_HelpButton;
    public SceneObject? m_BattleSituationButton;
    public T?[] m_RealmGauges = [];

    public ConflictData? m_ConflictData { get; private set; }

    /// <summary>
    /// Seconds left in the current phase, counted down locally, never below 0 by the countdown, and
    /// corrected by notices.
    /// </summary>
    public float m_RemainTime { get; private set; }

    public bool m_IsTracing { get; private set; }

    /// <summary>
    /// Set once OnInitializeGauge has returned true; nothing here resets it.
    /// </summary>
    public bool m_IsGaugeInitialized { get; private set; }

    public abstract string HelpMessage { get; }

    /// <summary>A realm's share of the conflict's points; 0 when the conflict gives no maximum, rather than a division by zero.</summary>
    public static float PointRatio(int points, int maxPoint) => maxPoint < 1 ? 0f : points / (float)maxPoint;

    public static bool IsDead(LivingObject character) => character.Controllers?.LivingObjectUtilityController?.IsDead() ?? false;

    public abstract float m_UIHeight { get; }

    protected override void OnEnable()
    {
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanaged;
        ConflictManager.UIHeight.Value = m_UIHeight;
        PacketFlow.OnSCPlayerResurrectHost += OnResurrect;
    }

    protected override void OnDisable()
    {
        ConflictManager.OnConflictStateChanaged -= OnConflictStateChanaged;
        ConflictManager.UIHeight.Value = 0f;
        PacketFlow.OnSCPlayerResurrectHost -= OnResurrect;
        StopTracing();
    }

    protected override void Update() => OnUpdate(ConflictManager.CurrentConflictStateType, Time.DeltaTime);

    public void UpdateViewFromServer(SC_ConflictFieldNoti notice)
    {
        // An unknown conflict index leaves the view as it was, but m_ConflictData is then null and
        // the help box opens with an empty title.
        m_ConflictData = ConflictDataTable.instance.Get(notice.conflictIndex);
        if (m_ConflictData is null)
            return;
        if (m_TitleText.IsAlive())
            m_TitleText!.Text = m_ConflictData.Title;
        bool preEvent = notice.eventState == E_CONFLICT_EVENT_STATE.PRE_EVENT;
        m_TimerText?.SceneObject.SetActive(!preEvent);
        m_PreTimerText?.SceneObject.SetActive(preEvent);
        // The local clock gives way only when it is at least a second off, so small delays between
        // notices do not make the countdown stutter. With 65.4 shown, a notice of 65 is ignored
        // and one of 62 is taken.
        if (notice.eventState is E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS
            && MathF.Abs(m_RemainTime - notice.remainedSeconds) >= 1f)
            m_RemainTime = notice.remainedSeconds;
        bool fightShown = notice.eventState is E_CONFLICT_EVENT_STATE.IN_PROGRESS or E_CONFLICT_EVENT_STATE.END_EVENT;
        m_HelpButton?.SceneObject.SetActive(!fightShown);
        m_BattleSituationButton?.SetActive(fightShown);
        foreach (var gauge in m_RealmGauges)
            gauge?.SetActive(fightShown);
        if (!fightShown)
            return;
        // Gauges are set up by the first notice that shows the fight. A type that returns false,
        // because it is not ready yet, is asked again with the next notice.
        if (!m_IsGaugeInitialized)
            m_IsGaugeInitialized = OnInitializeGauge(notice);
        OnUpdateGauge(notice);
    }

    /// <summary>Closes the panel after <paramref name="delay"/> seconds of game time.</summary>
    public void Close(float delay) => StartTask(CO_Close(delay));

    /// <summary>
    /// Waits by adding up frame times, so a delay of 0 closes without waiting a frame.
    /// </summary>
    private IEnumerator CO_Close(float delay)
    {
        float waited = 0f;
        while (waited < delay)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        Close();
    }

    public T? GetRealmGauge(int index) => index >= 0 && index < m_RealmGauges.Length ? m_RealmGauges[index] : null;

    /// <summary>
    /// Realm values start at 1 for the empire while gauges start at 0. A realm without a gauge
    /// falls outside the array and gives null.
    /// </summary>
    public T? GetRealmGauge(E_REALM realm) => GetRealmGauge((int)realm - 1);

    public void OnClickHelp() =>
        UI_NMessageBox_Help.Show(m_ConflictData?.Title ?? "", HelpMessage, TextAnchor.MiddleCenter, false);

    public void OnClickBattleSituation()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.GetOrNew<UI_ConflictSituation>()?.Open();
    }

    public virtual void OnConflictStateChanaged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE conflictState)
    {
        // An objective can only be chased during the fight, so every other phase ends the trace.
        if (conflictState != E_CONFLICT_EVENT_STATE.IN_PROGRESS)
            StopTracing();
    }

    public virtual void OnUpdate(E_CONFLICT_EVENT_STATE state, float deltaTime)
    {
        // In all other phases the clock stands still and the timer texts keep their last value.
        if (state is not (E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS))
            return;
        m_RemainTime = MathF.Max(m_RemainTime - deltaTime, 0f);
        // Both parts are cut, not rounded: 125.7 seconds gives 2 and 5, shown as 02:05 in the
        // default format.
        int minutes = (int)(m_RemainTime / 60f);
        int seconds = (int)(m_RemainTime % 60f);
        if (state == E_CONFLICT_EVENT_STATE.PRE_EVENT)
        {
            if (m_PreTimerText.IsAlive())
                m_PreTimerText!.Text = string.Format(TextDataTable.instance.GetText(PRE_TIMER_TEXT_ID), minutes, seconds);
            return;
        }
        if (m_TimerText.IsAlive())
            m_TimerText!.Text = string.Format(m_TimerTextFormat, minutes, seconds);
        UpdateTimerEmphasis();
    }

    /// <summary>
    /// The effect's Enabled flag doubles as the memory of the current mode, so Play and Stop run
    /// only when the clock crosses the limit and not each frame. The way back is needed when a
    /// notice raises the clock again or a new phase begins.
    /// </summary>
    private void UpdateTimerEmphasis()
    {
        if (!m_TimerTextEffect.IsAlive())
            return;
        if (m_RemainTime < EmphasisStartRemainTime)
        {
            if (m_TimerTextEffect!.Enabled)
                return;
            m_TimerTextEffect.Enabled = true;
            m_TimerEffect?.Play();
        }
        else if (m_TimerTextEffect!.Enabled)
        {
            if (m_TimerText.IsAlive())
            {
                // The tween may have left the label in the middle of a colour change, so it is
                // killed before white is restored; in the other order it could paint over the
                // white.
                Tweens.Kill(m_TimerText!);
                m_TimerText!.Color = Color.White;
            }
            m_TimerTextEffect.Enabled = false;
            m_TimerEffect?.Stop();
        }
    }

    public virtual bool OnInitializeGauge(SC_ConflictFieldNoti notice) => true;

    public virtual void OnUpdateGauge(SC_ConflictFieldNoti notice)
    {
    }

    /// <summary>
    /// Starts a chase of the target, or only clears the current one when the target is gone.
    /// Position follows a fixed point, MovingObject follows the object itself, and any other type
    /// starts nothing.
    /// </summary>
    public virtual void StartTracing(SceneObject? target, TracingType tracingType)
    {
        var field = FieldManager.instance;
        if (!field.IsAlive())
            return;
        if (!target.IsAlive())
        {
            field!.ClearTracing();
            return;
        }
        // The old trace is cleared before the new subscription below, so its clear event cannot
        // end the new trace.
        if (field!.IsTracing)
            field.ClearTracing();
        var player = CharacterManager.Player;
        if (player.IsAlive() && player!.Controllers?.NController is PlayerController { IsAutoTypeQuest: true } controller)
            controller.ResetAutoQuest();
        var caption = UI_MapChaseIndicator.TextType.None;
        if (tracingType == TracingType.Position)
        {
            field.StartTracePosition(target!.Transform.Position, 0f);
            caption = UI_MapChaseIndicator.TextType.Moving;
        }
        else if (tracingType == TracingType.MovingObject)
        {
            field.StartTraceMovingObject(target);
            caption = UI_MapChaseIndicator.TextType.Tracking;
        }
        // The field may refuse the trace; then no subscription is made and no caption is shown.
        if (!field.IsTracing)
            return;
        m_IsTracing = true;
        FieldManager.OnTracingClearEvent += OnTracingClear;
        UI_MapChaseIndicator.Show(caption);
    }

    /// <summary>
    /// Only asks the field to clear; the panel's own state is reset in OnTracingClear when the
    /// event arrives.
    /// </summary>
    public void StopTracing()
    {
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.ClearTracing();
    }

    /// <summary>
    /// Removes its own subscription, so each successful StartTracing is matched by one clearing.
    /// </summary>
    public virtual void OnTracingClear()
    {
        m_IsTracing = false;
        FieldManager.OnTracingClearEvent -= OnTracingClear;
        UI_MapChaseIndicator.Hide();
    }

    public virtual void OnResurrect()
    {
    }
}
