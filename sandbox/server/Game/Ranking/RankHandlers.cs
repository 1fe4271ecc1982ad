using Ostrel;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The ranking boards of "TBL_RANK", worked out from the characters as they stand: combined attack and defence,
/// kills of the other realm, honour and revenges taken. A board names its first places and asks to be fetched again
/// after a minute; a standing gives the places around the player's. A settlement (<see cref="Settle"/>, the sandbox's
/// own call) hands every ranked character the reward of its place or share, tells those online, and a claim pays it
/// once. Settled rewards live for the sandbox's run.
/// </summary>
public sealed class RankHandlers(GameActor actor) : GameFeature(actor)
{
    public const int RELOAD_SECONDS = 60;

    private static readonly Lazy<List<RankData>> s_boards = new(() =>
    {
        var rows = TableHelper.ReadCSV<RankData>(CombatTables.Lines("TBL_RANK")).ToList();
        rows.ForEach(row => row.Derive());
        return rows;
    });

    private static readonly Lazy<List<RankRewardData>> s_rewards = new(() =>
    {
        var rows = TableHelper.ReadCSV<RankRewardData>(CombatTables.Lines("TBL_RANK_REWARD")).ToList();
        rows.ForEach(row => row.Derive());
        return rows;
    });

    /// <summary>The rewards waiting per character: board → (reward row, settlement date as yyyymmdd).</summary>
    public sealed class Pending
    {
        public Dictionary<long, Dictionary<E_RANK_INDEX, (int Reward, int Date)>> ByCharNo { get; } = [];
    }

    /// <summary>Scores set by the score cheat: board → character number → score, in place of the worked-out one.</summary>
    public sealed class SetScores
    {
        public Dictionary<E_RANK_INDEX, Dictionary<long, int>> ByBoard { get; } = [];
    }

    public override void Register()
    {
        OnPlayer<CS_RankBoard>(CSID.CS_RankBoard, OnBoard);
        OnPlayer<CS_RankInfo>(CSID.CS_RankInfo, OnInfo);
        OnPlayer<CS_RankReward>(CSID.CS_RankReward, OnReward);
        OnPlayer<CS_Cheat>(CSID.CS_Cheat, OnCheat);
    }

    private int Score(E_RANK_INDEX board, CharacterRow character) =>
        World.Shared<SetScores>().ByBoard.TryGetValue(board, out var set) && set.TryGetValue(character.CharNo, out int score)
            ? score : WorkedOutScore(board, character);

    private int WorkedOutScore(E_RANK_INDEX board, CharacterRow character) => board switch
    {
        E_RANK_INDEX.SUM_ATK_DEF => (int)(CharacterSheet.Status(character).totalAttackPoint + CharacterSheet.Status(character).totalDefencePoint),
        E_RANK_INDEX.FIELD_PK_KILL => Actor.Feature<PlayerKillHandlers>().Kills(character.CharNo),
        E_RANK_INDEX.WEEKLY_HONOR => (int)Math.Min(character.Honor, int.MaxValue),
        E_RANK_INDEX.WEEKLY_REVENGE_SUCCESS_COUNT => Actor.Feature<RevengeHandlers>().Revenges(character.CharNo),
        _ => 0,
    };

    /// <summary>Every character with a score on the board, best first; equal scores by the older character.</summary>
    private List<(RealmUserRow User, CharacterRow Character, int Score)> Standings(E_RANK_INDEX board) =>
        [.. Accounts.Characters().Select(c => (c.User, c.Character, Score: Score(board, c.Character))).Where(c => c.Score > 0)
            .OrderByDescending(c => c.Score).ThenBy(c => c.Character.CharNo)];

    private static RankData? Row(E_RANK_INDEX board) => s_boards.Value.Find(row => row.RankIndex == board);

    /// <summary>The end of the period: the next day, or the next settlement day of the week, at midnight.</summary>
    private int PeriodEnd(RankData row)
    {
        var today = World.LocalNow.Date;
        int untilDay = (row.AdjustDayOfWeek - (int)today.DayOfWeek + 7) % 7;
        int days = row.RankType == RankData.Types.Daily || untilDay == 0 ? (row.RankType == RankData.Types.Daily ? 1 : 7) : untilDay;
        return (int)new DateTimeOffset(today.AddDays(days), World.Clock.GetLocalNow().Offset).ToUnixTimeSeconds();
    }

    private static RankMember Member(RealmUserRow user, CharacterRow character) =>
        new() { userNo = user.UserNo, charSe = character.CharNo, characterIndex = character.CharIndex };

    private void OnBoard(Player player, CS_RankBoard request)
    {
        if (Row(request.rank_index) is not { } row)
            return;
        var standings = Standings(request.rank_index);
        var shown = standings.Take(Math.Max(0, row.RankSize)).ToList();
        player.Session.Send(new SC_RankBoard
        {
            rank_index = request.rank_index,
            rankEndTime = PeriodEnd(row),
            nextReloadTime = (int)World.EpochNow + RELOAD_SECONDS,
            totalCount = standings.Count,
            scoreArr = [.. shown.Select((s, i) => new RankScoreAdditional
            {
                rank = (uint)(i + 1),
                score = s.Score,
                member = Member(s.User, s.Character),
                level = s.Character.Level,
                userNick = s.Character.Nick,
            })],
        });
    }

    private void OnInfo(Player player, CS_RankInfo request)
    {
        if (player.Character is not { } character || player.User is not { } user || Row(request.rank_index) is not { } row)
            return;
        var standings = Standings(request.rank_index);
        int at = standings.FindIndex(s => s.Character.CharNo == character.CharNo);
        bool ranked = at >= 0 && at < row.RankSize;
        int score = at >= 0 ? standings[at].Score : Score(request.rank_index, character);
        const int NONE = (int)RankInfo.E_RANKINFO.E_RANK_SCORE_INVALID;
        player.Session.Send(new SC_RankInfo
        {
            eResult = E_RESULT.SUCCESSED,
            rank_index = request.rank_index,
            info = new RankInfo
            {
                rankScore = new RankScore { rank = ranked ? (uint)(at + 1) : 0, score = score, member = Member(user, character) },
                highRankScore = ranked && at > 0 ? standings[at - 1].Score : NONE,
                lowRankScore = ranked && at + 1 < Math.Min(standings.Count, row.RankSize) ? standings[at + 1].Score : NONE,
                rankPercent = ranked ? 100f * (at + 1) / standings.Count : 0f,
                lastScore = standings.Count >= row.RankSize && row.RankSize > 0 ? (uint)standings[row.RankSize - 1].Score : 0,
                adjustState = E_RANK_ADJUST_STATE.END,
                canRewardReceive = PendingOf(character.CharNo).ContainsKey(request.rank_index),
            },
        });
    }

    private Dictionary<E_RANK_INDEX, (int Reward, int Date)> PendingOf(long charNo)
    {
        var pending = World.Shared<Pending>().ByCharNo;
        if (!pending.TryGetValue(charNo, out var boards))
            pending.Add(charNo, boards = []);
        return boards;
    }

    /// <summary>
    /// Settles a board now: every ranked character is handed the first reward row whose places (or share of the
    /// board, in percent) hold its place, replacing one left unclaimed; those online hear which boards wait.
    /// </summary>
    public void Settle(E_RANK_INDEX board)
    {
        if (Row(board) is not { } row)
            return;
        var standings = Standings(board).Take(Math.Max(0, row.RankSize)).ToList();
        var rewards = s_rewards.Value.Where(r => r.RankIndex == board).ToList();
        var today = World.LocalNow.Date;
        int date = today.Year * 10000 + today.Month * 100 + today.Day;
        for (int i = 0; i < standings.Count; i++)
        {
            int place = i + 1;
            float percent = 100f * place / standings.Count;
            var reward = rewards.Find(r => r.RankRewardType == RankRewardData.RankRewardTypes.Value
                ? place >= r.RankRewardRangeBegin && place <= r.RankRewardRangeEnd
                : percent <= r.RankRewardRangeEnd && place >= r.RankRewardRangeBegin);
            if (reward is not null)
                PendingOf(standings[i].Character.CharNo)[board] = (reward.RankRewardIndex, date);
        }
        foreach (var settled in standings)
            if (World.OnlineCharacter(settled.Character.CharNo) is { } online)
                Notify(online);
    }

    /// <summary>Tells the player which boards have a reward waiting for its character.</summary>
    public void Notify(Player player)
    {
        if (player.Character is { } character)
            player.Session.Send(new SC_RankRewardNotify { rankIndexs = [.. PendingOf(character.CharNo).Keys] });
    }

    private void OnReward(Player player, CS_RankReward request)
    {
        if (player.Character is not { } character)
            return;
        var pending = PendingOf(character.CharNo);
        if (!pending.Remove(request.rank_index, out var waiting) || s_rewards.Value.Find(r => r.RankRewardIndex == waiting.Reward) is not { } reward)
        {
            player.Session.Send(new SC_RankReward { eResult = E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, rewards = new RewardToInvenResult { charNo = character.CharNo } });
            return;
        }
        var paid = GoalRewards.Pay(World, player, character, reward.RewardType, reward.RewardRefIndex, reward.RewardAmount, E_REWARD_WHY.NONE);
        Accounts.Save();
        player.Session.Send(new SC_RankReward { eResult = E_RESULT.SUCCESSED, rankRewardIndex = reward.RankRewardIndex, adjustDate = waiting.Date, rewards = paid });
        Notify(player);
    }

    /// <summary>
    /// The ranking commands of the developer panel, each naming a board by its number: a refresh (the boards are
    /// worked out at every request, so there is nothing to redo), a settlement now, a deletion (the board's set
    /// scores and waiting rewards are dropped) and "board score", which sets the playing character's score on the
    /// board. A command for another kind, a board the table lacks or text that does not read is refused.
    /// </summary>
    private void OnCheat(Player player, CS_Cheat request)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        string[] words = request.cmd.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool scoreCommand = request.cheatType == E_CHEAT_TYPE.RANK_SCORE_CHANGE;
        int score = 0;
        bool reads = request.cheatType is >= E_CHEAT_TYPE.RANK_BOARD_REFRESH and <= E_CHEAT_TYPE.RANK_SCORE_CHANGE
            && words.Length == (scoreCommand ? 2 : 1)
            && int.TryParse(words[0], System.Globalization.NumberStyles.None, invariant, out int number) && Row((E_RANK_INDEX)number) is not null
            && (!scoreCommand || int.TryParse(words[1], System.Globalization.NumberStyles.AllowLeadingSign, invariant, out score));
        if (!reads || player.Character is not { } character)
        {
            player.Session.Send(new SC_Cheat { result = E_RESULT.FAILED, cheatType = request.cheatType });
            return;
        }
        var board = (E_RANK_INDEX)int.Parse(words[0], invariant);
        var set = World.Shared<SetScores>().ByBoard;
        switch (request.cheatType)
        {
            case E_CHEAT_TYPE.RANK_BOARD_ADJUST:
                Settle(board);
                break;
            case E_CHEAT_TYPE.RANK_BOARD_DELETE:
                set.Remove(board);
                foreach (var waiting in World.Shared<Pending>().ByCharNo.Values)
                    waiting.Remove(board);
                break;
            case E_CHEAT_TYPE.RANK_SCORE_CHANGE:
                if (!set.TryGetValue(board, out var scores))
                    set.Add(board, scores = []);
                scores[character.CharNo] = score;
                break;
        }
        player.Session.Send(new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = request.cheatType });
    }
}
