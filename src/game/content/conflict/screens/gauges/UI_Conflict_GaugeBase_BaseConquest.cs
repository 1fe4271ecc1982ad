/*
 * Shows one base by combining the server's word with a local forecast. SetArea binds the base and
 * its map effect, SetBaseConquestStat sets owner and progress, and SetCurrentConquestRealm starts
 * a task that moves the progress each frame until the next word. Update then draws the adjusted
 * progress on the bars and the map effect. Progress runs from minus to plus the conquest duration,
 * so SetConquestDuration has to be given the real length before the bars mean anything.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One base of a base conquest: its short name, its owner, a two-sided capture bar animated between the server's
/// notices, a flash when the owner changes and a chase button. Progress is in seconds, positive towards the empire.
/// </summary>
[Authored]
public class UI_Conflict_GaugeBase_BaseConquest : Behaviour
{
    public const string ALLIANCE_CONQUEST_EFFECT_IMAGE = "Effect_AreaOccupation_Red100Percent";
    public const string EMPIRE_CONQUEST_EFFECT_IMAGE = "Effect_AreaOccupation_Blue100Percent";
    public const int NEUTRAL_STATE_TEXT_ID = 7000230;
    public const int OWN_STATE_TEXT_ID = 7000231;
    public const int ENEMY_STATE_TEXT_ID = 7000232;
    public const int OWN_TAKEN_TEXT_ID = 7000240;
    public const int ENEMY_TAKEN_TEXT_ID = 7000241;
    public const float SNAP_LIMIT = 0.1f;
    public const float ADJUST_SECONDS = 0.9f;

    [OptionalReference] public Label? m_BaseAliasText;
    [OptionalReference] public Label? m_BaseStateText;
    public Image? m_EmpireConquestGauge;
    public Image? m_AllianceConquestGauge;
    public Image? m_ConquestEffectImage;
    public TweenAlpha? m_ConquestEffect;
    public SceneObject? m_ChaseTag;

    private Area? m_BaseArea;
    private ConflictObject? m_ConflictObject;
    private ConflictBaseConquestEffect? m_MapEffect;
    /// <summary>
    /// Never below the floor, because SetGauge divides by it.
    /// </summary>
    private float m_ConquestDuration = ConquestDurationFloor;
    /// <summary>
    /// The realm that owns the base, as opposed to m_ConquestingRealm, which is taking it at the
    /// moment.
    /// </summary>
    private E_REALM m_ConquestRealm = E_REALM.NEUTRAL;
    private E_REALM m_ConquestingRealm = E_REALM.NONE;
    private float m_ConquestingTime;
    private Tweener<float>? m_GaugeAdjustTweener;
    /// <summary>
    /// The gap between the server's progress and what was shown when it arrived. The ratio beside
    /// it falls from 1 to 0 and fades the gap out.
    /// </summary>
    private float m_GaugeAdjustTime;
    private float m_GaugeAdjustRatio;
    private FrameTask? m_CaptureTask;

    private const float ConquestDurationFloor = 0.01f;

    public event Action<UI_Conflict_GaugeBase_BaseConquest> OnChaseButtonClick = static _ => { };

    /// <summary>
    /// The progress as drawn. With 5 shown and 8 from the server the gap is 3: ratio 1 still gives
    /// 5, ratio 0.5 gives 6.5 and ratio 0 gives 8.
    /// </summary>
    public float m_AdjustedGaugeTime => m_ConquestingTime - m_GaugeAdjustTime * m_GaugeAdjustRatio;

    public Area? BaseArea => m_BaseArea;

    public E_REALM ConquestRealm => m_ConquestRealm;

    public E_REALM ConquestingRealm => m_ConquestingRealm;

    public float ConquestingTime => m_ConquestingTime;

    public float ConquestDuration => m_ConquestDuration;

    /// <summary>
    /// Binds the gauge to an area, or hides it when there is none. It may be called again for
    /// another area, so the old map effect and its subscription are dropped first.
    /// </summary>
    public void SetArea(Area? area, string alias)
    {
        m_BaseArea = area;
        if (!area.IsAlive())
        {
            SceneObject.SetActive(false);
            return;
        }
        if (m_BaseAliasText.IsAlive())
            m_BaseAliasText!.Text = alias;
        // Resets the owner silently, since a change to neutral neither flashes nor sends a
        // message.
        SetBaseRealm(E_REALM.NEUTRAL);
        SceneObject.SetActive(true);
        m_MapEffect = null;
        ForgetConflictObject();
        var conflictObject = ConflictManager.GetConflictObject(ConflictObjectData.ConflictObjectType.BaseEffect, area!.AreaData?.ID ?? -1);
        if (!conflictObject.IsAlive())
            return;
        m_ConflictObject = conflictObject;
        // The effect loads asynchronously; if it is not there yet, the gauge waits for the
        // anchor's event.
        if (conflictObject!.ConflictEffect.IsAlive())
            m_MapEffect = conflictObject.ConflictEffect as ConflictBaseConquestEffect;
        else
            conflictObject.OnEffectCreated += OnMapEffectCreated;
    }

    private void OnMapEffectCreated(ConflictObject conflictObject)
    {
        // One effect is enough, so the handler removes itself after the first.
        conflictObject.OnEffectCreated -= OnMapEffectCreated;
        m_MapEffect = conflictObject.ConflictEffect as ConflictBaseConquestEffect;
    }

    private void ForgetConflictObject()
    {
        if (m_ConflictObject.IsAlive())
            m_ConflictObject!.OnEffectCreated -= OnMapEffectCreated;
        m_ConflictObject = null;
    }

    protected override void OnDestroy()
    {
        ForgetConflictObject();
        // The tween writes into this object and must not outlive it.
        m_GaugeAdjustTweener?.Kill();
    }

    public void SetConquestDuration(float duration) => m_ConquestDuration = MathF.Max(duration, ConquestDurationFloor);

    /// <summary>The server's word on the base: its owner and progress in milliseconds; a large jump glides.</summary>
    public void SetBaseConquestStat(int areaIndex, E_REALM ownRealm, int progress)
    {
        SetBaseRealm(ownRealm);
        m_GaugeAdjustTweener?.Kill();
        m_GaugeAdjustTweener = null;
        float server = progress * 0.001f;
        // Has to be read before m_ConquestingTime is overwritten, as the shown value depends on
        // it. The killed tween leaves its ratio where it stood, so a glide cut short continues
        // from the visible position.
        m_GaugeAdjustTime = server - m_AdjustedGaugeTime;
        m_ConquestingTime = server;
        // A gap under a tenth of a second is too small to see and is taken over at once.
        if (MathF.Abs(m_GaugeAdjustTime) < SNAP_LIMIT)
        {
            m_GaugeAdjustRatio = 0f;
            return;
        }
        m_GaugeAdjustRatio = 1f;
        m_GaugeAdjustTweener = Tweens.To(() => m_GaugeAdjustRatio, SetGaugeAdjustRatio, 0f, ADJUST_SECONDS)
            .SetEase(Ease.InOutSine).SetUpdate(true).SetTarget(this);
    }

    public void SetGaugeAdjustRatio(float ratio) => m_GaugeAdjustRatio = ratio;

    /// <summary>
    /// Replaces the running forecast when the capturing realm changes; a repeated realm leaves it
    /// undisturbed.
    /// </summary>
    public void SetCurrentConquestRealm(E_REALM realm)
    {
        if (realm == m_ConquestingRealm)
            return;
        m_ConquestingRealm = realm;
        m_CaptureTask?.Stop();
        StopAllTasks();
        m_CaptureTask = StartTask(CO_Capture(realm));
    }

    private IEnumerator CO_Capture(E_REALM realm)
    {
        // Measured in unscaled time, so a changed game speed does not pull the forecast away from
        // the server's clock.
        float last = Time.UnscaledTime;
        // Lives as long as one capture run, so a run turns the base neutral at most once.
        bool reportedNeutral = false;
        while (true)
        {
            yield return null;
            float now = Time.UnscaledTime;
            float d = now - last;
            last = now;
            if (AdvanceCapture(realm, d, ref reportedNeutral))
                yield break;
        }
    }

    /// <summary>One step of the capture by <paramref name="realm"/>; true once the progress has reached its end.</summary>
    public bool AdvanceCapture(E_REALM realm, float d, ref bool reportedNeutral)
    {
        float duration = m_ConquestDuration;
        float previous = m_ConquestingTime;
        switch (realm)
        {
            // The alliance pulls towards minus the duration. With an empire base at 0.2 and a step
            // of 0.5 the progress becomes -0.3, it has left the empire's side, and the base turns
            // neutral. The alliance becomes owner only through SetBaseConquestStat.
            case E_REALM.ALLIANCE:
                m_ConquestingTime = MathF.Max(previous - d, -duration);
                if (m_ConquestingTime <= 0f && !reportedNeutral && UndoesTheOtherSide(E_REALM.EMPIRE, previous > 0f))
                {
                    reportedNeutral = true;
                    SetBaseRealm(E_REALM.NEUTRAL);
                }
                // Exact comparison works because the clamp returns the limit itself.
                return m_ConquestingTime == -duration;
            case E_REALM.EMPIRE:
                m_ConquestingTime = MathF.Min(previous + d, duration);
                if (m_ConquestingTime >= 0f && !reportedNeutral && UndoesTheOtherSide(E_REALM.ALLIANCE, previous < 0f))
                {
                    reportedNeutral = true;
                    SetBaseRealm(E_REALM.NEUTRAL);
                }
                return m_ConquestingTime == duration;
            // Nobody is capturing, so the progress drifts back to where the owner's base rests.
            case E_REALM.NONE:
                return DriftToOwner(d, duration);
            // Any other realm leaves the progress alone, and the task idles until it is replaced.
            default:
                return false;
        }
    }

    /// <summary>
    /// A base turns neutral only when this step takes back the other realm's hold on it. A realm walking into its own
    /// base, or taking back a part it lost without losing the base, leaves the owner as it is, so that the server's next
    /// word on the same owner does not flash the base as taken again.
    /// </summary>
    private bool UndoesTheOtherSide(E_REALM other, bool wasOnItsSide) => wasOnItsSide && m_ConquestRealm == other;

    /// <summary>
    /// An owned base drifts to its owner's full end, a neutral one to 0. The inner clamps stop it
    /// from overshooting: 0.3 with a step of 0.5 ends at 0, not at -0.2.
    /// </summary>
    private bool DriftToOwner(float d, float duration)
    {
        switch (m_ConquestRealm)
        {
            case E_REALM.EMPIRE:
                m_ConquestingTime = MathF.Min(m_ConquestingTime + d, duration);
                return m_ConquestingTime == duration;
            case E_REALM.ALLIANCE:
                m_ConquestingTime = MathF.Max(m_ConquestingTime - d, -duration);
                return m_ConquestingTime == -duration;
            case E_REALM.NEUTRAL:
                m_ConquestingTime = m_ConquestingTime > 0f ? MathF.Max(m_ConquestingTime - d, 0f) : MathF.Min(m_ConquestingTime + d, 0f);
                return m_ConquestingTime == 0f;
            default:
                return false;
        }
    }

    protected override void Update() => SetGauge();

    public void SetGauge()
    {
        // Both bars are switched off first, so only the side in the lead is drawn and neither at
        // exactly 0.
        if (m_EmpireConquestGauge.IsAlive())
            m_EmpireConquestGauge!.Enabled = false;
        if (m_AllianceConquestGauge.IsAlive())
            m_AllianceConquestGauge!.Enabled = false;
        float p = m_AdjustedGaugeTime;
        var fill = p < 0f ? m_AllianceConquestGauge : p > 0f ? m_EmpireConquestGauge : null;
        if (fill.IsAlive())
        {
            // A progress of -2.5 with a duration of 10 fills a quarter of the alliance bar, while
            // the map effect below gets the signed -0.25.
            fill!.FillAmount = MathF.Abs(p / m_ConquestDuration);
            fill.Enabled = true;
        }
        m_MapEffect?.SetRealmRatio(p / m_ConquestDuration);
    }

    /// <summary>
    /// Sets the owner and its text, and announces it only when a realm other than the present owner
    /// takes the base. Without a living player the player's realm is NONE, so a base taken by
    /// either realm reads as the enemy's.
    /// </summary>
    public void SetBaseRealm(E_REALM realm)
    {
        var playerRealm = PlayerRealm();
        bool own = realm == playerRealm;
        if (m_BaseStateText.IsAlive())
        {
            int stateText = realm == E_REALM.NEUTRAL ? NEUTRAL_STATE_TEXT_ID : own ? OWN_STATE_TEXT_ID : ENEMY_STATE_TEXT_ID;
            m_BaseStateText!.Text = TextDataTable.instance.GetText(stateText);
        }
        if (realm != E_REALM.NEUTRAL && realm != m_ConquestRealm)
        {
            string? picture = realm switch
            {
                E_REALM.EMPIRE => EMPIRE_CONQUEST_EFFECT_IMAGE,
                E_REALM.ALLIANCE => ALLIANCE_CONQUEST_EFFECT_IMAGE,
                _ => null,
            };
            if (picture is not null && m_ConquestEffectImage.IsAlive())
            {
                var resources = GameResourceManager.instance;
                if (resources.IsAlive())
                    m_ConquestEffectImage!.Sprite = resources!.GetSpriteFromPool(picture, m_ConquestEffectImage.SceneObject);
                if (m_ConquestEffect.IsAlive())
                    m_ConquestEffect!.Begin();
            }
            UI_SystemMessage.Show(TextDataTable.instance.GetText(own ? OWN_TAKEN_TEXT_ID : ENEMY_TAKEN_TEXT_ID), true);
        }
        // Stored last, because the check above compares the new realm with the old owner.
        m_ConquestRealm = realm;
    }

    private static E_REALM PlayerRealm()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player!.Realm : E_REALM.NONE;
    }

    public void SetChaseEffect(bool chased) => m_ChaseTag?.SetActive(chased);

    public void OnClickChaseButton() => OnChaseButtonClick(this);
}
