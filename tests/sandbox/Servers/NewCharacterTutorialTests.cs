using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The tutorials a character bought on the creation screen starts with: every row of the table unless the data
/// folder's settings say only the intro's, a setting that holds over restarts until it is set again.
/// </summary>
public sealed class NewCharacterTutorialTests : IAsyncLifetime
{
    private const uint Archer = 1000002;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void TheOfferFollowsTheTableTheIntroOnesBeingThoseNoEventStarts()
    {
        var every = TutorialTables.NewCharacterTutorials(TutorialOffer.All);
        var intro = TutorialTables.NewCharacterTutorials(TutorialOffer.Intro);
        Assert.Equal(every.Order(), every);
        Assert.All(every, index => Assert.NotNull(TutorialTables.Tutorial(index)));
        Assert.Contains(1004, every);
        Assert.Subset(every.ToHashSet(), intro.ToHashSet());
        Assert.All(intro, index => Assert.Equal(TutorialData.TriggerTypes.None, TutorialTables.Tutorial(index)!.TriggerType));
        Assert.All(every.Except(intro), index => Assert.NotEqual(TutorialData.TriggerTypes.None, TutorialTables.Tutorial(index)!.TriggerType));
    }

    [Fact]
    public async Task ANewCharacterStartsWithWhatTheSettingOffersAndTheSettingOutlastsARestart()
    {
        var every = TutorialTables.NewCharacterTutorials(TutorialOffer.All);
        var intro = TutorialTables.NewCharacterTutorials(TutorialOffer.Intro);
        Assert.Equal(every, BuyAndSelect("first", "첫째궁수"));

        await _sandbox.Restart(newCharacterTutorials: TutorialOffer.Intro);
        Assert.Equal(intro, BuyAndSelect("second", "둘째궁수"));
        Assert.Contains("Intro", File.ReadAllText(Path.Combine(_sandbox.DataFolder, SandboxSettings.FILE_NAME)));

        // Started again without a word about it, the servers keep the folder's setting.
        await _sandbox.Restart();
        Assert.Equal(intro, BuyAndSelect("third", "셋째궁수"));
        // A character made earlier keeps what it was given.
        lock (_sandbox.Servers.World.Sync)
            Assert.Equal(every, _sandbox.Servers.World.Accounts.FindCharacterByNick("첫째궁수")!.Value.Character.RemainedTutorials);

        await _sandbox.Restart(newCharacterTutorials: TutorialOffer.All);
        Assert.Equal(every, BuyAndSelect("fourth", "넷째궁수"));
    }

    /// <summary>A new member opens the alliance, buys an archer and selects it: the tutorial list it is sent.</summary>
    private List<int> BuyAndSelect(string loginId, string nick)
    {
        var (client, _, _) = Entry.Inquire(_sandbox.Servers, loginId);
        using (client)
        {
            client.Send(new CS_SelectUserRealm { userNo = 0, realm = (byte)E_REALM.ALLIANCE });
            Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_SelectUserRealm>().eResult);
            client.Next<SC_InvenItem>();
            client.Next<SC_InvenCharacter>();
            client.Send(new CS_CharacterBuy { charIndex = Archer, charNick = nick, pForm = [0, 0, 0, 0, 0] });
            client.Next<SC_InvenItem>();
            var bought = client.Next<SC_CharacterBuy>();
            Assert.Equal(E_RESULT.SUCCESSED, bought.result);
            client.Send(new CS_CharacterSelect { charNo = bought.invenCharacter.charNo });
            var list = client.Next<SC_TutorialList>();
            Assert.Equal(list.remainedTutorials.Length, list.remainedTutorialCounts);
            return [.. list.remainedTutorials];
        }
    }
}
