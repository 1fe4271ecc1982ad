using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// Starting a tutorial as the game server answers it: a remaining one is marked done and granted once, the reward
/// its end shows in the bag at once and what its steps hand over held back in the answer; a second start is refused.
/// </summary>
public sealed class TutorialTrafficTests : IAsyncLifetime
{
    private const uint HP_POTION = 3000400;
    private const uint IMMUNE_POTION = 3000401;

    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        var account = _sandbox.Servers.SeedAccount("pupil");
        _archer = _sandbox.Servers.SeedCharacter(account, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002, Nick = "새내기", Level = 3, Coin = 100, RemainedTutorials = [1001, 1002],
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void ARemainingTutorialIsGrantedOnceAndHoldsBackWhatItsStepsHandOver()
    {
        var (client, _, _) = Entry.Play(_sandbox.Servers, "pupil");
        using (client)
        {
            int before = _archer.Items.Count;
            client.Keep<SC_TutorialComplete>(CSID.SC_TutorialComplete);
            client.Keep<SC_ItemUpdateSlot>(CSID.SC_ItemUpdateSlot);
            client.Send(new CS_TutorialStart { tutorialIndex = 1001 });
            var arrived = client.TakeThrough<SC_TutorialComplete>();
            var answer = (SC_TutorialComplete)arrived[^1];
            // The shown reward reaches the bag before the answer.
            Assert.Contains(arrived, packet => packet is SC_ItemUpdateSlot slot && slot.invenItemArr.Any(i => i.dwItemIndex == HP_POTION));

            Assert.Equal((1001, E_RESULT.SUCCESSED), (answer.tutorialIndex, answer.ifFailThenTheReason));
            Assert.Equal([1002], _archer.RemainedTutorials);
            var shown = Assert.Single(answer.resultReward.rewardInvenItemArr);
            Assert.Equal((HP_POTION, 5), (shown.invenItem.dwItemIndex, (int)shown.invenItem.wStackCnt));
            var held = Assert.Single(answer.resultBackground.rewardInvenItemArr);
            Assert.Equal(IMMUNE_POTION, held.invenItem.dwItemIndex);
            // The gold the steps hand over is the amount held back; the purse already has it.
            Assert.Equal(500, answer.resultBackground.remainCoin);
            Assert.Equal(600, _archer.Coin);
            Assert.Equal(before + 2, _archer.Items.Count);

            client.Send(new CS_TutorialStart { tutorialIndex = 1001 });
            var again = client.Next<SC_TutorialComplete>();
            Assert.Equal((1001, E_RESULT.FAILED_ALREADY_GET_REWARD), (again.tutorialIndex, again.ifFailThenTheReason));
            client.Send(new CS_TutorialStart { tutorialIndex = 4242 });
            Assert.NotEqual(E_RESULT.SUCCESSED, client.Next<SC_TutorialComplete>().ifFailThenTheReason);
            Assert.Equal(before + 2, _archer.Items.Count);
            Assert.Equal(600, _archer.Coin);
        }
    }
}
