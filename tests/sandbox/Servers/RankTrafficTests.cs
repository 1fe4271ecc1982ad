/*
 * Drives the ranking boards through a real client connection to a sandbox server holding three
 * characters with honour 900, 300 and 100. Each test opens with Play, which brings the middle
 * character, the archer, as far as its selection, and then reads the server's answers with Take.
 * Board requests, reward claims and developer commands go over the wire, while one test settles a
 * board by calling the server's handler under the world lock. xUnit builds a new instance for each
 * test and awaits InitializeAsync first, so every test starts its own fixture.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The ranking boards: the places around the player's, and a settled reward paid once.</summary>
public sealed class RankTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        // With 300 honour the archer lies between 900 and 100, so its standing has a neighbour on
        // either side to name. The other two belong to the alliance, which shows that the board
        // mixes the realms.
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", Honor = 300 });
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("first"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "선두", Honor = 900 });
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("last"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "후미", Honor = 100 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// TakeThrough gives the packets up to and including the first T, so the last element is the
    /// answer and whatever came before it is dropped.
    /// </summary>
    private static T Take<T>(WireClient client) where T : QarnLib.Packet => (T)client.TakeThrough<T>()[^1];

    /// <summary>Plays the archer, keeping the ranking answers from before its selection, which announces waiting rewards.</summary>
    private WireClient Play()
    {
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "archer");
        var user = answer.userInfo.Single(u => u.userNo == answer.representUserNo);
        client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        client.Next<SC_SelectUserRealm>();
        client.Next<SC_InvenItem>();
        var character = client.Next<SC_InvenCharacter>().pInvenCharacter[0];
        // These are registered before the selection is sent, because the reward notice comes with
        // the selection and would otherwise arrive ahead of the test's interest in it.
        client.Keep<SC_RankBoard>(CSID.SC_RankBoard);
        client.Keep<SC_RankInfo>(CSID.SC_RankInfo);
        client.Keep<SC_RankReward>(CSID.SC_RankReward);
        client.Keep<SC_RankRewardNotify>(CSID.SC_RankRewardNotify);
        client.Keep<SC_Cheat>(CSID.SC_Cheat);
        client.Send(new CS_CharacterSelect { charNo = character.charNo });
        client.Next<SC_TutorialList>();
        client.Next<SC_CharacterSelect>();
        return client;
    }

    [Fact]
    public void ABoardRanksTheCharactersAndTheStandingNamesItsNeighbours()
    {
        using var client = Play();
        client.Send(new CS_RankBoard { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        var board = Take<SC_RankBoard>(client);
        Assert.Equal(["선두", "새벽별", "후미"], board.scoreArr.Select(s => s.userNick));
        Assert.Equal([1u, 2u, 3u], board.scoreArr.Select(s => s.rank));

        client.Send(new CS_RankInfo { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        // The archer stands second with the score the board gave it, 900 above and 100 below, and
        // has nothing to claim since no settlement has run.
        var info = Take<SC_RankInfo>(client).info;
        Assert.Equal((2u, board.scoreArr[1].score, 900, 100, false), (info.rankScore.rank, info.rankScore.score, info.highRankScore, info.lowRankScore, info.canRewardReceive));
    }

    [Fact]
    public void ASettledRewardIsAnnouncedAndPaidOnce()
    {
        using var client = Play();
        // This takes the empty notice sent at selection, so the next notice read can only be the
        // one the settlement causes.
        Assert.Empty(Take<SC_RankRewardNotify>(client).rankIndexs);
        // Settle runs here on the test's thread, so it holds the lock that guards the world's
        // state.
        lock (_sandbox.Servers.World.Sync)
            _sandbox.Servers.Game[0].Actor!.Feature<RankHandlers>().Settle(E_RANK_INDEX.WEEKLY_HONOR);
        Assert.Equal([E_RANK_INDEX.WEEKLY_HONOR], Take<SC_RankRewardNotify>(client).rankIndexs);

        client.Send(new CS_RankReward { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        var paid = Take<SC_RankReward>(client);
        Assert.Equal((E_RESULT.SUCCESSED, 10102), (paid.eResult, paid.rankRewardIndex));
        Assert.Equal(500, paid.rewards.remainCharCash);

        // The same claim again must be refused, since the first one used up the settled reward.
        client.Send(new CS_RankReward { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        Assert.Equal(E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, Take<SC_RankReward>(client).eResult);
    }

    /// <summary>Sends a developer command and gives its result, with what the server sent before the answer.</summary>
    private static (E_RESULT Result, List<QarnLib.Packet> Before) Cheat(WireClient client, E_CHEAT_TYPE type, string cmd)
    {
        client.Send(new CS_Cheat { cheatType = type, cmd = cmd });
        // The list ends with the command's answer, so everything else in it, such as a reward
        // notice, was sent earlier and is returned as Before.
        var taken = client.TakeThrough<SC_Cheat>();
        var answer = (SC_Cheat)taken[^1];
        Assert.Equal(type, answer.cheatType);
        return (answer.result, taken[..^1]);
    }

    private List<string> Honours(WireClient client)
    {
        client.Send(new CS_RankBoard { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        // One line for each place in board order, such as "선두 900", so a single comparison covers
        // names, scores and order.
        return [.. Take<SC_RankBoard>(client).scoreArr.Select(s => $"{s.userNick} {s.score}")];
    }

    [Fact]
    public void TheDeveloperCommandsSetAScoreSettleAndDeleteABoard()
    {
        using var client = Play();
        Assert.Empty(Take<SC_RankRewardNotify>(client).rankIndexs);
        const string HONOR = "101";
        // The untouched board is kept as a baseline to compare with after the deletion and after
        // the refused commands.
        var workedOut = Honours(client);
        Assert.Equal(["선두", "새벽별", "후미"], workedOut.Select(line => line.Split(' ')[0]));

        // 5000 lifts the archer from second place over the 900 of the first, and the other two
        // keep their scores.
        Assert.Equal(E_RESULT.SUCCESSED, Cheat(client, E_CHEAT_TYPE.RANK_SCORE_CHANGE, HONOR + " 5000").Result);
        Assert.Equal(["새벽별 5000", "선두 900", "후미 100"], Honours(client));
        // A refresh must keep the score set by command and not fall back to the archer's honour of
        // 300.
        Assert.Equal(E_RESULT.SUCCESSED, Cheat(client, E_CHEAT_TYPE.RANK_BOARD_REFRESH, HONOR).Result);
        Assert.Equal(["새벽별 5000", "선두 900", "후미 100"], Honours(client));

        // The notice of the settled reward reaches the client before the command's own answer, so
        // it is found in Before.
        var (settled, notices) = Cheat(client, E_CHEAT_TYPE.RANK_BOARD_ADJUST, HONOR);
        Assert.Equal(E_RESULT.SUCCESSED, settled);
        Assert.Equal([E_RANK_INDEX.WEEKLY_HONOR], notices.OfType<SC_RankRewardNotify>().Single().rankIndexs);

        // Deleting the board drops the set score and the reward the settlement left waiting.
        Assert.Equal(E_RESULT.SUCCESSED, Cheat(client, E_CHEAT_TYPE.RANK_BOARD_DELETE, HONOR).Result);
        // With the set score gone, the board is worked out afresh and equals the baseline again.
        Assert.Equal(workedOut, Honours(client));
        client.Send(new CS_RankReward { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        // A claim with no reward waiting gets the same result as one already paid.
        Assert.Equal(E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, Take<SC_RankReward>(client).eResult);

        // Refused in turn: a missing score, a score that is no number, board 999, a board that is
        // no number, a negative board and a command of another type.
        foreach (var (type, cmd) in new[]
        {
            (E_CHEAT_TYPE.RANK_SCORE_CHANGE, HONOR), (E_CHEAT_TYPE.RANK_SCORE_CHANGE, HONOR + " many"), (E_CHEAT_TYPE.RANK_BOARD_ADJUST, "999"),
            (E_CHEAT_TYPE.RANK_BOARD_DELETE, "board"), (E_CHEAT_TYPE.RANK_BOARD_REFRESH, "-101"), (E_CHEAT_TYPE.CHARACTER_COIN, "100"),
        })
            Assert.Equal(E_RESULT.FAILED, Cheat(client, type, cmd).Result);
        // None of the refused commands may have left a trace on the board.
        Assert.Equal(workedOut, Honours(client));
    }
}
