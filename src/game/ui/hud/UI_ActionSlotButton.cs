/*
 * Turns presses on one pad slot into input for the pad's listener and draws the slot's state. Init
 * must bind the owner and action code first, and OnEnable fetches the button that decides whether
 * a press counts. The attack acts in OnDown, while other slots only note the time there and fire
 * through OnUp and OnDownReal, unless CheckDownEvent has turned the hold into a tooltip.
 * LateUpdate finishes a fired press using m_IsDown and m_EndOfFrameStep, which are set together.
 * UpdateView redraws the slot when its content changes, and UpdateCoolTime drives the overlay and
 * both timers.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Particles;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One slot of the skill pad: its icon, lock panel with the opening level, cool-down overlay, reservation mark and,
/// on the specialize slots, the timed link highlights. The attack slot holds its bit while pressed; the others put
/// theirs in the command for the one frame of a short release.
/// </summary>
public partial class UI_ActionSlotButton : UIBase
{
    /// <summary>
    /// Local scale while pressed: 80 percent in width and height, with depth unchanged. OnUp
    /// restores full size.
    /// </summary>
    public static readonly Vector3 PUSH_SIZE = new(0.8f, 0.8f, 1);

    private const string SPECIALIZE_EMPTY_TITLE = "알림";
    private const string SPECIALIZE_EMPTY_TEXT = "특성 페이지에서 특성스킬을 장착하세요";

    public Image? m_actionIcon;
    public UI_CoolTime? m_uiCoolTime;
    public SceneObject? m_PanelLockFreeLevel;
    public Label? m_TxtLockFreeLevel;
    public SceneObject? m_PanelActivedec;
    public SceneObject? m_revervationEffect;
    [OptionalReference] public SceneObject? m_LinkOn;
    [OptionalReference] public SceneObject? m_LinkPress;
    [OptionalReference] public SceneObject? m_LinkEnemyOn;
    [OptionalReference] public SceneObject? m_LinkEnemyPress;

    /// <summary>Seconds a link highlight stays.</summary>
    public float m_LinkDuration = 5f;

    public SceneObject? m_cooltimeEffectParent;

    [NotAuthored] public ParticleSystem[] m_cooltimeEffects = [];
    [NotAuthored] public UI_ActionSlotPad? m_Owner;
    [NotAuthored] public GameCommand.Button m_slotActionCode;
    [NotAuthored] public bool m_IsDown;
    /// <summary>
    /// True for an open specialize slot without a skill; OnDown then shows a notice instead of
    /// starting a press.
    /// </summary>
    [NotAuthored] public bool m_IsActiveMessge;

    /// <summary>Game time at which a link highlight came on; -1 while none shows.</summary>
    [NotAuthored] public float m_LinkStartTime = -1;

    [NotAuthored] public Button? m_ButtonComponent;

    /// <summary>Real time at which the current press began; -1 when no press waits for its release.</summary>
    [NotAuthored] public float m_DownStartTime = -1;

    [NotAuthored] public float m_SkillTooltipDuration = 1f;

    /// <summary>Whether the end-of-frame step runs: from a fired press to the end of that press.</summary>
    [NotAuthored] public bool m_EndOfFrameStep;

    /// <summary>
    /// Links a slot's input code to the skill type that reservations report. A code without an
    /// entry never shows the reservation mark.
    /// </summary>
    public static readonly Dictionary<GameCommand.Button, ActiveSkillTypes> m_commandToActiveSkill = new()
    {
        [GameCommand.Button.Attack] = ActiveSkillTypes.Attack1,
        [GameCommand.Button.Skill1] = ActiveSkillTypes.Skill01,
        [GameCommand.Button.Skill2] = ActiveSkillTypes.Skill02,
        [GameCommand.Button.Skill3] = ActiveSkillTypes.Skill03,
        [GameCommand.Button.Skill4] = ActiveSkillTypes.Skill04,
        [GameCommand.Button.Specialize1] = ActiveSkillTypes.Specialize01,
        [GameCommand.Button.Specialize2] = ActiveSkillTypes.Specialize02,
        [GameCommand.Button.Evasion] = ActiveSkillTypes.Evade,
    };

    private ReservationController? m_reservation;

    /// <summary>
    /// Without a live button this reads false, so presses are refused, and writes are dropped. The
    /// component is fetched in OnEnable, so a value set before that is lost.
    /// </summary>
    public bool m_ButtonInteractable
    {
        get => m_ButtonComponent.IsAlive() && m_ButtonComponent!.Interactable;
        set
        {
            if (m_ButtonComponent.IsAlive())
                m_ButtonComponent!.Interactable = value;
        }
    }

    public void SetButtonInteractable(bool interactable) => m_ButtonInteractable = interactable;

    private bool IsAttack => m_slotActionCode == GameCommand.Button.Attack;

    /// <summary>The overlay shows a running cool-down.</summary>
    private bool IsCooling => m_uiCoolTime.IsAlive() && m_uiCoolTime!.TotalLength != 0 && m_uiCoolTime.IsCooling;

    public void Init(UI_ActionSlotPad owner, GameCommand.Button actionCode)
    {
        m_IsDown = false;
        m_Owner = owner;
        m_slotActionCode = actionCode;
        // Without an effect parent the array is empty, and CooltimeEffectPlay has nothing to loop
        // over.
        m_cooltimeEffects = m_cooltimeEffectParent.IsAlive()
            ? m_cooltimeEffectParent!.GetComponentsInChildren<ParticleSystem>(true)
            : [];
        // Needs a live player at this moment; otherwise the slot stays unsubscribed and shows no
        // reservation mark.
        SubscribeReservation();
    }

    protected override void OnEnable()
    {
        m_ButtonComponent = GetComponent<Button>();
        // The present value is passed in and replaced by the result.
        m_SkillTooltipDuration = UI_ActionSlotPad.ReadTooltipDuration(m_SkillTooltipDuration);
    }

    /// <summary>A hidden button ends its press: a held attack stops and a short press fires.</summary>
    protected override void OnDisable() => OnUp();

    protected override void OnDestroy()
    {
        // The controller can outlive this button, and its events would otherwise go on calling a
        // destroyed object.
        UnsubscribeReservation();
        base.OnDestroy();
    }

    public void OnDown()
    {
        Transform.LocalScale = PUSH_SIZE;
        if (IsAttack)
        {
            if (IsCooling || !m_ButtonInteractable || m_Owner is null)
                return;
            // Both flags are needed, because LateUpdate does nothing unless both are set.
            m_IsDown = true;
            m_EndOfFrameStep = true;
            m_Owner.m_ActionPadListener?.OnInputUIActionOn(m_slotActionCode);
            return;
        }
        // Returning before the start time is set means the release of this press fires nothing.
        if (m_IsActiveMessge && m_Owner is not null)
        {
            UI_NMessageBox.Show(SPECIALIZE_EMPTY_TITLE, SPECIALIZE_EMPTY_TEXT);
            return;
        }
        // Real time, so the hold is measured independently of the game clock that the link
        // highlights use.
        m_DownStartTime = Time.RealTime;
    }

    public void OnUp()
    {
        Transform.LocalScale = Vector3.One;
        if (IsAttack)
        {
            if (m_Owner is null)
                return;
            // Clearing the flags stops LateUpdate from putting the attack bit back after the
            // listener is told to drop it. Hiding the button comes through here too, so the off
            // call is sent even when no press was running.
            m_IsDown = false;
            m_EndOfFrameStep = false;
            m_Owner.m_ActionPadListener?.OnInputUIActionOff(m_slotActionCode);
            return;
        }
        // The time is already -1 if the hold opened a tooltip or no press began, so such a release
        // ends here.
        if (m_DownStartTime > 0)
            OnDownReal();
    }

    public void OnDownReal()
    {
        if (IsAttack)
            return;
        // Cleared before the checks, so a press refused for cool-down or a disabled button is over
        // as well and cannot open a tooltip later.
        m_DownStartTime = -1;
        if (IsCooling || !m_ButtonInteractable)
            return;
        if (m_Owner is not null)
        {
            m_IsDown = true;
            m_EndOfFrameStep = true;
            m_Owner.m_ActionPadListener?.OnInputUIActionOn(m_slotActionCode);
        }
        // Reached only by a press that passed the checks, so a refused one does not use up the
        // link highlight.
        PlayLinkPress();
    }

    /// <summary>After the frame's merge: a held attack is put back, a fired skill bit taken away again.</summary>
    protected override void LateUpdate()
    {
        if (!m_EndOfFrameStep || !m_IsDown)
            return;
        if (IsAttack)
        {
            m_Owner?.m_ActionPadListener?.OnInputUIActionOn(m_slotActionCode);
            return;
        }
        // Both flags drop before the off call, so a skill press gets exactly one such step.
        m_IsDown = false;
        m_EndOfFrameStep = false;
        m_Owner?.m_ActionPadListener?.OnInputUIActionOff(m_slotActionCode);
    }

    public void UpdateView(Sprite? sprite, float coolTimeLength, int lockFreeLevel, bool isLocked, bool isSpecialize, bool isSkill)
    {
        // The length goes in first because IsCooling and StartCoolTime treat a length of 0 as no
        // cool-down.
        if (m_uiCoolTime.IsAlive())
            m_uiCoolTime!.TotalLength = coolTimeLength;
        if (m_actionIcon.IsAlive())
            m_actionIcon!.Sprite = sprite;
        // Only an open, empty specialize slot qualifies: a locked one shows its lock panel
        // instead, and a filled one takes presses normally.
        m_IsActiveMessge = isSpecialize && !isLocked && !isSkill;
        SetActive(m_PanelActivedec, m_IsActiveMessge);
        SetActive(m_PanelLockFreeLevel, isLocked);
        if (m_TxtLockFreeLevel.IsAlive())
            m_TxtLockFreeLevel!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv{0}", lockFreeLevel);
        if (m_uiCoolTime.IsAlive())
        {
            if (coolTimeLength != 0 || m_EndOfFrameStep)
                m_uiCoolTime!.On();
            else
                m_uiCoolTime!.Off();
        }
        // Highlights and press effects belong to the previous content, so a redraw removes them;
        // SetLink resets the link start time along the way.
        SetActiveLinkOn(false);
        SetActiveLinkEnemyOn(false);
        SetActive(m_LinkPress, false);
        SetActive(m_LinkEnemyPress, false);
    }

    public void StartCoolTime()
    {
        // A zero length means the slot has no cool-down to show, so the overlay and the highlights
        // stay as they are.
        if (!m_uiCoolTime.IsAlive() || m_uiCoolTime!.TotalLength == 0)
            return;
        m_uiCoolTime.On();
        // A slot that has begun to cool can no longer answer a link, so its highlight goes before
        // its time is up.
        if (IsShown(m_LinkOn))
            SetActiveLinkOn(false);
        if (IsShown(m_LinkEnemyOn))
            SetActiveLinkEnemyOn(false);
    }

    public void UpdateCoolTime(float elapsedTime)
    {
        if (m_uiCoolTime.IsAlive())
        {
            // Read before the update to catch the step from cooling to ready; the effects then
            // play once per cool-down and not on every later call.
            bool wasActive = m_uiCoolTime!.IsCooling;
            m_uiCoolTime.UpdateElapsedTime(elapsedTime);
            if (wasActive && !m_uiCoolTime.IsCooling)
                CooltimeEffectPlay();
        }
        // Both timers run from here and do not depend on the overlay, so a slot that gets no
        // UpdateCoolTime calls neither drops its highlight nor opens its tooltip.
        CheckLinkTime();
        CheckDownEvent();
    }

    public void CooltimeEffectPlay()
    {
        foreach (ParticleSystem effect in m_cooltimeEffects)
            if (effect.IsAlive())
                effect.Play();
    }

    /// <summary>A press held past the tooltip time opens the tooltip, and its release fires nothing.</summary>
    public void CheckDownEvent()
    {
        if (IsAttack || m_DownStartTime < 0)
            return;
        // With a duration of 1, a press begun at 20.0 is still short at 20.5 and opens the tooltip
        // on the first check at 21.0 or later.
        if (Time.RealTime - m_DownStartTime < m_SkillTooltipDuration)
            return;
        m_DownStartTime = -1;
        ShowTooltip();
    }

    public bool CanUseTooltip() => !IsAttack;

    private static bool IsShown(SceneObject? target) => target.IsAlive() && target!.ActiveSelf;

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target.IsAlive())
            target!.SetActive(active);
    }
}
