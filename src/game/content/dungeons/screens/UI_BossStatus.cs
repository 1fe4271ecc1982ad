/*
 * Shows the health bar of the current boss, keeping the bar and its boss in static fields that all
 * callers share. Show replaces any earlier bar, creates the normal or raid frame and fills in
 * name, colour and timers. OnEnable binds the gauge to the boss's health and OnDisable releases
 * it, while Update refreshes the countdowns and the target mark. Stop and Resume only switch
 * visibility; Hide also forgets the boss. Show and Hide keep the player controller's target panel
 * informed as well.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// The boss health bar at the top of the screen: the name in the colour of how hard the boss is, a stacked gauge,
/// the fury and expiry countdowns and a mark while the boss is the manual target. At most one lives at a time.
/// </summary>
[Authored]
public class UI_BossStatus : UIBase
{
    public const string UINAME_BOSS = "UI_BossStatus";
    public const string UINAME_RAIDBOSS = "UI_BossRaidStatus";
    public const string FURY_TIME_FORMAT = "보스 분노까지 {0:00}:{1:00}";
    public const string EXPIRE_TIME_FORMAT = "{0:00}:{1:00}";

    private static UI_BossStatus? m_uiBossStatus;
    private static MonsterObject? m_bossObject;

    public UI_BaseGauge? m_uiGauge;
    public Label? m_uiBossName;
    public SceneObject? m_uiFuryTimerBG;
    public Label? m_uiFuryTimer;
    public SceneObject? m_IconHard;
    public Color m_furyTimerColorNormal = Color.White;
    [OptionalReference] public TweenTextColor? m_uiFuryWarningTweener;
    [OptionalReference] public SceneObject? m_uiManualTargetFocusing;
    public Label? m_uiExpireTimer;

    /// <summary>
    /// A moment on the Time.RealTime clock, whereas the fury time below is the seconds left,
    /// reduced by Time.DeltaTime.
    /// </summary>
    private float m_ExpireTime;
    private float m_remainTimeToFury;
    /// <summary>
    /// Set only while the health handlers are bound, so OnDisable releases just what OnEnable
    /// bound.
    /// </summary>
    private MonsterObjectData? m_boundData;

    public static MonsterObject? BossObject => m_bossObject;

    public static void Show(MonsterObject? monsterObject, bool isRaid, float remainTimeToFury, float remainTimeToExpire)
    {
        if (!monsterObject.IsAlive())
            return;
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        if (m_uiBossStatus.IsAlive())
            manager!.Delete(m_uiBossStatus!.uiFrame);
        // Must be set before the frame is created: OnEnable reads the boss from here to bind the
        // gauge.
        m_bossObject = monsterObject;
        var player = CharacterManager.Player;
        // Without a living player or monster data there is nothing to compare, so the name takes
        // the easy colour and the hard icon stays off.
        var revise = player.IsAlive() && monsterObject!.MonsterData is { } data
            ? CommonConfigData.GetReviseType(player!.CharacterData, data)
            : CommonConfigData.ReviseTypes.Easy;
        var frame = manager!.New(isRaid ? UINAME_RAIDBOSS : UINAME_BOSS);
        m_uiBossStatus = frame.IsAlive() ? frame!.GetComponent<UI_BossStatus>() : null;
        var bar = m_uiBossStatus;
        if (!bar.IsAlive())
            return;
        bar!.SetHpLineCount(monsterObject!.MonsterData?.ID ?? 0);
        if (bar.m_uiBossName.IsAlive())
        {
            bar.m_uiBossName!.Text = monsterObject.MonsterData?.Name ?? "";
            bar.m_uiBossName.Color = CommonConfigData.GetReviseColor(revise);
        }
        bar.m_IconHard?.SetActive(revise == CommonConfigData.ReviseTypes.Hard);
        bar.m_remainTimeToFury = remainTimeToFury;
        // Turns the duration into a deadline. At clock 100 with 90 seconds to go it is 190, and at
        // clock 130 the timer reads 01:00.
        bar.m_ExpireTime = Time.RealTime + remainTimeToExpire;
        Debug.Log("UI_BossStatus :: ");
        bar.DeferToTargetPanel(monsterObject);
        bar.UpdateFuryTime();
        bar.UpdateExpireTime();
        bar.UpdateManualTargetFocusing();
        // Has the height listeners told again, this bar's OnConflictHeight among them, so that the
        // new bar takes its place.
        ConflictManager.UIHeight.NotifyValueChange(ParameterType.None);
    }

    /// <summary>The target panel about another manually chosen enemy has priority over the bar.</summary>
    private void DeferToTargetPanel(MonsterObject boss)
    {
        if (PlayerControl() is not { } controller)
            return;
        var panel = controller.UITargetStatus;
        if (panel.IsAlive())
            panel!.AddBossStatus();
        var manual = controller.m_targetManual;
        // True only for a living manual target that is hostile and not this boss. If a controller
        // is missing the comparison gives false, and the bar keeps its priority.
        bool otherEnemy = manual.IsAlive() && !ReferenceEquals(manual, boss)
            && controller.OwnerControllers()?.BattleStateController?.IsEnemyRelationWith(manual!) == true;
        if (otherEnemy)
        {
            // The bar gives way only to a panel that is really on screen; if the panel is
            // inactive, the bar stays visible.
            if (panel.IsAlive() && panel!.SceneObject.ActiveInHierarchy)
                Stop();
        }
        else if (panel.IsAlive())
        {
            // Reached with no manual target, with the boss itself as the target, or with one that
            // is no enemy.
            panel!.Hide();
        }
    }

    public static void Hide()
    {
        if (m_uiBossStatus.IsAlive())
        {
            // The bar is only deactivated; the next Show deletes it.
            m_uiBossStatus!.SceneObject.SetActive(false);
            m_bossObject = null;
            Debug.Log("[][][]==UI_BossStatus_Hide");
        }
        // The panel is told even when no bar was alive.
        var panel = PlayerControl()?.UITargetStatus;
        if (panel.IsAlive())
            panel!.RemoveBossStatus();
    }

    /// <summary>Out of sight while another panel has priority; the boss stays.</summary>
    public static void Stop()
    {
        if (!m_uiBossStatus.IsAlive())
            return;
        m_uiBossStatus!.SceneObject.SetActive(false);
        Debug.Log("[][][]==UI_BossStatus_Stop");
    }

    public static void Resume()
    {
        if (!m_uiBossStatus.IsAlive())
            return;
        m_uiBossStatus!.SceneObject.SetActive(true);
        Debug.Log("[][][]==UI_BossStatus_Resume");
    }

    /// <summary>
    /// False after Stop although the bar still exists, because its object is then inactive.
    /// </summary>
    public static bool IsUIShowing() => m_uiBossStatus.IsAlive() && m_uiBossStatus!.SceneObject.ActiveInHierarchy && m_uiBossStatus.Enabled;

    /// <summary>A row's bar count, one for 0; without a row the gauge keeps its own.</summary>
    public void SetHpLineCount(int bossID)
    {
        // Only a nested gauge has a bar count; any other kind is left alone.
        if (m_uiGauge is not UI_GaugeNested nested || !nested.IsAlive())
            return;
        var row = BossConfigDataTable.instance.Get(bossID);
        if (row is not null)
            nested.MaxBarCount = row.HpLineCount == 0 ? 1 : row.HpLineCount;
    }

    public void OnClickBody()
    {
        if (PlayerControl() is not { } controller)
            return;
        // A click clears whatever manual target there is, even one other than the boss. Only with
        // no living target does it choose the boss, so moving from another enemy to the boss takes
        // two clicks.
        if (controller.m_targetManual.IsAlive())
            controller.ClearManualTarget();
        else if (m_bossObject.IsAlive())
            controller.ManualTargeting(m_bossObject);
        controller.UpdateTopGaugeUI();
    }

    protected override void Update()
    {
        UpdateFuryTime();
        UpdateExpireTime();
        UpdateManualTargetFocusing();
    }

    public void UpdateFuryTime()
    {
        // A boss shown with 0 or less has no fury countdown, so label and background stay hidden.
        if (m_remainTimeToFury <= 0f)
        {
            m_uiFuryTimer?.SceneObject.SetActive(false);
            m_uiFuryTimerBG?.SetActive(false);
            return;
        }
        m_uiFuryTimer?.SceneObject.SetActive(true);
        m_uiFuryTimerBG?.SetActive(true);
        // Reduced after the check above, so the last step may fall just below 0. The casts cut
        // towards zero, and the text still reads 00:00 until the next call hides it.
        m_remainTimeToFury -= Time.DeltaTime;
        if (m_uiFuryTimer.IsAlive())
            m_uiFuryTimer!.Text = FuryText(m_remainTimeToFury);
        bool warn = m_remainTimeToFury < 60f;
        if (m_uiFuryWarningTweener.IsAlive())
            m_uiFuryWarningTweener!.Enabled = warn;
        // The normal colour is written only while the warning is off; otherwise it would overwrite
        // the tweener's colour on each update.
        if (!warn && m_uiFuryTimer.IsAlive())
            m_uiFuryTimer!.Color = m_furyTimerColorNormal;
    }

    /// <summary>
    /// Minutes and seconds are both cut, not rounded: 125.7 gives 2 and 5, shown as 02:05.
    /// </summary>
    public static string FuryText(float remain) =>
        string.Format(CultureInfo.InvariantCulture, FURY_TIME_FORMAT, (int)(remain / 60f), (int)(remain % 60f));

    public void UpdateExpireTime()
    {
        float r = m_ExpireTime - Time.RealTime;
        if (!m_uiExpireTimer.IsAlive())
            return;
        if (r > 0f)
        {
            m_uiExpireTimer!.SceneObject.SetActive(true);
            // The fraction is dropped before the split, so 90.9 seconds read 01:30, and the last
            // second reads 00:00 before the label is hidden.
            int whole = (int)r;
            m_uiExpireTimer.Text = string.Format(CultureInfo.InvariantCulture, EXPIRE_TIME_FORMAT, whole / 60, whole % 60);
        }
        else
        {
            m_uiExpireTimer!.SceneObject.SetActive(false);
        }
    }

    public void UpdateManualTargetFocusing()
    {
        if (!m_uiManualTargetFocusing.IsAlive() || PlayerControl() is not { } controller)
            return;
        var manual = controller.m_targetManual;
        // The living check matters: with neither a target nor a boss, two nulls would count as the
        // same object and light the mark.
        m_uiManualTargetFocusing!.SetActive(manual.IsAlive() && ReferenceEquals(manual, m_bossObject));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = m_bossObject.IsAlive() ? m_bossObject!.MonsterData : null;
        if (data is not null)
        {
            m_boundData = data;
            // The maximum first: the gauge holds its current value within its maximum, which is 0 on a new bar, so
            // health delivered first would draw the bar empty until the boss is next struck.
            SourceValueManager<float>.Bind(OnMaxHealthChanged, data.MaxHealth, true);
            SourceValueManager<float>.Bind(OnHealthChanged, data.Health, true);
        }
        ConflictManager.UIHeight.AddListenerDelegate(OnConflictHeight, true, ParameterType.None);
    }

    protected override void OnDisable()
    {
        if (m_boundData is not null)
        {
            SourceValueManager<float>.Unbind(OnHealthChanged);
            SourceValueManager<float>.Unbind(OnMaxHealthChanged);
            m_boundData = null;
        }
        // Outside the check above, because OnEnable adds this listener even when there is no boss
        // data.
        ConflictManager.UIHeight.RemoveListenerDelegate(OnConflictHeight);
        base.OnDisable();
    }

    private void OnHealthChanged(float value, ParameterType parameter)
    {
        if (!m_uiGauge.IsAlive())
            return;
        m_uiGauge!.CurValue = value;
        m_uiGauge.UpdateView();
    }

    private void OnMaxHealthChanged(float value, ParameterType parameter)
    {
        if (!m_uiGauge.IsAlive())
            return;
        m_uiGauge!.MaxValue = value;
        m_uiGauge.UpdateView();
    }

    /// <summary>The bar moves down below the conflict's top bar.</summary>
    private void OnConflictHeight(float height, ParameterType parameter)
    {
        var rect = thisRect;
        if (!rect.IsAlive())
            return;
        var position = rect!.AnchoredPosition3D;
        // Only Y changes, with the sign turned: a height of 80 puts the bar at -80.
        rect.AnchoredPosition3D = new Vector3(position.X, -height, position.Z);
    }

    private static PlayerController? PlayerControl()
    {
        var player = CharacterManager.Player;
        // Null without a living player, without controllers, or when the controller is of another
        // type; callers then skip their work on the target or its panel.
        return player.IsAlive() ? player!.Controllers?.NController as PlayerController : null;
    }
}
