/*
 * Raises the short-lived notices of the UI root and attaches a few fixed widgets to its static
 * layer. Popups come from NewAsync, which makes a fresh copy per call, or GetOrNewAsync, which
 * reuses a loaded one; either way the callback fills the copy once it exists. The fixed widgets
 * bypass the registries: AttachStatic puts a copy under m_staticUILayer and the caller keeps it in
 * a slot of m_staticUIs, testing that slot first so a live widget is not doubled.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

public partial class UIManager
{
    public const string HEALTH_CRISIS_EFFECT = "UI_HealthCrisisEffect";

    /// <summary>
    /// Kept between flashes and tested with IsAlive before use, because DeleteAll may have
    /// destroyed the copy; the next flash then builds another.
    /// </summary>
    private TweenUIImageFader? m_warningFader;

    /// <summary>The low-health flash; a looping flash already playing is left alone.</summary>
    public void FlashWarning(bool isLoop)
    {
        // A playing loop wins even over a call with isLoop false, whereas a one-shot still on
        // screen falls through and is played again.
        if (m_warningFader.IsAlive() && m_warningFader.SceneObject.ActiveSelf && m_warningFader.IsLoop)
            return;
        if (!m_warningFader.IsAlive())
        {
            UIFrame? frame = New(HEALTH_CRISIS_EFFECT);
            m_warningFader = frame.IsAlive() ? frame.GetComponent<TweenUIImageFader>() : null;
            if (!m_warningFader.IsAlive())
                return;
            m_warningFader.Initialize();
        }
        m_warningFader.isLoop = isLoop;
        m_warningFader.SceneObject.SetActive(true);
        m_warningFader.Play();
    }

    public void FlashWarningStop()
    {
        // Only a loop is stopped here; a one-shot flash is left to run out.
        if (m_warningFader.IsAlive() && m_warningFader.SceneObject.ActiveSelf && m_warningFader.IsLoop)
            m_warningFader.Stop();
    }

    public void ShowSystemCCPopup(LivingObject? victim, float remainTime, E_STATE_WORK workType)
    {
        // Effects on anyone but the local player are dropped, so the indicator speaks for the
        // player alone.
        CharacterObject? player = CharacterManager.Player;
        if (!victim.IsAlive() || !player.IsAlive() || victim != player)
            return;
        // Calls arriving during the first load join its waiting list, so two effects in quick
        // succession both add their state to the same indicator.
        GetOrNewAsync<UI_SystemCC_Indicator>((_, created) =>
        {
            if (created is UI_SystemCC_Indicator indicator && indicator.IsAlive())
                indicator.AddState(remainTime, workType);
        });
    }

    public void ShowRatingRewardPopup(RewardInformation info, string displayName)
    {
        // Each reward gets its own copy, filled before Open so that it does not open with the
        // layout's placeholder content.
        NewAsync<UI_RatingReward>((_, created) =>
        {
            if (created is not UI_RatingReward popup || !popup.IsAlive())
                return;
            popup.UpdateView(info, displayName);
            popup.Open();
        });
    }

    public void OnRecvBossKillReward(SC_BossMobKillReward packet)
    {
        NewAsync<UI_BossReward>((_, created) =>
        {
            if (created is UI_BossReward popup && popup.IsAlive())
                popup.UpdateView(packet);
        });
    }

    public void CreateUIQuestTalkReward()
    {
        if (!m_staticUILayer.IsAlive())
            return;
        // Each slot is tested on its own, so a repeated call attaches only the widgets that are
        // missing.
        if (!m_staticUIs.m_uiQuestTalkMin.IsAlive())
            m_staticUIs.m_uiQuestTalkMin = AttachStatic<UI_Quest_TalkMin>(QUEST_TALK_MIN_PATH);
        if (!m_staticUIs.m_uiQuestTalkMax.IsAlive())
            m_staticUIs.m_uiQuestTalkMax = AttachStatic<UI_Quest_TalkMax>(QUEST_TALK_MAX_PATH);
        if (!m_staticUIs.m_uiQuestTalkMaxQuest.IsAlive())
            m_staticUIs.m_uiQuestTalkMaxQuest = AttachStatic<UI_Quest_TalkMaxQuest>(QUEST_TALK_MAX_QUEST_PATH);
    }

    private T? AttachStatic<T>(string path) where T : Component
    {
        SceneObject? root = m_staticUILayer.IsAlive() ? CreateAndAttachToUILayer(path, m_staticUILayer) : null;
        return root.IsAlive() ? root.GetComponent<T>() : null;
    }

    /// <summary>A copy of the asset under the parent, neither registered nor ordered.</summary>
    public SceneObject? CreateAndAttachToUILayer(string path, Transform parent)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        // Without a live resource manager the static loader is used, so widgets can be attached
        // before one exists.
        SceneObject? asset = resources.IsAlive() ? resources.Load<SceneObject>(path) : GameResourceManager.LoadAsset<SceneObject>(path);
        if (!asset.IsAlive())
            return null;
        SceneObject copy = EngineObject.Instantiate(asset);
        // Keeping the local values leaves the layout's own offset and scale relative to the layer;
        // keeping the world pose would recompute them.
        copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    public void CreateUIAchieveAlram()
    {
        if (!m_staticUIs.m_uiAchieveAlarm.IsAlive())
            m_staticUIs.m_uiAchieveAlarm = AttachStatic<UI_AchieveAlarm>(ACHIEVE_ALARM_PATH);
    }

    public void DestroyUIAchieveAlram()
    {
        if (m_staticUIs.m_uiAchieveAlarm.IsAlive())
            EngineObject.Destroy(m_staticUIs.m_uiAchieveAlarm.SceneObject);
        // Emptied without waiting for the destruction, so a create call straight afterwards
        // attaches a new widget.
        m_staticUIs.m_uiAchieveAlarm = null;
    }

    /// <summary>Opens the main menu page a moment after the presentation starts; the menu's closing ends it.</summary>
    public void PageOpenMainMenuDirection(Action? callback, DirectionParameter? param) => StartTask(OpenMainMenuSoon());

    private IEnumerator OpenMainMenuSoon()
    {
        yield return new WaitSeconds(0.1f);
        PageController.Open<UIPage_MainMenu>(true);
    }

    /// <summary>A developer's check of the kill notice.</summary>
    public void Kill()
    {
        GetOrNewAsync<UI_PlayerKill>((_, created) =>
        {
            if (created is not UI_PlayerKill notice || !notice.IsAlive())
                return;
            notice.Honor = UtilCode.GetRandom(5, 15);
            notice.Open();
        });
    }
}
