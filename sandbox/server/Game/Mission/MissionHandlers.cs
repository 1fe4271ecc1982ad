using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Missions: the whole state at entry, missions opened as their conditions come true, progress counted from what
/// the player does, and claims paid once, at once for rubies when asked. Each paid mission earns reputation.
/// </summary>
public sealed class MissionHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_MissionComplete>(CSID.CS_MissionComplete, OnComplete);
        // The client confirms a mission it was told of; the mission is already open, so nothing changes.
        OnPlayer<CS_MissionActive>(CSID.CS_MissionActive, (_, _) => { });
    }

    /// <summary>The completed ranges and progress values, then each mission that opened since the character last played.</summary>
    public void SendMissions(Player player)
    {
        if (player.Character is not { } character)
            return;
        var ranges = MissionRules.Ranges(character.CompletedMissions);
        player.Session.Send(new SC_MissionInit
        {
            completeCount = ranges.Count,
            completeBegin = [.. ranges.Select(range => range.Begin)],
            completeEnd = [.. ranges.Select(range => range.End)],
            progressCount = character.MissionProgress.Count,
            progressIndex = [.. character.MissionProgress.Keys],
            progressValue = [.. character.MissionProgress.Values],
        });
        OpenMissions(player, character);
    }

    private void OpenMissions(Player player, CharacterRow character)
    {
        bool opened = false;
        foreach (var row in MissionRules.For(player.User?.Realm ?? 0, character))
        {
            if (character.CompletedMissions.Contains(row.Index) || character.MissionProgress.ContainsKey(row.Index)
                || !MissionRules.MayOpen(row, character))
                continue;
            character.MissionProgress[row.Index] = row.GoalAction == CONTENTS_ACTION.LEVEL_UP ? character.Level : 0;
            opened = true;
            player.Session.Send(new SC_MissionActive { missionIndex = row.Index });
            if (character.MissionProgress[row.Index] > 0)
                player.Session.Send(new SC_MissionProgress { missionIndex = row.Index, progressCnt = character.MissionProgress[row.Index] });
        }
        if (opened)
            Accounts.Save();
    }

    /// <summary>Every open mission whose goal counts the deed moves on; a level reached may open new ones.</summary>
    public void Count(Player player, GoalDeed deed)
    {
        if (player.Character is not { } character)
            return;
        foreach (int index in character.MissionProgress.Keys.ToList())
        {
            if (MissionRules.Row(index) is not { } row || !deed.Counts(row.GoalAction, row.GoalRefList))
                continue;
            long before = character.MissionProgress[index];
            long after = Math.Min(deed.Apply(before), row.GoalCount);
            if (after == before)
                continue;
            character.MissionProgress[index] = after;
            player.Session.Send(new SC_MissionProgress { missionIndex = index, progressCnt = after });
        }
        Accounts.Save();
        if (deed.IsAbsolute)
            OpenMissions(player, character);
    }

    /// <summary>
    /// Pays an open mission whose goal is reached, or one completed at once for its price in rubies; anything else is
    /// refused and changes nothing.
    /// </summary>
    private void OnComplete(Player player, CS_MissionComplete request)
    {
        int index = (int)request.missionIndex;
        var answer = new SC_MissionComplete { missionIndex = index, result = E_RESULT.FAILED_MISSION_COMPLETE_ERROR, rewards = Empty(player) };
        if (player.Character is not { } character || MissionRules.Row(index) is not { } row
            || !character.MissionProgress.TryGetValue(index, out long progress))
        {
            player.Session.Send(answer);
            return;
        }
        bool reached = progress >= row.GoalCount;
        if (!reached && request.isForce == 0)
        {
            player.Session.Send(answer);
            return;
        }
        if (!reached && !Ledger.Charge(player, Money.CharCash, row.CompleteNowCost))
        {
            answer.result = E_RESULT.FAILED_NOT_ENOUGH_CASH;
            player.Session.Send(answer);
            return;
        }
        character.MissionProgress.Remove(index);
        character.CompletedMissions.Add(index);
        answer.result = E_RESULT.SUCCESSED;
        answer.rewards = GoalRewards.Pay(World, player, character, row.RewardType, row.RewardRefIndex, row.RewardAmount, E_REWARD_WHY.MISSION_COMPLETE);
        Accounts.Save();
        player.Session.Send(answer);
        Feature<ReputationHandlers>().Earn(player, character, MissionRules.REPUTATION_PER_MISSION);
        Actor.Feature<AchieveHandlers>().Count(player, new GoalDeed(CONTENTS_ACTION.CLEAR_MISSION, index, 1));
        OpenMissions(player, character);
    }

    private static RewardToInvenResult Empty(Player player) => new()
    {
        charNo = player.Character?.CharNo ?? 0,
        rewardWhy = E_REWARD_WHY.MISSION_COMPLETE,
        rewardInvenItemArr = [],
        rewardInvenWithoutItemArr = [],
        rewardToMailArr = [],
    };

    private T Feature<T>() where T : GameFeature => Actor.Feature<T>();
}
