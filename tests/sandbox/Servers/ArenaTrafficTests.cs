using Ostrel;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The arena: a duel against another account's saved character, its price in tickets and buffs, one result a start,
/// the participation reward at five matches, which a claim sends to the mailbox, and the settlement that hands each
/// ranked character its league's ranking reward, paid at once when claimed.
/// </summary>
public sealed class ArenaTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const int COIN_BUFF = 10000;
    private const int CASH_BUFF = 30000;

    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", CharCash = 100, Coin = 1000 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private void SeedRival() =>
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("rival"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "그림자" });

    /// <summary>The next message of the kind, passing over what comes before it.</summary>
    private static T Take<T>(WireClient client) where T : QarnLib.Packet => (T)client.TakeThrough<T>()[^1];

    private (WireClient Client, InvenCharacter Character) Play()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "archer");
        client.Keep<SC_ArenaMatchStart>(CSID.SC_ArenaMatchStart);
        client.Keep<SC_ArenaSeasonRecord>(CSID.SC_ArenaSeasonRecord);
        client.Keep<SC_ArenaSeasonReward>(CSID.SC_ArenaSeasonReward);
        client.Keep<SC_ArenaSeasonRewardReceive>(CSID.SC_ArenaSeasonRewardReceive);
        client.Keep<SC_ArenaUnknownError>(CSID.SC_ArenaUnknownError);
        client.Keep<SC_ArenaSeasonRewardStatus>(CSID.SC_ArenaSeasonRewardStatus);
        client.Keep<SC_ArenaRangeRanker>(CSID.SC_ArenaRangeRanker);
        return (client, character);
    }

    private static SC_ArenaMatchStart Start(WireClient client, long charNo, params int[] buffs)
    {
        var request = new CS_ArenaMatchStart { charNo = charNo };
        for (int i = 0; i < buffs.Length; i++)
            request.skillIndexArr[i] = buffs[i];
        client.Send(request);
        return Take<SC_ArenaMatchStart>(client);
    }

    [Fact]
    public void WithNoOtherAccountThereIsNoOpponentAndNothingIsTaken()
    {
        var (client, character) = Play();
        using (client)
        {
            Assert.Equal(E_RESULT.FAILED_ARENA_REDIS_MATCH_CHAR_COUNT, Start(client, character.charNo, COIN_BUFF).eResult);
            Assert.Equal(5, TicketRules.Counter(_archer, E_TICKET_TYPE.ARENA).Count);
        }
    }

    [Fact]
    public void AStartPaysTicketAndBuffsAndNamesTheOtherAccountsCharacter()
    {
        SeedRival();
        var (client, character) = Play();
        using (client)
        {
            var start = Start(client, character.charNo, COIN_BUFF, CASH_BUFF);
            Assert.Equal(E_RESULT.SUCCESSED, start.eResult);
            Assert.Equal("그림자", start.matchChar.publicCharacter.charNick);
            Assert.Equal([COIN_BUFF, CASH_BUFF, 0], start.skillIndexArr);
            Assert.Equal((500L, 90L), (start.remainCoin, start.remainCharCash));
            Assert.Equal(4, Take<SC_TicketSync>(client).info.tickets);

            // A buff the season does not offer is refused before anything is paid.
            Assert.Equal(E_RESULT.FAILED_ARENA_INVALID_PARAM, Start(client, character.charNo, 12345).eResult);
        }
    }

    [Fact]
    public void EachStartTakesOneResultAndTheFifthMatchEarnsItsReward()
    {
        SeedRival();
        var (client, character) = Play();
        using (client)
        {
            var start = Start(client, character.charNo);
            long rival = start.matchChar.publicCharacter.charNo;
            client.Send(new CS_ArenaMatchResult { charNo = character.charNo, matchResult = E_ARENA_MATCH_RESULT.WIN, matchCharNo = rival });
            var record = Take<SC_ArenaSeasonRecord>(client);
            Assert.Equal((1, 15, 1), (record.record.win, record.record.rankScore, record.currentSeasonNum));

            client.Send(new CS_ArenaMatchResult { charNo = character.charNo, matchResult = E_ARENA_MATCH_RESULT.WIN, matchCharNo = rival });
            Assert.Equal(E_RESULT.FAILED_ARENA_STATE, Take<SC_ArenaUnknownError>(client).eResult);

            for (int match = 2; match <= 5; match++)
            {
                Start(client, character.charNo);
                client.Send(new CS_ArenaMatchResult { charNo = character.charNo, matchResult = E_ARENA_MATCH_RESULT.LOSE, matchCharNo = rival });
                record = Take<SC_ArenaSeasonRecord>(client);
            }
            Assert.Equal((4, 15 - 4 * 12, 5), (record.record.lose, record.record.rankScore, record.record.participationCount));

            var first = Take<SC_ArenaSeasonReward>(client);
            var second = Take<SC_ArenaSeasonReward>(client);
            Assert.Equal((E_RESULT.SUCCESSED, E_RESULT.SUCCESSED_SUB_PACKET), (first.eResult, second.eResult));
            var reward = Assert.Single(first.reward.Concat(second.reward));
            Assert.Equal((E_ARENA_REWARD_WHY.PARTICIPATION, E_ARENA_LEAGUE.ROOKIE), (reward.rewardWhy, reward.league));

            // The line granted is the Rookie league's own participation line at five, the one its lobby counts towards.
            var line = TableHelper.ReadCSV<ArenaSeasonRewardData>(File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(),
                "sandbox", "content", "tables", "TBL_ARENA_SEASON_REWARD.txt")).Where(row => row.Length > 0).ToArray()).Single(r => r.Index == reward.rewardDataIndex);
            Assert.Equal((ArenaLeagueType.Rookie, ArenaRewardWhy.Participation, 5), (line.LeagueType, line.RewardWhy, line.StartNumber));

            // The claim puts one mail with the reward in the mailbox and leaves the purse alone until the mail is taken.
            int mails = _archer.Mails.Count;
            client.Send(new CS_ArenaSeasonRewardReceive { charNo = character.charNo, rewardSnArr = [reward.rewardSn, reward.rewardSn] });
            var taken = Take<SC_ArenaSeasonRewardReceive>(client);
            Assert.Equal([reward.rewardSn], taken.receivedRewardSnArr);
            Take<SC_MailArrived>(client);
            Assert.Equal(1000, _archer.Coin);
            client.Send(new CS_ArenaSeasonRewardReceive { charNo = character.charNo, rewardSnArr = [reward.rewardSn] });
            Assert.Equal(E_RESULT.FAILED_ARENA_RECEIVED_REWARD, Take<SC_ArenaSeasonRewardReceive>(client).eResult);
            Assert.Equal(mails + 1, _archer.Mails.Count);

            client.Send(new CS_MailList { type = (byte)E_MAIL_TYPE.POINT });
            var mail = Assert.Single(Take<SC_MailList>(client).mails, m => m.message == MailRules.ARENA_PARTICIPATION_MESSAGE);
            Assert.Equal((E_REWARD_TYPE.COIN, (uint)line.RewardAmount), (mail.reward.type, mail.reward.amount));
            client.Send(new CS_MailRetrieve { mailId = mail.mailId, retrievedInfo = mail.reward });
            Assert.Equal((E_RESULT.SUCCESSED, 1000L + line.RewardAmount), (Take<SC_MailRetrieve>(client).result, _archer.Coin));

            // Five starts spent the five tickets.
            Assert.Equal(E_RESULT.FAILED_ARENA_STATE, Start(client, character.charNo).eResult);
        }
    }

    /// <summary>
    /// Twenty players of the first league and two of the second, one of them without a match: the first league's
    /// place 1 takes the first place's line, 2 and 3 the next, places up to 30 % (6 of 20) the first share's line and
    /// the rest the second share's; the lone player of the second league takes its first place's line, and the
    /// player without a match nothing. The archer, second, is paid its cash at once when it claims.
    /// </summary>
    [Fact]
    public void ASettlementHandsEachRankedCharacterItsLeaguesLineAndTheClaimPaysIt()
    {
        var book = _sandbox.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo;
        var rookies = new List<long>();
        long minor, idle;
        lock (_sandbox.Servers.World.Sync)
        {
            for (int i = 1; i <= 19; i++)
            {
                var rival = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount($"rookie{i}"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = $"수련생{i}" });
                // The first rival leads, the archer follows, the others come after it in order.
                book[rival.CharNo] = Ranked(i == 1 ? 99 : 98 - i);
                rookies.Add(rival.CharNo);
            }
            book[_archer.CharNo] = Ranked(98);
            rookies.Insert(1, _archer.CharNo);
            minor = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("minor"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "중급자" }).CharNo;
            book[minor] = Ranked(150);
            idle = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("idle"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "구경꾼" }).CharNo;
            book[idle] = new ArenaHandlers.Standing { Record = new ArenaCharSeasonRecord { seasonNum = 1, rankScore = 200 } };
        }
        var (client, character) = Play();
        using (client)
        {
            client.Send(new CS_ArenaRangeRanker { league = E_ARENA_LEAGUE.ROOKIE, rangeBegin = 1, rangeEnd = 100 });
            var page = Take<SC_ArenaRangeRanker>(client);
            Assert.Equal(1, page.snapshotIdx);
            Assert.Equal(rookies, page.ranker.Select(r => r.charNo));

            lock (_sandbox.Servers.World.Sync)
            {
                Assert.Equal(21, _sandbox.Servers.Game[0].Actor!.Feature<ArenaHandlers>().Settle());
                int[] lines = [11, 12, 12, 13, 13, 13, .. Enumerable.Repeat(14, 14)];
                Assert.Equal(lines, rookies.Select(charNo => Assert.Single(book[charNo].Rewards).rewardDataIndex));
                Assert.Equal(21, Assert.Single(book[minor].Rewards).rewardDataIndex);
                Assert.Empty(book[idle].Rewards);
            }

            // The archer hears its reward and that one waits, then claims it: the cash is paid at once, no mail.
            var parts = client.TakeThrough<SC_ArenaSeasonRewardStatus>().ToList();
            Assert.True(((SC_ArenaSeasonRewardStatus)parts[^1]).isHaveReward);
            var reward = Assert.Single(parts.OfType<SC_ArenaSeasonReward>().SelectMany(p => p.reward));
            Assert.Equal((E_ARENA_REWARD_WHY.LEAGUE_RANK, E_ARENA_LEAGUE.ROOKIE, 2, 20, 1), (reward.rewardWhy, reward.league, reward.rankNumOfLeague,
                reward.totalRankerCountOfLeague, reward.seasonNum));
            int mails = _archer.Mails.Count;
            client.Send(new CS_ArenaSeasonRewardReceive { charNo = character.charNo, rewardSnArr = [reward.rewardSn] });
            var claim = client.TakeThrough<SC_ArenaSeasonRewardReceive>();
            Assert.Equal([reward.rewardSn], ((SC_ArenaSeasonRewardReceive)claim[^1]).receivedRewardSnArr);
            Assert.Equal(150, claim.OfType<SC_UpdateCoinCash>().Last().charCash);
            Assert.Equal((150L, mails), (_archer.CharCash, _archer.Mails.Count));
            client.Send(new CS_ArenaSeasonRewardReceive { charNo = character.charNo, rewardSnArr = [reward.rewardSn] });
            Assert.Equal(E_RESULT.FAILED_ARENA_RECEIVED_REWARD, Take<SC_ArenaSeasonRewardReceive>(client).eResult);
            client.Send(new CS_ArenaSeasonRewardStatus { charNo = character.charNo });
            Assert.False(Take<SC_ArenaSeasonRewardStatus>(client).isHaveReward);

            // Pages asked for after the settlement belong to a new snapshot, with the standings kept.
            client.Send(new CS_ArenaRangeRanker { league = E_ARENA_LEAGUE.ROOKIE, rangeBegin = 1, rangeEnd = 100 });
            page = Take<SC_ArenaRangeRanker>(client);
            Assert.Equal(2, page.snapshotIdx);
            Assert.Equal(rookies, page.ranker.Select(r => r.charNo));
        }
    }

    private static ArenaHandlers.Standing Ranked(int rankScore) =>
        new() { Record = new ArenaCharSeasonRecord { seasonNum = 1, rankScore = rankScore, win = 1, participationCount = 1 } };
}
