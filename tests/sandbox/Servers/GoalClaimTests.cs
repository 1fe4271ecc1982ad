using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// Missions and achievements as the game server pays them: a claim is granted only once the goal is reached, pays
/// its reward once, and every later claim of the same goal is refused and pays nothing.
/// </summary>
public sealed class GoalClaimTests : IAsyncLifetime
{
    private const uint WARRIOR = 1000110;
    private const uint FIRST_HUNT = 1001;
    private const uint WARRIORS_TRIAL = 1101;
    private const uint DAILY_HUNT = 31001;
    private const uint DAILY_SHOPPING = 31002;
    private SandboxFixture _sandbox = null!;
    private CharacterRow _warrior = null!;
    private RealmUserRow _user = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _warrior = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("goals"), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = WARRIOR, Nick = "보상전사", Level = 10, Coin = 1_000, LastFieldMapIndex = 1001,
            // The first hunt is reached, the warrior's trial is not.
            MissionProgress = new() { [(int)FIRST_HUNT] = 3, [(int)WARRIORS_TRIAL] = 2 },
        });
        _user = _sandbox.Servers.World.Accounts.Accounts.SelectMany(a => a.Users).First(u => u.Characters.Contains(_warrior));
        _user.AchieveProgress[(int)DAILY_HUNT] = 10;
        _user.AchieveDone.Add((int)DAILY_HUNT);
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private long Coin()
    {
        lock (_sandbox.Servers.World.Sync)
            return _warrior.Coin;
    }

    /// <summary>
    /// The unreached goal is refused, the reached one pays <paramref name="reward"/> gold, and claiming it again is
    /// refused with <paramref name="refusal"/> and pays nothing.
    /// </summary>
    private void PaysOnce(Func<uint, (E_RESULT Result, RewardToInvenResult Rewards)> claim, uint unreached, uint reached, E_RESULT refusal, long reward)
    {
        Assert.Equal(refusal, claim(unreached).Result);
        Assert.Equal(1_000, Coin());
        Assert.Equal(E_RESULT.SUCCESSED, claim(reached).Result);
        Assert.Equal(1_000 + reward, Coin());
        var again = claim(reached);
        Assert.Equal(refusal, again.Result);
        Assert.Empty(again.Rewards.rewardInvenWithoutItemArr);
        Assert.Equal(1_000 + reward, Coin());
    }

    [Fact]
    public void AReachedMissionPaysOnceAndAnUnreachedOneNotAtAll()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "goals");
        using (client)
        {
            client.Keep<SC_MissionComplete>(CSID.SC_MissionComplete);
            PaysOnce(index =>
            {
                client.Send(new CS_MissionComplete { missionIndex = index });
                var answer = (SC_MissionComplete)client.TakeThrough<SC_MissionComplete>()[^1];
                return (answer.result, answer.rewards);
            }, WARRIORS_TRIAL, FIRST_HUNT, E_RESULT.FAILED_MISSION_COMPLETE_ERROR, 500);
            Assert.Equal([(int)FIRST_HUNT], _warrior.CompletedMissions);
        }
    }

    [Fact]
    public void AReachedAchievementPaysOnceAndAnUnreachedOneNotAtAll()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "goals");
        using (client)
        {
            client.Keep<SC_AchieveComplete>(CSID.SC_AchieveComplete);
            PaysOnce(index =>
            {
                client.Send(new CS_AchieveComplete { achieveIndex = index });
                var answer = (SC_AchieveComplete)client.TakeThrough<SC_AchieveComplete>()[^1];
                return (answer.result, answer.rewards);
            }, DAILY_SHOPPING, DAILY_HUNT, E_RESULT.FAILED_ALREADY_GET_REWARD, 200);
            Assert.Contains((int)DAILY_HUNT, _user.AchieveCompleted);
        }
    }
}
