/*
 * Keeps one reward flag per turn type and derives the Achieve badge from them. Between login and
 * logout it listens to AchieveManager, and an update recomputes the flags before the badge is set.
 * CheckIndicatorState sets the badge from the flags as they stand, so call PrepareHasReward first
 * when the lists have changed.
 */
namespace Ostrel;

/// <summary>The Achieve badge: Attention while some turn type's list shows a reached achievement.</summary>
public class AchieveIndicatorInformation : IndicatorInformation
{
    public bool[] m_HasReward = new bool[(int)AchieveTurnType.Max];

    public event Action OnNeedToCheckHasReward = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Achieve;

    public override ContentType? ContentLimitType => null;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        AchieveManager.OnAchieveUpdatedEvent += OnAchieveUpdated;
        PrepareHasReward();
        ShowState();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        // The event is static, so without this the badge would go on reacting after logout.
        AchieveManager.OnAchieveUpdatedEvent -= OnAchieveUpdated;
    }

    private void OnAchieveUpdated(AchieveData entry)
    {
        PrepareHasReward();
        ShowState();
    }

    public void PrepareHasReward()
    {
        var lists = AchieveManager.AchieveListByType;
        // For a chain, Data is the member currently shown, so a reached member further along does
        // not count yet.
        for (int t = 0; t < m_HasReward.Length; t++)
            m_HasReward[t] = lists[t].Exists(item => item.Data.state == AchieveState.Done);
        // Raised after the loop, so listeners read flags that are all up to date.
        OnNeedToCheckHasReward();
    }

    public void CheckIndicatorState() => ShowState();

    private void ShowState() => SetIndicatorState(HasReward(AchieveTurnType.Max) ? IndicatorState.Attention : IndicatorState.No);

    /// <summary>With <see cref="AchieveTurnType.Max"/>, whether any type has one.</summary>
    public bool HasReward(AchieveTurnType type) =>
        type == AchieveTurnType.Max ? Array.IndexOf(m_HasReward, true) >= 0 : (uint)type < (uint)m_HasReward.Length && m_HasReward[(int)type];
}
