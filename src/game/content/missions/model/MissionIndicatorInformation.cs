/*
 * Derives the mission badge from the lists of MissionManager. PrepareHasRewardByType recomputes
 * one flag per mission type, and CheckIndicatorState then folds the flags into a single badge
 * state, so the two run in that order. Login, a content limit update and a mission state update
 * each trigger the pair.
 */
namespace Ostrel;

/// <summary>The Mission badge: Attention while some list holds a mission whose reward waits to be claimed.</summary>
public class MissionIndicatorInformation : IndicatorInformation
{
    public bool[] m_HasRewardByType = new bool[(int)MissionType.Max];

    public event Action<MissionType, bool> OnHasRewardByTypeChanged = static (_, _) => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Mission;

    public override ContentType? ContentLimitType => ContentType.Mission;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        MissionManager.OnMissionStateUpdatedEvent += OnMissionStateUpdated;
        // Drops the previous character's flags here, because the recompute below returns early
        // while the content is limited and would leave them standing.
        Array.Clear(m_HasRewardByType);
        PrepareHasRewardByType();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        MissionManager.OnMissionStateUpdatedEvent -= OnMissionStateUpdated;
    }

    public override void OnContentLimitUpdated(ContentLimitInformation contentLimitInformation)
    {
        base.OnContentLimitUpdated(contentLimitInformation);
        PrepareHasRewardByType();
        CheckIndicatorState();
    }

    private void OnMissionStateUpdated(bool[] hasActive)
    {
        PrepareHasRewardByType();
        CheckIndicatorState();
    }

    public void PrepareHasRewardByType()
    {
        if (IsContentLimited)
            return;
        var lists = MissionManager.MissionListByType;
        for (int t = 0; t < m_HasRewardByType.Length; t++)
        {
            // A list is null before Build and after Clear; the comparison with true turns that
            // into no reward.
            bool has = lists[t]?.Exists(entry => entry.IsDone) == true;
            if (has == m_HasRewardByType[t])
                continue;
            // Stored before the event, so a handler that calls HasReward reads the new value.
            m_HasRewardByType[t] = has;
            OnHasRewardByTypeChanged((MissionType)t, has);
        }
    }

    public void CheckIndicatorState() =>
        SetIndicatorState(Array.IndexOf(m_HasRewardByType, true) >= 0 ? IndicatorState.Attention : IndicatorState.No);

    /// <summary>
    /// The unsigned comparison rejects negative values as well as Max and above.
    /// </summary>
    public bool HasReward(MissionType missionType) =>
        (uint)missionType < (uint)m_HasRewardByType.Length && m_HasRewardByType[(int)missionType];
}
