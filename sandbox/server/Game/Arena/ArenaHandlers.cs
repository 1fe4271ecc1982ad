/*
 * Runs the arena over one Book that World.Shared supplies, in which StandingOf makes a character's
 * standing the first time it is needed. A match takes two messages: OnMatchStart checks, charges
 * and stores the opponent's number, and OnMatchResult accepts only that number, clears it, scores
 * the match and may add participation rewards. Settle adds ranking rewards to the same lists, and
 * OnRewardReceive marks entries there as received and pays them. Ranks are not stored: Ordered
 * sorts the standings anew for each rank message, ranking page and settlement.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The arena: entering answers the record, rank, pending rewards (in two parts) and the reward status. A start takes
/// an arena ticket and the chosen buffs' prices, or refuses, and names as opponent another account's saved character,
/// so two profiles meet without being online together. Each start takes one result, answered by the new record.
/// A settlement hands out the leagues' ranking rewards and moves the ranking on to a new snapshot. Standings live
/// for the sandbox's run, shared by its game servers.
/// </summary>
public sealed class ArenaHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>
    /// Added to rankScore, which is kept relative to ArenaInformation.SCORE_DEFAULT. A win and a
    /// loss together leave a character 3 points up, except where the floor in OnMatchResult cuts
    /// the loss short.
    /// </summary>
    public const int WIN_SCORE = 15;
    public const int LOSE_SCORE = -12;

    /// <summary>Shown scores from which each league begins, from the second league up.</summary>
    private static readonly int[] s_leagueFloors = [1100, 1200, 1300, 1400];

    /// <summary>
    /// Read on first use and then kept. Table order matters, because Season takes the first row
    /// that covers the present and falls back to the last row.
    /// </summary>
    private static readonly Lazy<List<ArenaSeasonData>> s_seasons = new(() =>
    {
        var rows = TableHelper.ReadCSV<ArenaSeasonData>(CombatTables.Lines("TBL_ARENA_SEASON")).ToList();
        rows.ForEach(row => row.FillBattleSkills());
        return rows;
    });

    /// <summary>
    /// An earned reward stores only its row's Index, and OnRewardReceive looks the row up again at
    /// payment. The order of the rows decides which ranking line wins when several hold the same
    /// place.
    /// </summary>
    private static readonly Lazy<List<ArenaSeasonRewardData>> s_rewards =
        new(() => TableHelper.ReadCSV<ArenaSeasonRewardData>(CombatTables.Lines("TBL_ARENA_SEASON_REWARD")).ToList());

    /// <summary>
    /// A reference type, so the handlers, the sorted lists of Ordered and the Book all work on the
    /// same instance.
    /// </summary>
    public sealed class Standing
    {
        /// <summary>
        /// A field and not a property, because OnMatchResult takes a reference to it and changes
        /// the counts in place.
        /// </summary>
        public ArenaCharSeasonRecord Record;
        /// <summary>
        /// The opponent of the started match, or zero when no result is awaited. A value other than
        /// zero also puts the character in the ranking before its first result.
        /// </summary>
        public long OpponentCharNo;
        /// <summary>
        /// Received rewards stay in the list with their status changed, so each check for open
        /// rewards has to filter on that status.
        /// </summary>
        public List<ArenaCharSeasonReward> Rewards { get; } = [];
    }

    /// <summary>Every character's standing, and the reward serials handed out so far.</summary>
    public sealed class Book
    {
        /// <summary>
        /// Holds characters that never played too, since entering the arena or being weighed as an
        /// opponent creates a standing. Ordered filters those out.
        /// </summary>
        public Dictionary<long, Standing> ByCharNo { get; } = [];
        /// <summary>
        /// Raised before each use, so the first serial is 1 and no two characters share one.
        /// </summary>
        public long LastRewardSerial { get; set; }

        /// <summary>The ranking's snapshot number, moved on by every settlement, so that pages of an earlier one are asked for again.</summary>
        public int Snapshot { get; set; } = 1;
    }

    /// <summary>
    /// Settle is bound to no message here; it is a public method to be called directly.
    /// </summary>
    public override void Register()
    {
        OnPlayer<CS_ArenaEnter>(CSID.CS_ArenaEnter, OnEnter);
        OnPlayer<CS_ArenaMatchStart>(CSID.CS_ArenaMatchStart, OnMatchStart);
        OnPlayer<CS_ArenaMatchResult>(CSID.CS_ArenaMatchResult, OnMatchResult);
        OnPlayer<CS_ArenaRangeRanker>(CSID.CS_ArenaRangeRanker, OnRangeRanker);
        OnPlayer<CS_ArenaSeasonRewardReceive>(CSID.CS_ArenaSeasonRewardReceive, OnRewardReceive);
        OnPlayer<CS_ArenaSeasonRewardStatus>(CSID.CS_ArenaSeasonRewardStatus, OnRewardStatus);
    }

    /// <summary>The season live now, or the last one when none is.</summary>
    private ArenaSeasonData? Season()
    {
        // Both ends of a season count as inside it, and times are compared on the world's local
        // clock. The result is null only when the table has no rows.
        var now = World.LocalNow;
        return s_seasons.Value.Find(row => row.BeginTime <= now && now <= row.EndTime) ?? s_seasons.Value.LastOrDefault();
    }

    /// <summary>
    /// Finds the character's standing or adds an empty one, so callers need no null check. The
    /// season number is stamped at creation, as zero when there is no season.
    /// </summary>
    private Standing StandingOf(CharacterRow character)
    {
        var book = World.Shared<Book>().ByCharNo;
        if (!book.TryGetValue(character.CharNo, out var standing))
            book.Add(character.CharNo, standing = new Standing { Record = new ArenaCharSeasonRecord { seasonNum = Season()?.Index ?? 0 } });
        return standing;
    }

    /// <summary>
    /// Counts the floors that the shown score has reached, starting from league 1. A shown score of
    /// 1250 reaches 1100 and 1200 and gives league 3; 1099 gives 1, and 1400 or more gives 5. The
    /// cast relies on the enum's values following that numbering.
    /// </summary>
    public static ArenaLeagueType LeagueOf(int rankScore)
    {
        int shown = rankScore + ArenaInformation.SCORE_DEFAULT;
        int league = 1;
        foreach (int floor in s_leagueFloors)
            if (shown >= floor)
                league++;
        return (ArenaLeagueType)league;
    }

    private void OnEnter(Player player, CS_ArenaEnter request)
    {
        if (player.Character is not { } character)
            return;
        // The standing is fetched once for all the answers. A character that has never started a
        // match gets a record and rank too, with place zero.
        var standing = StandingOf(character);
        SendRecord(player, standing);
        SendRank(player, character, standing);
        SendRewards(player, standing);
        player.Session.Send(new SC_ArenaSeasonRewardStatus
            { eResult = E_RESULT.SUCCESSED, charNo = character.CharNo, isHaveReward = standing.Rewards.Any(r => r.rewardStatus != E_ARENA_REWARD_STATUS.RECEIVED) });
    }

    private void SendRecord(Player player, Standing standing)
    {
        var season = Season();
        // SpecifyKind only relabels the time and does not shift it, so the season's local clock
        // reading is sent as if it were UTC. Zero stands for no season.
        int end = season is null ? 0 : (int)new DateTimeOffset(DateTime.SpecifyKind(season.EndTime, DateTimeKind.Utc)).ToUnixTimeSeconds();
        player.Session.Send(new SC_ArenaSeasonRecord
            { eResult = E_RESULT.SUCCESSED, record = standing.Record, currentSeasonNum = season?.Index ?? 0, currentSeasonEndServerTime = end });
    }

    /// <summary>Ranked by score, then by the earlier character; the league counts those whose score falls in it.</summary>
    private void SendRank(Player player, CharacterRow character, Standing standing)
    {
        // One sorted list serves both places, and filtering it by league keeps its order. A
        // character not in the ranking gives an index of -1, which the added 1 turns into place 0.
        var ordered = Ordered();
        var league = LeagueOf(standing.Record.rankScore);
        var inLeague = ordered.Where(e => LeagueOf(e.Standing.Record.rankScore) == league).ToList();
        player.Session.Send(new SC_ArenaSeasonRank
        {
            eResult = E_RESULT.SUCCESSED,
            rank = new ArenaCharSeasonRank
            {
                seasonNum = standing.Record.seasonNum,
                league = (E_ARENA_LEAGUE)league,
                rankNum = ordered.FindIndex(e => e.CharNo == character.CharNo) + 1,
                rankNumOfLeague = inLeague.FindIndex(e => e.CharNo == character.CharNo) + 1,
                totalRankerCountOfLeague = inLeague.Count,
            },
        });
    }

    /// <summary>
    /// Only characters with a finished or a started match are ranked. The character number breaks
    /// ties, so equal scores come out in the same order at each call.
    /// </summary>
    private List<(long CharNo, Standing Standing)> Ordered() =>
        [.. World.Shared<Book>().ByCharNo.Where(e => e.Value.Record.participationCount > 0 || e.Value.OpponentCharNo != 0)
            .Select(e => (e.Key, e.Value)).OrderByDescending(e => e.Value.Record.rankScore).ThenBy(e => e.Key)];

    /// <summary>The list goes in two parts: a plain success starts it, a further part adds to it.</summary>
    private static void SendRewards(Player player, Standing standing)
    {
        // Rounds down, so five rewards go as two and three, and a single one goes wholly in the
        // second part. Both parts are sent even when empty, and each carries the full count.
        int half = standing.Rewards.Count / 2;
        player.Session.Send(new SC_ArenaSeasonReward { eResult = E_RESULT.SUCCESSED, totalCount = standing.Rewards.Count, reward = [.. standing.Rewards.Take(half)] });
        player.Session.Send(new SC_ArenaSeasonReward { eResult = E_RESULT.SUCCESSED_SUB_PACKET, totalCount = standing.Rewards.Count, reward = [.. standing.Rewards.Skip(half)] });
    }

    /// <summary>
    /// Every price type other than COIN is charged as character cash, so there are at most two
    /// purses to check.
    /// </summary>
    private static Money MoneyOf(E_PRICE_TYPE type) => type == E_PRICE_TYPE.COIN ? Money.Gold : Money.CharCash;

    private void Refuse(Player player, E_RESULT result) => player.Session.Send(new SC_ArenaMatchStart { eResult = result, matchChar = Empty() });

    /// <summary>
    /// Fills the character's name and lists with empty values, so that a refusal does not leave
    /// them null.
    /// </summary>
    private static ArenaCharMatchChar Empty() => new()
        { publicCharacter = new PublicCharacter { charNick = "", form = [], statusPresetArr = [], equipPresetArr = [], itemList = [] } };

    /// <summary>
    /// Every check comes before the first charge, so a refused start costs neither ticket nor
    /// money. Keep new checks above the charging loop.
    /// </summary>
    private void OnMatchStart(Player player, CS_ArenaMatchStart request)
    {
        if (player.Character is not { } character || Season() is not { } season)
        {
            Refuse(player, E_RESULT.FAILED_ARENA_STATE);
            return;
        }
        // Zero marks an unused slot, and a buff named twice is charged once: 5, 0, 5 becomes just
        // 5.
        var chosen = request.skillIndexArr.Where(index => index != 0).Distinct().ToList();
        // Turns each buff into its position in the season's list. The same position indexes the
        // price types and prices, and -1 means that the season does not offer the buff.
        var offers = chosen.Select(index => season.BattleSkillIndices.IndexOf(index)).ToList();
        if (offers.Any(i => i < 0))
        {
            Refuse(player, E_RESULT.FAILED_ARENA_INVALID_PARAM);
            return;
        }
        var tickets = TicketRules.Counter(character, E_TICKET_TYPE.ARENA);
        // The counter is settled against the current clocks before its count is read; the order
        // matters for the check below.
        TicketRules.Settle(tickets, World.EpochNow, World.LocalNow);
        if (tickets.Count < 1)
        {
            Refuse(player, E_RESULT.FAILED_ARENA_STATE);
            return;
        }
        // Prices are summed for each purse before checking. Two gold prices of 100 and 200 need
        // one check for 300; checked singly, a balance of 250 would pass both. The sum is made in
        // long so that it cannot overflow an int.
        var costs = offers.GroupBy(i => MoneyOf(season.BattleSkillPriceTypes[i])).Select(g => (Money: g.Key, Amount: g.Sum(i => (long)season.BattleSkillPrices[i]))).ToList();
        if (costs.Any(c => !Ledger.CanCharge(player, c.Money, c.Amount)))
        {
            Refuse(player, E_RESULT.FAILED_ARENA_STATE);
            return;
        }
        var standing = StandingOf(character);
        // Looked for before anything is charged, since there may be no other account with a
        // character to meet.
        if (Opponent(player, standing) is not { } opponent)
        {
            Refuse(player, E_RESULT.FAILED_ARENA_REDIS_MATCH_CHAR_COUNT);
            return;
        }
        foreach (var cost in costs)
            Ledger.Charge(player, cost.Money, cost.Amount);
        TicketRules.Add(tickets, -1, World.EpochNow, World.LocalNow);
        // Replaces the opponent of an earlier start that got no result, so a late result naming a
        // different opponent is refused.
        standing.OpponentCharNo = opponent.Character.CharNo;
        Accounts.Save();
        // The answer has room for one price type, so a start paid from both purses is reported as
        // cash, with the two amounts added together.
        bool cash = costs.Any(c => c.Money == Money.CharCash);
        player.Session.Send(new SC_ArenaMatchStart
        {
            eResult = E_RESULT.SUCCESSED,
            skillIndexArr = [.. Enumerable.Range(0, 3).Select(i => i < chosen.Count ? chosen[i] : 0)],
            priceType = cash ? E_PRICE_TYPE.CASH : E_PRICE_TYPE.COIN,
            priceAmount = (int)Math.Min(int.MaxValue, costs.Sum(c => c.Amount)),
            remainCoin = Ledger.Balance(player, Money.Gold),
            remainCharCash = Ledger.Balance(player, Money.CharCash),
            remainUserCash = Ledger.Balance(player, Money.UserCash),
            matchChar = new ArenaCharMatchChar
            {
                userNo = opponent.User.UserNo,
                matchScore = StandingOf(opponent.Character).Record.rankScore,
                publicCharacter = CharacterSheet.Public(opponent.Character),
            },
        });
        // More than one cost means that both purses were charged, which the single price type
        // above cannot show, so the whole purse is sent as well.
        if (cash && costs.Count > 1)
            player.Session.Send(Ledger.PurseUpdate(player));
        Actor.Feature<TicketHandlers>().SendTicket(player, character, E_TICKET_TYPE.ARENA);
    }

    /// <summary>The saved character of another account whose score is nearest, the earlier character on a tie.</summary>
    private (RealmUserRow User, CharacterRow Character)? Opponent(Player player, Standing standing)
    {
        (RealmUserRow User, CharacterRow Character)? best = null;
        long bestGap = long.MaxValue;
        // Going through the characters by rising number, together with the strict comparison
        // below, lets the lower number keep a tie.
        foreach (var (user, character) in Accounts.Characters().OrderBy(c => c.Character.CharNo))
        {
            // Skips characters without a member, those under the player's own master account, and
            // those below level 1.
            if (Accounts.MemberOf(character) is not { } member || member.MasterNo == player.Account.MasterNo || character.Level < 1)
                continue;
            // Widened to long before subtracting, so far-apart scores cannot overflow. For a
            // player at 0, candidates at 15 and -12 give gaps of 15 and 12, and the second is
            // chosen.
            long gap = Math.Abs((long)StandingOf(character).Record.rankScore - standing.Record.rankScore);
            if (gap < bestGap)
                (best, bestGap) = ((user, character), gap);
        }
        return best;
    }

    /// <summary>One result a start; a participation count that reaches a reward line of the player's league earns that reward.</summary>
    private void OnMatchResult(Player player, CS_ArenaMatchResult request)
    {
        if (player.Character is not { } character)
            return;
        var standing = StandingOf(character);
        // A result counts only while a start is open and only if it names the opponent given out
        // by that start.
        if (standing.OpponentCharNo == 0 || standing.OpponentCharNo != request.matchCharNo)
        {
            player.Session.Send(new SC_ArenaUnknownError { eResult = E_RESULT.FAILED_ARENA_STATE });
            return;
        }
        // Cleared before scoring, so the same result sent again is refused. The character stays
        // ranked because its participation count rises below.
        standing.OpponentCharNo = 0;
        // Taken by reference so that the changes land in the stored standing.
        ref var record = ref standing.Record;
        switch (request.matchResult)
        {
            case E_ARENA_MATCH_RESULT.WIN:
                record.win++;
                record.winStreak++;
                record.rankScore += WIN_SCORE;
                break;
            case E_ARENA_MATCH_RESULT.LOSE:
                record.lose++;
                record.winStreak = 0;
                // Keeps the shown score from falling below zero: a loss at a shown score of 5
                // takes 5 points instead of 12.
                record.rankScore = Math.Max(-ArenaInformation.SCORE_DEFAULT, record.rankScore + LOSE_SCORE);
                break;
            // Any value other than a win or a loss is counted as a draw, which leaves the score
            // alone but ends the streak.
            default:
                record.draw++;
                record.winStreak = 0;
                break;
        }
        record.participationCount++;
        int count = record.participationCount;
        var season = Season();
        var book = World.Shared<Book>();
        // Worked out after the score has changed, so a win that crosses a floor earns the new
        // league's participation reward.
        var league = LeagueOf(record.rankScore);
        // The count must equal the line's start number, and it rises by one a match, so a line for
        // 5 is earned at the fifth match and not again at the sixth.
        foreach (var line in s_rewards.Value.Where(r => r.RewardGroupID == season?.RewardGroupID && r.LeagueType == league
                     && r.RewardWhy == ArenaRewardWhy.Participation && r.NumberType == ArenaNumberType.ParticipationCount && r.StartNumber == count))
            standing.Rewards.Add(new ArenaCharSeasonReward
            {
                rewardSn = ++book.LastRewardSerial,
                seasonNum = record.seasonNum,
                league = (E_ARENA_LEAGUE)league,
                rewardWhy = E_ARENA_REWARD_WHY.PARTICIPATION,
                rewardDataIndex = line.Index,
            });
        SendRecord(player, standing);
        SendRank(player, character, standing);
        SendRewards(player, standing);
    }

    /// <summary>
    /// Settles the running season's standings as they are now: each ranked character is handed one ranking line of
    /// its league, the first whose places hold its place in the league, else the first whose share of the league
    /// (above its start, up to its end, in percent) holds its share. The ranking moves to a new snapshot; the
    /// characters online hear their rewards and that one waits. The number of rewards handed out.
    /// </summary>
    public int Settle()
    {
        if (Season() is not { } season)
            return 0;
        var book = World.Shared<Book>();
        var settled = new List<(long CharNo, Standing Standing)>();
        // Grouping keeps the ranking's order, so a member's position within its group is its place
        // in the league. Scores are not reset here, and each call pays by the places of that
        // moment.
        foreach (var league in Ordered().GroupBy(e => LeagueOf(e.Standing.Record.rankScore)))
        {
            var members = league.ToList();
            var lines = s_rewards.Value.Where(r => r.RewardGroupID == season.RewardGroupID && r.LeagueType == league.Key && r.RewardWhy == ArenaRewardWhy.Ranking).ToList();
            for (int i = 0; i < members.Count; i++)
            {
                // A member whose place no line covers gets nothing, but still counts in the places
                // and the total of the others.
                if (RankingLine(lines, i + 1, members.Count) is not { } line)
                    continue;
                members[i].Standing.Rewards.Add(new ArenaCharSeasonReward
                {
                    rewardSn = ++book.LastRewardSerial,
                    seasonNum = season.Index,
                    league = (E_ARENA_LEAGUE)league.Key,
                    rankNumOfLeague = i + 1,
                    totalRankerCountOfLeague = members.Count,
                    rewardWhy = E_ARENA_REWARD_WHY.LEAGUE_RANK,
                    rewardDataIndex = line.Index,
                });
                settled.Add(members[i]);
            }
        }
        // Moves on even when no reward was handed out, and before any online character hears of
        // the settlement.
        book.Snapshot++;
        foreach (var (charNo, standing) in settled)
        {
            // The rewards of an offline character are already in its standing, so OnEnter will
            // send them later.
            if (World.OnlineCharacter(charNo) is not { } online)
                continue;
            SendRewards(online, standing);
            online.Session.Send(new SC_ArenaSeasonRewardStatus { eResult = E_RESULT.SUCCESSED, charNo = charNo, isHaveReward = true });
        }
        return settled.Count;
    }

    /// <summary>The line of place <paramref name="place"/> among <paramref name="total"/>: by places first, then by share.</summary>
    private static ArenaSeasonRewardData? RankingLine(List<ArenaSeasonRewardData> lines, int place, int total)
    {
        // The float factor avoids integer division: place 3 of 8 is 37.5 percent. The start is
        // exclusive and the end inclusive, so a share of exactly 20 belongs to the line ending at
        // 20 and not to the one starting there.
        float share = 100f * place / total;
        return lines.Find(l => l.NumberType == ArenaNumberType.Value && place >= l.StartNumber && place <= l.EndNumber)
            ?? lines.Find(l => l.NumberType == ArenaNumberType.Ratio && share > l.StartNumber && share <= l.EndNumber);
    }

    private void OnRangeRanker(Player player, CS_ArenaRangeRanker request)
    {
        var league = (ArenaLeagueType)request.league;
        var ordered = Ordered().Where(e => league == ArenaLeagueType.All || LeagueOf(e.Standing.Record.rankScore) == league).ToList();
        // Places begin at 1. The end is raised to the beginning and then capped, so 11 to 5
        // becomes 11 to 11, while a beginning above the cap leaves the page empty.
        int begin = Math.Max(1, (int)request.rangeBegin);
        int end = Math.Min((int)E_ARENA.MAX_RANKING_SIZE, Math.Max(begin, (int)request.rangeEnd));
        var rankers = new List<ArenaCharRanker>();
        for (int rank = begin; rank <= end && rank <= ordered.Count; rank++)
        {
            var (charNo, standing) = ordered[rank - 1];
            // A standing whose character cannot be found is left out, so a page may hold fewer
            // entries than its range.
            if (Accounts.FindCharacter(charNo) is not { } found)
                continue;
            var status = CharacterSheet.Status(found.Character);
            rankers.Add(new ArenaCharRanker
            {
                charNo = charNo,
                userNo = found.User.UserNo,
                charIndex = found.Character.CharIndex,
                charLv = found.Character.Level,
                charNick = found.Character.Nick,
                attackPoint = (int)status.totalAttackPoint,
                defensePoint = (int)status.totalDefencePoint,
                rankScore = standing.Record.rankScore,
            });
        }
        // The snapshot number is cut to its low eight bits, so 257 goes out as 1. The range sent
        // back is the clamped one, even if the ranking ends earlier.
        player.Session.Send(new SC_ArenaRangeRanker
            { eResult = E_RESULT.SUCCESSED, league = request.league, rangeBegin = (byte)begin, rangeEnd = (byte)end, snapshotIdx = unchecked((byte)World.Shared<Book>().Snapshot), ranker = [.. rankers] });
    }

    /// <summary>
    /// Takes each named reward not yet taken: a participation reward goes to the mailbox as a mail of its own, any
    /// other is paid at once. Serials of other characters or taken ones are left out of the answer.
    /// </summary>
    private void OnRewardReceive(Player player, CS_ArenaSeasonRewardReceive request)
    {
        if (player.Character is not { } character)
            return;
        var standing = StandingOf(character);
        // PayReward sends its own purse and bag messages, so nothing more is sent for those here.
        var pay = Actor.Feature<AttendanceHandlers>();
        var taken = new List<long>();
        bool mailed = false;
        // The limit is applied before duplicates are dropped, so repeated serials use up places in
        // it.
        foreach (long serial in request.rewardSnArr.Take((int)E_ARENA.MAX_RECEIVE_REWARD_SIZE).Distinct())
        {
            int i = standing.Rewards.FindIndex(r => r.rewardSn == serial && r.rewardStatus != E_ARENA_REWARD_STATUS.RECEIVED);
            // A reward whose table row is missing is passed over without being marked, so it stays
            // open.
            if (i < 0 || s_rewards.Value.Find(r => r.Index == standing.Rewards[i].rewardDataIndex) is not { } line)
                continue;
            // The entry is read out, marked and stored back at its index, because the status must
            // change in the list itself. It is marked before the payment.
            var reward = standing.Rewards[i];
            reward.rewardStatus = E_ARENA_REWARD_STATUS.RECEIVED;
            standing.Rewards[i] = reward;
            if (reward.rewardWhy == E_ARENA_REWARD_WHY.PARTICIPATION)
            {
                Accounts.AddMail(character, MailRules.ArenaParticipation(line.RewardType, line.RewardRefIndex, line.RewardAmount, World.UtcNow));
                mailed = true;
            }
            else
            {
                pay.PayReward(player, line.RewardType, line.RewardRefIndex, line.RewardAmount);
            }
            taken.Add(serial);
        }
        // One save after the loop covers the mails and payments of all the rewards taken.
        Accounts.Save();
        // One reward taken is enough for success, so the client has to read the serial list to
        // learn which ones were paid.
        player.Session.Send(new SC_ArenaSeasonRewardReceive
        {
            eResult = taken.Count > 0 ? E_RESULT.SUCCESSED : E_RESULT.FAILED_ARENA_RECEIVED_REWARD,
            charNo = character.CharNo,
            receivedRewardSnArr = [.. taken],
        });
        // Sent once, after the answer, however many mails were added.
        if (mailed)
            player.Session.Send(new SC_MailArrived());
    }

    /// <summary>
    /// Gives the same status that OnEnter sends last, without the record, rank and reward list.
    /// </summary>
    private void OnRewardStatus(Player player, CS_ArenaSeasonRewardStatus request)
    {
        if (player.Character is not { } character)
            return;
        player.Session.Send(new SC_ArenaSeasonRewardStatus
        {
            eResult = E_RESULT.SUCCESSED,
            charNo = character.CharNo,
            isHaveReward = StandingOf(character).Rewards.Any(r => r.rewardStatus != E_ARENA_REWARD_STATUS.RECEIVED),
        });
    }
}
