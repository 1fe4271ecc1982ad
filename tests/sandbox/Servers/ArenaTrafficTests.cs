using Ostrel;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The arena: a duel against another account's saved character, its price in tickets and buffs, one result a start,
/// and the participation reward at five matches, which a claim sends to the mailbox.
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
}
