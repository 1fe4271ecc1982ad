using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class IndunHandlers
{
    /// <summary>Seconds of a run without its pauses, up to now.</summary>
    private int PlayTime(Run run)
    {
        var now = World.Clock.GetUtcNow();
        var paused = run.PausedFor + (run.PausedAt is { } at ? now - at : TimeSpan.Zero);
        return (int)Math.Max(0, (now - run.Started - paused).TotalSeconds);
    }

    /// <summary>Each request is answered with the play time; a pause or resume that changes nothing answers -157.</summary>
    private void OnPlayPause(Player player, CS_IndunPlayPause request)
    {
        if (!_runs.TryGetValue(player, out var run) || player.Field?.MapIndex != (uint)run.Rule.RefMapIndex)
        {
            // Outside a dungeon run the resume may start a weekday run's time limit.
            Actor.Feature<WeekdayHandlers>().OnPlayPause(player, request.pause);
            player.Session.Send(new SC_IndunPlayPause { result = E_RESULT.FAILED_NOT_EXIST, paused = request.pause });
            return;
        }
        bool changed = request.pause != run.PausedAt.HasValue;
        var now = World.Clock.GetUtcNow();
        if (changed && request.pause)
            run.PausedAt = now;
        else if (changed && run.PausedAt is { } at)
        {
            run.PausedFor += now - at;
            run.PausedAt = null;
        }
        player.Session.Send(new SC_IndunPlayPause
        {
            result = changed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NO_CHANGES,
            paused = run.PausedAt.HasValue,
            playingTime = PlayTime(run),
        });
    }

    /// <summary>
    /// The last wave of <paramref name="room"/> fell: every player running it gets the result, also one whose connection
    /// was lost there, on its return.
    /// </summary>
    public void OnCleared(FieldRoom room)
    {
        var running = _runs.Where(pair => pair.Value.Rule.RefMapIndex == (int)room.MapIndex && (room.Players.Contains(pair.Key) || IsLostFrom(pair.Key, room)));
        foreach (var (player, run) in running.ToList())
        {
            if (player.Character is not { } character)
                continue;
            _runs.Remove(player);
            run.Limit?.Dispose();
            int seconds = PlayTime(run);
            var result = Finish(player, character, run.Rule, run.Mode, seconds, IndunRules.Rating(run.Rule, seconds));
            Tell(player, Idle(), result);
        }
    }

    private static bool IsLostFrom(Player player, FieldRoom room) =>
        player.LostAt is not null && player.Field is null && player.ResumeMapIndex == room.MapIndex;

    /// <summary>A run that the player leaves unfinished is over, with nothing paid; so is the end kept for its return.</summary>
    public void OnLeft(Player player)
    {
        _unsent.Remove(player);
        if (_runs.Remove(player, out var run))
            run.Limit?.Dispose();
    }

    /// <summary>A player whose connection was lost is back in <paramref name="room"/>: a run that ended meanwhile ends now.</summary>
    public void OnBack(Player player, FieldRoom room)
    {
        if (!_unsent.Remove(player, out var unsent) || unsent.MapIndex != room.MapIndex)
            return;
        foreach (var packet in unsent.End)
            player.Session.Send(packet);
    }

    /// <summary>Sends the end of a run, or keeps it for a player whose connection was lost.</summary>
    private void Tell(Player player, params Packet[] end)
    {
        if (player.LostAt is not null)
        {
            _unsent[player] = (player.ResumeMapIndex, [.. end]);
            return;
        }
        foreach (var packet in end)
            player.Session.Send(packet);
    }

    /// <summary>
    /// Checks the run against <paramref name="limit"/> seconds of play once they could have passed: paused time does
    /// not count, so a run paused meanwhile is checked again when the rest could have passed.
    /// </summary>
    private void WatchTimeLimit(Player player, Run run, int limit)
    {
        if (limit <= 0)
            return;
        int left = Math.Max(1, limit - PlayTime(run));
        run.Limit?.Dispose();
        run.Limit = World.Clock.CreateTimer(_ =>
        {
            lock (World.Sync)
            {
                if (_runs.GetValueOrDefault(player) != run)
                    return;
                if (PlayTime(run) < limit)
                    WatchTimeLimit(player, run, limit);
                else
                    TimeOut(player, run, limit);
            }
        }, null, TimeSpan.FromSeconds(left), Timeout.InfiniteTimeSpan);
    }

    /// <summary>The run is over: the dungeon goes idle, which stops the player's run timer.</summary>
    private static SC_FieldInfo Idle() => new() { state = FIELD_STATE.INDUN_IDLE };

    /// <summary>The time ran out before the last wave fell: the run fails with no stars and no reward.</summary>
    private void TimeOut(Player player, Run run, int limit)
    {
        _runs.Remove(player);
        run.Limit?.Dispose();
        if (player.Character is not { } character)
            return;
        var row = Today(character);
        var type = run.Mode == E_INDUN_ENTRY_MODE.PARTY_PLAY ? E_DUNGEON_TYPE.ELITE : IndunRules.TypeOf(run.Rule);
        Tell(player, Idle(), new SC_IndunResult
        {
            elapsedSec = (uint)limit,
            rating = 0,
            entryMode = run.Mode,
            difficulty = (E_DIFFICULTY)run.Rule.Difficulty,
            accrueRewardCounter = IndunRules.Counter(row, type, run.Rule.Difficulty),
            entryNode = IndunRules.Node(row, run.Rule),
            // Nothing is paid; the record carries the balances as they stand.
            resultReward = GoalRewards.Pay(World, player, character, E_REWARD_TYPE.NONE, 0, 0, E_REWARD_WHY.NONE),
        });
    }

    /// <summary>
    /// Pays the dungeon's reward, keeps the best rating and, for a played run, adds the rating to the stars of its type and
    /// difficulty; the result to send.
    /// </summary>
    private SC_IndunResult Finish(Player player, CharacterRow character, IndunRuleData rule, E_INDUN_ENTRY_MODE mode, int seconds, int rating)
    {
        var row = Today(character);
        int map = IndunRules.CounterMap(rule);
        var type = mode == E_INDUN_ENTRY_MODE.PARTY_PLAY ? E_DUNGEON_TYPE.ELITE : IndunRules.TypeOf(rule);
        if (mode != E_INDUN_ENTRY_MODE.INSTANT_CLEAR)
        {
            int key = IndunRules.StarKey(type, rule.Difficulty);
            row.Accrued[key] = row.Accrued.GetValueOrDefault(key) + rating;
            row.BestStars[map] = Math.Max(row.BestStars.GetValueOrDefault(map), rating);
        }
        Ledger.Pay(player, Money.Gold, rule.RewardGold);
        var reward = GoalRewards.Pay(World, player, character, rule.RewardType, rule.RewardRefIndex, rule.RewardAmount, E_REWARD_WHY.NONE);
        reward.fixedCoin = rule.RewardGold;
        reward.remainCoin = character.Coin;
        Accounts.Save();
        return new SC_IndunResult
        {
            elapsedSec = (uint)seconds,
            rating = (byte)rating,
            entryMode = mode,
            difficulty = (E_DIFFICULTY)rule.Difficulty,
            accrueRewardCounter = IndunRules.Counter(row, type, rule.Difficulty),
            entryNode = IndunRules.Node(row, rule),
            resultReward = reward,
        };
    }

    /// <summary>Claims the next star reward of a type and difficulty once its stars are there.</summary>
    private void OnAccrueRewardGet(Player player, CS_IndunAccrueRewardGet request)
    {
        var answer = new SC_IndunAccrueRewardGet { dungeonType = request.dungeonType, difficulty = request.difficulty };
        if (player.Character is not { } character || request.dungeonType is not (E_DUNGEON_TYPE.NORMAL or E_DUNGEON_TYPE.ELITE))
        {
            answer.result = E_RESULT.FAILED_INVALID_PARAMETERS;
            player.Session.Send(answer);
            return;
        }
        var row = Today(character);
        int difficulty = (int)request.difficulty;
        int key = IndunRules.StarKey(request.dungeonType, difficulty);
        var next = IndunRules.NextReward(request.dungeonType, difficulty, row.Received.GetValueOrDefault(key));
        answer.accrueRewardCounter = IndunRules.Counter(row, request.dungeonType, difficulty);
        if (next is null || row.Accrued.GetValueOrDefault(key) < next.StarCount)
        {
            answer.result = E_RESULT.FAILED_NOT_ENOUGH;
            player.Session.Send(answer);
            return;
        }
        row.Received[key] = next.StarCount;
        answer.resultReward = GoalRewards.Pay(World, player, character, next.RewardType, next.RewardRefIndex, next.RewardAmount, E_REWARD_WHY.NONE);
        answer.accrueRewardCounter = IndunRules.Counter(row, request.dungeonType, difficulty);
        answer.result = E_RESULT.SUCCESSED;
        Accounts.Save();
        player.Session.Send(answer);
    }

    /// <summary>The sandbox sells no entry resets: the dungeons allow none.</summary>
    private void OnEntryReset(Player player, CS_IndunEntryReset request) =>
        player.Session.Send(new SC_IndunEntryReset { mapIndex = request.mapIndex, result = E_RESULT.FAILED_REQUEST_LIMIT_OVER });
}
