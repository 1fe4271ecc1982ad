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
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("archer"), E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", Honor = 300 });
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("first"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "선두", Honor = 900 });
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("last"), E_REALM.ALLIANCE, new CharacterRow { CharIndex = ARCHER, Nick = "후미", Honor = 100 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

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
        client.Keep<SC_RankBoard>(CSID.SC_RankBoard);
        client.Keep<SC_RankInfo>(CSID.SC_RankInfo);
        client.Keep<SC_RankReward>(CSID.SC_RankReward);
        client.Keep<SC_RankRewardNotify>(CSID.SC_RankRewardNotify);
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
        var info = Take<SC_RankInfo>(client).info;
        Assert.Equal((2u, board.scoreArr[1].score, 900, 100, false), (info.rankScore.rank, info.rankScore.score, info.highRankScore, info.lowRankScore, info.canRewardReceive));
    }

    [Fact]
    public void ASettledRewardIsAnnouncedAndPaidOnce()
    {
        using var client = Play();
        Assert.Empty(Take<SC_RankRewardNotify>(client).rankIndexs);
        lock (_sandbox.Servers.World.Sync)
            _sandbox.Servers.Game[0].Actor!.Feature<RankHandlers>().Settle(E_RANK_INDEX.WEEKLY_HONOR);
        Assert.Equal([E_RANK_INDEX.WEEKLY_HONOR], Take<SC_RankRewardNotify>(client).rankIndexs);

        client.Send(new CS_RankReward { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        var paid = Take<SC_RankReward>(client);
        Assert.Equal((E_RESULT.SUCCESSED, 10102), (paid.eResult, paid.rankRewardIndex));
        Assert.Equal(500, paid.rewards.remainCharCash);

        client.Send(new CS_RankReward { rank_index = E_RANK_INDEX.WEEKLY_HONOR });
        Assert.Equal(E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, Take<SC_RankReward>(client).eResult);
    }
}
