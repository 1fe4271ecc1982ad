using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The combat button corner of the field HUD: the skill pad in the battle group, the other buttons, and the talk,
/// gather and action-lock buttons that take the battle group's place. Several requesters switch those layouts on and
/// off independently, so the requested states are kept in a stack and the last request shows.
/// </summary>
public partial class UI_PlayActionButtons : UIBase
{
    public SceneObject? m_ETCButtonGroup;
    public SceneObject? m_BattleButtonGroup;
    public UI_ActionSlotPad? m_UIActionSlotPad;
    public Button? m_NPCTalkBtn;
    public Button? m_ActionLockBtn;
    public Button? m_SamplingBtn;
    public UI_CoolTimeProgress? m_SamplingCoolTimeProgress;
    public SkillTooltipPositionClass? m_SkillTooltipPositionInfo;

    [NotAuthored] public List<ActionButtonState> m_actionBtnOnStateStack = [];
    [NotAuthored] public ActionButtonState m_lastOnState = ActionButtonState.Normal;

    /// <summary>The player whose action locks the buttons follow; kept so that the same one is left at destroy.</summary>
    private LivingObjectData? m_lockedData;

    public UI_ActionSlotPad? UIActionSlotPad => m_UIActionSlotPad;

    public UI_CoolTimeProgress? SamplingCoolTimeUI => m_SamplingCoolTimeProgress;

    public SkillTooltipPositionClass? SkillTooltipPositionInfo => m_SkillTooltipPositionInfo;

    protected override void Start()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        m_lockedData = player!.CharacterData;
        m_lockedData.ActionLock.OnLockEvent += OnActionLock;
        // The player may have joined inside a limit (a foreign realm's sanctuary) before this HUD loaded.
        if (m_lockedData.ActionLock.HasLockFlag(LivingObjectData.ActionLockType.BattleLimited))
            OnActionButtonUI(ActionButtonState.ActionLock);
    }

    protected override void OnDestroy()
    {
        if (m_lockedData is not null)
            m_lockedData.ActionLock.OnLockEvent -= OnActionLock;
        m_lockedData = null;
    }

    /// <summary>Only the battle limit changes the buttons; stuns and the like leave them to the skill pad.</summary>
    private void OnActionLock(bool isLock, uint lockFlag)
    {
        if ((lockFlag & (uint)LivingObjectData.ActionLockType.BattleLimited) != 0)
            OnActionButtonUI(ActionButtonState.ActionLock);
        else
            OffActionButtonUI(ActionButtonState.ActionLock);
    }

    public void OnActionButtonUI(ActionButtonState state)
    {
        m_actionBtnOnStateStack.Remove(state);
        if (state == ActionButtonState.NPCTalkDisable)
        {
            // A camp's ban on talking waits under a talk already offered, so withdrawing the offer leaves it showing.
            int enable = m_actionBtnOnStateStack.IndexOf(ActionButtonState.NPCTalkEnable);
            if (enable >= 0)
            {
                m_actionBtnOnStateStack.Insert(enable, state);
                return;
            }
        }
        m_actionBtnOnStateStack.Add(state);
        m_lastOnState = state;
        Show(state);
    }

    public void OffActionButtonUI(ActionButtonState state)
    {
        m_actionBtnOnStateStack.Remove(state);
        if (state != m_lastOnState)
            return;
        m_lastOnState = m_actionBtnOnStateStack.Count > 0 ? m_actionBtnOnStateStack[^1] : ActionButtonState.Normal;
        Show(m_lastOnState);
    }

    /// <summary>Talking is barred in a camp of the player's own realm.</summary>
    public void OnAreaChanged(CharacterObject player, Area? area)
    {
        if (area?.AreaData is not null && AreaManager.IsCamp(area, player.Realm))
            OnActionButtonUI(ActionButtonState.NPCTalkDisable);
        else
            OffActionButtonUI(ActionButtonState.NPCTalkDisable);
    }

    private void Show(ActionButtonState state)
    {
        switch (state)
        {
            case ActionButtonState.Normal:
                ShowGroups(battle: true, etc: true, talk: false, sampling: false, actionLock: false);
                break;
            case ActionButtonState.NPCTalkDisable:
                ShowGroups(battle: false, etc: false, talk: true, sampling: false, actionLock: false);
                SetNpcTalkBtnEnable(false);
                break;
            case ActionButtonState.NPCTalkEnable:
                ShowGroups(battle: false, etc: false, talk: true, sampling: false, actionLock: false);
                SetNpcTalkBtnEnable(true);
                break;
            case ActionButtonState.Sampling:
                ShowGroups(battle: false, etc: false, talk: false, sampling: true, actionLock: false);
                break;
            case ActionButtonState.ActionLock:
                ShowGroups(battle: false, etc: true, talk: false, sampling: false, actionLock: true);
                break;
        }
    }

    private void ShowGroups(bool battle, bool etc, bool talk, bool sampling, bool actionLock)
    {
        SetBattleButtonGroupActive(battle);
        SetETCButtonGroupActive(etc);
        SetNpcTalkBtnActive(talk);
        SetSamplingBtnActive(sampling);
        SetActionLockBtnActive(actionLock);
    }
}
