using Hearth;
namespace Ostrel;

/// <summary>The tab buttons' marks, following the quest badge while the screen is shown.</summary>
public partial class UI_QuestPage
{
    private void SubscribeBadges(bool subscribe)
    {
        var badge = IndicatorManager.QuestIndicatorInformation;
        if (badge is null)
            return;
        if (!subscribe)
        {
            badge.OnNeedToCheckNewAcceptableQuest -= OnNeedToCheckNewAcceptableQuest;
            badge.OnNeedToCheckCanAcceptRepeatQuest -= OnNeedToCheckCanAcceptRepeatQuest;
            badge.OnNeedToCheckCanAcceptDailyQuest -= OnNeedToCheckCanAcceptDailyQuest;
            return;
        }
        badge.OnNeedToCheckNewAcceptableQuest += OnNeedToCheckNewAcceptableQuest;
        badge.OnNeedToCheckCanAcceptRepeatQuest += OnNeedToCheckCanAcceptRepeatQuest;
        badge.OnNeedToCheckCanAcceptDailyQuest += OnNeedToCheckCanAcceptDailyQuest;
        OnNeedToCheckNewAcceptableQuest(badge.HasNewAcceptableSubQuest);
        OnNeedToCheckCanAcceptRepeatQuest(badge.CanAcceptRepeatQuest);
        OnNeedToCheckCanAcceptDailyQuest(badge.CanAcceptDailyQuest);
    }

    private void OnNeedToCheckNewAcceptableQuest(bool isNew)
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.SetTabButtonTagNew((int)QuestPageType.General, isNew);
    }

    private void OnNeedToCheckCanAcceptRepeatQuest(bool canAccept)
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.SetTabButtonTagAttention((int)QuestPageType.Repeat, canAccept);
    }

    private void OnNeedToCheckCanAcceptDailyQuest(bool canAccept)
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.SetTabButtonTagAttention((int)QuestPageType.Daily, canAccept);
    }
}
