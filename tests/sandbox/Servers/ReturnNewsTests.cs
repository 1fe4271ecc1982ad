/*
 * Checks what the server tells a character on its return: a rest reward graded by the hours away,
 * the mailbox status on entering a field, and the list of friends in play. Seed writes the
 * character with a chosen last logout, and Select then logs in and picks it, which is the moment
 * the server works out the reward and tells the friends. The tests read the selection answer and
 * the packets that follow, and each runs on a fixture of its own.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>What a returning character hears: a rest reward after time away, whether mail waits, and its friends' comings and goings.</summary>
public sealed class ReturnNewsTests : IAsyncLifetime
{
    private const uint WARRIOR = 1000001;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Zero hours away is stored as a logout time of 0 and not as the present moment. Otherwise the
    /// time is set back from the server's clock, so 2 hours means 7200 seconds ago.
    /// </summary>
    private CharacterRow Seed(string login, string nick, int hoursAway = 0) =>
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount(login), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = WARRIOR,
            Nick = nick,
            Level = 5,
            LastLogoutEpoch = hoursAway == 0 ? 0 : (int)(_sandbox.Servers.World.EpochNow - hoursAway * 3600L),
        });

    /// <summary>Selects the login's first character and gives its selection answer.</summary>
    private (WireClient Client, SC_CharacterSelect Answer) Select(string login)
    {
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, login);
        var user = answer.userInfo.Single(u => u.userNo == answer.representUserNo);
        client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        client.Next<SC_SelectUserRealm>();
        client.Next<SC_InvenItem>();
        var character = client.Next<SC_InvenCharacter>().pInvenCharacter[0];
        // Registered before the selection goes out, since the selection itself can set off these
        // packets.
        client.Keep<SC_DispatchRewardReceive>(CSID.SC_DispatchRewardReceive);
        client.Keep<SC_MailBoxStatus>(CSID.SC_MailBoxStatus);
        client.Keep<SC_FriendMemberListLive>(CSID.SC_FriendMemberListLive);
        client.Send(new CS_CharacterSelect { charNo = character.charNo });
        client.Next<SC_TutorialList>();
        var selected = client.Next<SC_CharacterSelect>();
        Entry.TakeSelectionNews(client);
        return (client, selected);
    }

    /// <summary>
    /// No recorded logout offers nothing, 2 hours offer reward 1 and 5 hours offer reward 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void TimeAwayOffersARestRewardThatIsPaidOnce(int hoursAway, int index)
    {
        Seed("rest", "쉬다온기사", hoursAway);
        var (client, selected) = Select("rest");
        using (client)
        {
            Assert.Equal(index, selected.dispatchRewardIndex);
            // With nothing offered the claim still names reward 1, so the refusal is tested with
            // an index that is a reward in the other cases.
            client.Send(new CS_DispatchRewardReceive { dispatchRewardIndex = Math.Max(1, index) });
            var paid = client.TakeThrough<SC_DispatchRewardReceive>().OfType<SC_DispatchRewardReceive>().Single();
            Assert.Equal(index == 0 ? E_RESULT.FAILED_NOT_EXIST : E_RESULT.SUCCESSED, paid.eResult);
            if (index == 0)
                return;
            // Time may pass between seeding and selecting, so one extra minute is allowed: 2 hours
            // away gives 120 or 121.
            Assert.InRange(paid.dispatchRewardMinute, hoursAway * 60, hoursAway * 60 + 1);
            // The same reward claimed a second time no longer exists.
            client.Send(new CS_DispatchRewardReceive { dispatchRewardIndex = index });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST, client.Next<SC_DispatchRewardReceive>().eResult);
        }
    }

    [Fact]
    public void AFieldEntrySaysWhetherMailWaits()
    {
        var character = Seed("mailed", "편지받는기사");
        var (client, _) = Select("mailed");
        using (client)
        {
            Entry.Join(client, character.CharNo);
            // The join sends other packets as well, so the status is looked for among them. The
            // test puts no mail in the box itself.
            var status = client.TakeThrough<SC_MailBoxStatus>().OfType<SC_MailBoxStatus>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, character.CharNo, true), (status.result, status.charNo, status.isHaveMail));
        }
    }

    [Fact]
    public void AFriendHearsACharacterComeIntoPlayAndLeave()
    {
        var stayer = Seed("stayer", "기다리는벗");
        var comer = Seed("comer", "돌아온벗");
        // Friendship is entered in both rows, as each character keeps its own list. The lock is
        // held because the running server works on the same accounts.
        lock (_sandbox.Servers.World.Sync)
        {
            stayer.Friends.Add(comer.CharNo);
            comer.Friends.Add(stayer.CharNo);
            _sandbox.Servers.World.Accounts.Save();
        }
        // The stayer must be in play first, or there would be nobody to hear the comer arrive.
        var (waiting, _) = Select("stayer");
        using (waiting)
        {
            var (coming, _) = Select("comer");
            var online = waiting.Next<SC_FriendMemberListLive>();
            Assert.Equal(comer.CharNo, Assert.Single(online.userInfoLiveArr).charNo);
            // A client that logs out goes offline at once.
            lock (_sandbox.Servers.World.Sync)
                _sandbox.Servers.World.Leave(_sandbox.Servers.SeedAccount("comer").MasterNo);
            // The comer has already left the world by now. Closing the socket alone would count as
            // a lost connection, which keeps the character online for a reconnect.
            coming.Dispose();
            // The news is the list of friends in play, so after the only friend has gone it is
            // empty.
            Assert.Empty(waiting.Next<SC_FriendMemberListLive>().userInfoLiveArr);
        }
    }
}
