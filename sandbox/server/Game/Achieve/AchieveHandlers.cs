using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Achievements of a realm user: the turns and the whole state at entry, progress counted from what the player does,
/// reached goals announced, and claims paid once. A new day or week drops the old set's state and starts the next.
/// </summary>
public sealed class AchieveHandlers(GameActor actor) : GameFeature(actor)
{
    private static readonly AchieveTurnType[] s_turned = [AchieveTurnType.Day, AchieveTurnType.Week];

    public override void Register() => OnPlayer<CS_AchieveComplete>(CSID.CS_AchieveComplete, OnComplete);

    /// <summary>The turns first, since the client builds its lists from them, then the achievements.</summary>
    public void SendAchieves(Player player)
    {
        if (player.User is not { } user)
            return;
        RollTurns(user);
        var now = World.LocalNow;
        player.Session.Send(new SC_TurnInit
        {
            turnCount = s_turned.Length,
            turnType = [.. s_turned.Select(type => (int)type)],
            turnSeq = [.. s_turned.Select(type => user.AchieveTurns[(int)type])],
            remainSec = [.. s_turned.Select(type => AchieveRules.RemainSeconds(type, now))],
        });
        var ranges = MissionRules.Ranges(user.AchieveCompleted);
        player.Session.Send(new SC_AchieveInit
        {
            completeCount = ranges.Count,
            completeBegin = [.. ranges.Select(range => range.Begin)],
            completeEnd = [.. ranges.Select(range => range.End)],
            doneCount = user.AchieveDone.Count,
            doneIndex = [.. user.AchieveDone],
            progressCount = user.AchieveProgress.Count,
            progressIndex = [.. user.AchieveProgress.Keys],
            progressValue = [.. user.AchieveProgress.Values],
        });
    }

    /// <summary>Moves each turn on to the world's day or week; a user seen for the first time starts at turn 1.</summary>
    private void RollTurns(RealmUserRow user)
    {
        var now = World.LocalNow;
        foreach (var type in s_turned)
        {
            int number = AchieveRules.TurnNumber(type, now);
            int seen = user.AchieveTurnNumbers[(int)type];
            if (seen == 0)
                user.AchieveTurns[(int)type] = Math.Max(1, user.AchieveTurns[(int)type]);
            else if (number > seen)
                Advance(user, type, number - seen);
            user.AchieveTurnNumbers[(int)type] = number;
        }
        Accounts.Save();
    }

    /// <summary>The set of a turn type moves on; what was counted for the old set goes with it.</summary>
    private static void Advance(RealmUserRow user, AchieveTurnType type, int turns)
    {
        foreach (var row in AchieveRules.Current(user).Where(row => row.TurnType == type).ToList())
        {
            user.AchieveProgress.Remove(row.Index);
            user.AchieveDone.Remove(row.Index);
            user.AchieveCompleted.Remove(row.Index);
        }
        user.AchieveTurns[(int)type] += turns;
    }

    /// <summary>A new turn now, as midnight would bring it: the player's client hears of it when it is online.</summary>
    public void ChangeTurn(RealmUserRow user, AchieveTurnType type, Player? online)
    {
        Advance(user, type, 1);
        user.AchieveTurnNumbers[(int)type] = Math.Max(user.AchieveTurnNumbers[(int)type], AchieveRules.TurnNumber(type, World.LocalNow));
        Accounts.Save();
        online?.Session.Send(new SC_TurnChange
        {
            turnType = (int)type,
            turnSeq = user.AchieveTurns[(int)type],
            remainSec = AchieveRules.RemainSeconds(type, World.LocalNow),
        });
    }

    /// <summary>
    /// Every reachable achievement whose goal counts the deed moves on; one that reaches its goal is announced as
    /// reached. A chain counts only for the member it shows now.
    /// </summary>
    public void Count(Player player, GoalDeed deed)
    {
        if (player.User is not { } user || player.Character is not { } character)
            return;
        var progress = new List<(int Index, long Value)>();
        var reached = new List<int>();
        foreach (var row in AchieveRules.Current(user))
        {
            if (!deed.Counts(row.GoalAction, row.GoalRefList) || user.AchieveDone.Contains(row.Index) || user.AchieveCompleted.Contains(row.Index)
                || row.LimitLevel > TopLevel(user) || !IsShownInChain(user, row))
                continue;
            long before = user.AchieveProgress.GetValueOrDefault(row.Index);
            long after = Math.Min(deed.Apply(before), row.GoalCount);
            if (after == before)
                continue;
            user.AchieveProgress[row.Index] = after;
            progress.Add((row.Index, after));
            if (after >= row.GoalCount)
                reached.Add(row.Index);
        }
        if (progress.Count == 0)
            return;
        foreach (int index in reached)
        {
            user.AchieveProgress.Remove(index);
            user.AchieveDone.Add(index);
        }
        Accounts.Save();
        player.Session.Send(new SC_AchieveProgress
        {
            progressCount = progress.Count,
            progressIndex = [.. progress.Select(entry => entry.Index)],
            progressValue = [.. progress.Select(entry => entry.Value)],
        });
        foreach (int index in reached)
            player.Session.Send(new SC_AchieveDone { doneIndex = index });
    }

    private static int TopLevel(RealmUserRow user) => user.Characters.Count == 0 ? 1 : Math.Max(1, user.Characters.Max(c => c.Level));

    /// <summary>A chain member counts once the member before it is claimed.</summary>
    private static bool IsShownInChain(RealmUserRow user, AchieveDataRecord row) =>
        AchieveRules.Rows.FirstOrDefault(other => other.NextAchieve == row.Index) is not { } previous || user.AchieveCompleted.Contains(previous.Index);

    /// <summary>Pays an achievement that is reached and not yet claimed; anything else is refused and changes nothing.</summary>
    private void OnComplete(Player player, CS_AchieveComplete request)
    {
        int index = (int)request.achieveIndex;
        var answer = new SC_AchieveComplete
        {
            achieveIndex = index,
            result = E_RESULT.FAILED_ALREADY_GET_REWARD,
            rewards = new RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
        };
        if (player.User is not { } user || player.Character is not { } character || AchieveRules.Row(index) is not { } row
            || !user.AchieveDone.Contains(index))
        {
            player.Session.Send(answer);
            return;
        }
        user.AchieveDone.Remove(index);
        user.AchieveCompleted.Add(index);
        answer.result = E_RESULT.SUCCESSED;
        answer.rewards = GoalRewards.Pay(World, player, character, row.RewardType, row.RewardRefIndex, row.RewardAmount, E_REWARD_WHY.ACHIEVE_COMPLETE);
        Accounts.Save();
        player.Session.Send(answer);
        Count(player, new GoalDeed(CONTENTS_ACTION.CLEAR_ACHIEVE, index, 1));
    }
}
