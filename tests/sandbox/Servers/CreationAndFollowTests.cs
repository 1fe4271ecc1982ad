/*
 * Sends character requests over the wire and compares the answers, then looks at the server's own
 * rows wherever an answer can't show the effect. Each test starts with fresh servers on which the
 * logins "archer" and "mage" are seeded; the tests about creation add accounts of their own or use
 * a login nobody seeded. Rows reached through World are the live ones, so a test may also set a
 * balance there before its next request. Changes to those rows are made under World.Sync, since
 * the servers are running meanwhile.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>Naming and creating characters, the kill and death texts, and following another character into its field.</summary>
public sealed class CreationAndFollowTests : IAsyncLifetime
{
    private const uint Archer = 1000002;
    /// <summary>
    /// Belongs to the empire: the tests seed and buy it there, and expect a refusal when an
    /// alliance user asks for it.
    /// </summary>
    private const uint Mage = 1000003;
    /// <summary>
    /// Item index of the weapon that a newly bought Archer receives.
    /// </summary>
    private const uint Bow = 100301;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        // The seeding also makes 바람궁수 a taken name, which the ALREADY_EXIST cases below depend on.
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// The empty name has a result of its own. The other malformed ones share FAILED_WRONG_INPUT1:
    /// a single syllable, a name with a space, bare consonants that form no syllable, and thirteen
    /// syllables. 바람궁수 is well formed but taken, while four Hangul syllables or Latin letters with
    /// a digit pass.
    /// </summary>
    [Theory]
    [InlineData("", E_RESULT.FAILED_USER_NICK_NULL)]
    [InlineData("별", E_RESULT.FAILED_WRONG_INPUT1)]
    [InlineData("별 빛", E_RESULT.FAILED_WRONG_INPUT1)]
    [InlineData("ㅂㅂㅂ", E_RESULT.FAILED_WRONG_INPUT1)]
    [InlineData("가나다라마바사아자차카타파", E_RESULT.FAILED_WRONG_INPUT1)]
    [InlineData("바람궁수", E_RESULT.FAILED_ALREADY_EXIST)]
    [InlineData("새벽검사", E_RESULT.SUCCESSED)]
    [InlineData("Dawn7", E_RESULT.SUCCESSED)]
    public void ANameIsCheckedForItsFormAndAgainstEveryCharacter(string nick, E_RESULT expected)
    {
        var (client, _, _) = Entry.Inquire(_sandbox.Servers, "newcomer");
        using (client)
        {
            client.Send(new CS_CharacterNickCheck { charNick = nick });
            Assert.Equal(expected, client.Next<SC_CharacterNickCheck>().result);
        }
    }

    [Fact]
    public void ANewMemberOpensARealmBuysACharacterAndPlaysIt()
    {
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "newcomer");
        using (client)
        {
            Assert.Empty(answer.userInfo);
            // Without a realm there is no user to own a character, so even a valid purchase is
            // refused at this point.
            client.Send(new CS_CharacterBuy { charIndex = Archer, charNick = "새벽검사", pForm = [2, 1, 0, 0, 0] });
            Assert.Equal(E_RESULT.FAILED_WRONG_REALM, client.Next<SC_CharacterBuy>().result);

            // userNo is 0 because the inquiry listed no user to choose; the selection opens one in
            // the named realm.
            client.Send(new CS_SelectUserRealm { userNo = 0, realm = (byte)E_REALM.ALLIANCE });
            var realm = client.Next<SC_SelectUserRealm>();
            Assert.Equal((E_RESULT.SUCCESSED, (byte)E_REALM.ALLIANCE), (realm.eResult, realm.realm));
            // After the realm's answer come its items and its characters. Both are read here so
            // that the next SC_InvenItem is the one for the purchased bow.
            client.Next<SC_InvenItem>();
            Assert.Empty(client.Next<SC_InvenCharacter>().pInvenCharacter);

            // Each row breaks one rule: an unknown character index, a taken name, a character of
            // the other realm. The first and last use the very name bought afterwards, so a
            // refusal must not reserve it.
            foreach (var (charIndex, nick, form, refused) in new (uint, string, byte[], E_RESULT)[]
            {
                (1, "새벽검사", [0, 0, 0, 0, 0], E_RESULT.FAILED_WRONG_INDEX),
                (Archer, "바람궁수", [0, 0, 0, 0, 0], E_RESULT.FAILED_ALREADY_EXIST),
                // The empire's mage in the alliance's user: every client would count it among the empire's players.
                (Mage, "새벽검사", [2, 1, 0, 0, 0], E_RESULT.FAILED_WRONG_REALM),
            })
            {
                client.Send(new CS_CharacterBuy { charIndex = charIndex, charNick = nick, pForm = form });
                Assert.Equal(refused, client.Next<SC_CharacterBuy>().result);
            }

            client.Send(new CS_CharacterBuy { charIndex = Archer, charNick = "새벽검사", pForm = [2, 1, 0, 0, 0] });
            // The new character's bow comes ahead of the answer, and is the one its first preset wears.
            var weapon = Assert.Single(client.Next<SC_InvenItem>().pInvenItem);
            var bought = client.Next<SC_CharacterBuy>();
            Assert.Equal(E_RESULT.SUCCESSED, bought.result);
            Assert.Equal((Bow, bought.invenCharacter.charNo), (weapon.dwItemIndex, weapon.ownerCharNo));
            Assert.Equal(weapon.i64ItemSerial, bought.invenCharacter.equipPresetArr[0].snArr[0]);
            Assert.Equal(("새벽검사", Archer), (bought.invenCharacter.charNick, bought.invenCharacter.charIndex));
            Assert.Equal([2, 1, 0, 0, 0], bought.invenCharacter.pForm);

            client.Send(new CS_CharacterSelect { charNo = bought.invenCharacter.charNo });
            client.Next<SC_TutorialList>();
            var selected = client.Next<SC_CharacterSelect>();
            // The character has never been in a field, so the last map it reports is the
            // alliance's starting map.
            Assert.Equal((E_RESULT.SUCCESSED, SandboxRules.FIRST_MAP_ALLIANCE), (selected.eResult, selected.lastPlayMapIndex));
        }
        // The character survives a restart, and its name is taken from now on.
        var (again, inquiry, _) = Entry.Inquire(_sandbox.Servers, "newcomer");
        using (again)
        {
            // This is a new login to the same servers, made after the first client was disposed,
            // and it must list exactly the one character bought.
            Assert.Single(inquiry.userCharacterInfo);
            again.Send(new CS_CharacterNickCheck { charNick = "새벽검사" });
            Assert.Equal(E_RESULT.FAILED_ALREADY_EXIST, again.Next<SC_CharacterNickCheck>().result);
        }
    }

    [Fact]
    public void ALaterCharacterCostsTheRealmsCashAndNothingIsPaidForARefusal()
    {
        var account = _sandbox.Servers.SeedAccount("second");
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = Mage, Nick = "첫째마법사" });
        // The argument is the position of the character about to be created: one is seeded, so the
        // next is the second.
        var price = SandboxRules.CreationCostOf(2);
        // The test steers the outcome through user.Cash alone, which means something only while
        // the second character is priced in that currency.
        Assert.Equal(CreationCurrency.Cash, price.Currency);
        var user = account.Users.Single();
        var (client, _, _) = Entry.Play(_sandbox.Servers, "second");
        using (client)
        {
            // One short of the price, the closest balance that must still be refused.
            lock (_sandbox.Servers.World.Sync)
                user.Cash = price.Amount - 1;
            client.Send(new CS_CharacterBuy { charIndex = Mage, charNick = "둘째마법사", pForm = new byte[5] });
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_CASH, client.Next<SC_CharacterBuy>().result);
            // Cash is still short here, yet the answer is about the name, so the name is checked
            // ahead of the balance.
            client.Send(new CS_CharacterBuy { charIndex = Mage, charNick = "첫째마법사", pForm = new byte[5] });
            Assert.Equal(E_RESULT.FAILED_ALREADY_EXIST, client.Next<SC_CharacterBuy>().result);

            // Seven more than the price, so that exactly 7 must be left after the purchase.
            lock (_sandbox.Servers.World.Sync)
                user.Cash = price.Amount + 7;
            client.Send(new CS_CharacterBuy { charIndex = Mage, charNick = "둘째마법사", pForm = new byte[5] });
            client.Next<SC_InvenItem>();
            Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_CharacterBuy>().result);
        }
        // The two characters are the seeded one and the single successful purchase; the refused
        // requests added none.
        lock (_sandbox.Servers.World.Sync)
            Assert.Equal((7L, 2), (user.Cash, user.Characters.Count));
    }

    [Fact]
    public void TheServersPricesAreTheCreationCostTablesRows()
    {
        // Ties the prices in code to the content table. The header line and empty lines are
        // dropped, and the first three cells of each row, split at '|', become the arguments of a
        // CreationCost. The comparison goes row by row in order, so changing or reordering only
        // one side fails, and so does a cell that is not an integer.
        var table = File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", "TBL_CHARACTER_CREATE_COST.txt"));
        var rows = table.Skip(1).Where(line => line.Length > 0).Select(line => line.Split('|').Select(int.Parse).ToArray())
            .Select(cells => new CreationCost(cells[0], (CreationCurrency)cells[1], cells[2]));
        Assert.Equal(rows, SandboxRules.CreationCosts);
    }

    [Fact]
    public void AFullRealmTakesNoFurtherCharacter()
    {
        var account = _sandbox.Servers.SeedAccount("collector");
        // Fills the realm to its exact limit, with the counter keeping the names distinct, so the
        // next purchase is the first one too many.
        for (int i = 0; i < SandboxRules.MAX_CHARACTERS_PER_REALM; i++)
            _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = $"수집가{i}" });
        var (client, _, _) = Entry.Play(_sandbox.Servers, "collector");
        using (client)
        {
            client.Send(new CS_CharacterBuy { charIndex = Archer, charNick = "하나더", pForm = new byte[5] });
            Assert.Equal(E_RESULT.FAILED_ALREADY_MAX_SLOT, client.Next<SC_CharacterBuy>().result);
        }
        lock (_sandbox.Servers.World.Sync)
            Assert.Equal(SandboxRules.MAX_CHARACTERS_PER_REALM, account.Users.Single().Characters.Count);
    }

    [Fact]
    public void TheKillAndDeathTextsAreKeptOnTheSelectedCharacter()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // Counted before the send, so the wait below ends on this request and not on an
            // earlier one. If the count doesn't rise within five seconds, SpinUntil returns false
            // and the test fails.
            int seen = _sandbox.Servers.RequestsSeen(CSID.CS_LocalSettingUpdate);
            client.Send(new CS_LocalSettingUpdate { setting = new ClientLocalSetting { onKillTextId = 4, onDeadTextId = 7 } });
            // The setting has no answer: the server has taken it once it counts it, which it does in the same step.
            Assert.True(SpinWait.SpinUntil(() => _sandbox.Servers.RequestsSeen(CSID.CS_LocalSettingUpdate) > seen, 5000));
            Assert.True(client.Quiet());
        }
        lock (_sandbox.Servers.World.Sync)
        {
            // The server stores the login with a "debug:" prefix. The character is looked up by
            // number across all the account's users, since an account can hold more than one.
            var row = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users.SelectMany(u => u.Characters).Single(c => c.CharNo == archer.charNo);
            // The two ids differ, so storing the kill text as the death text would show.
            Assert.Equal((4, 7), (row.KillMessageIndex, row.DeadMessageIndex));
        }
    }

    [Fact]
    public void AFollowerLearnsWhereTheCharacterIsAndJoinsItsVeryField()
    {
        var (leader, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (follower, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (leader)
        using (follower)
        {
            // Follow requests name their target by user number and character number, not by master
            // number.
            long leaderUser = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users.Single().UserNo;
            // The leader is online but has not joined a field yet, so there is nowhere to follow
            // it to.
            follower.Send(new CS_JoinFieldFollowReq { destUserNo = leaderUser, destCharNo = archer.charNo, fieldJoinType = E_FIELD_JOIN_TYPE.FRIEND });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST, follower.Next<SC_JoinFieldFollowReq>().result);

            // A map other than the usual 1002, so the answer to the follower has to come from the
            // leader's real position.
            var leaderJoin = Entry.Join(leader, archer.charNo, mapIndex: 1003);
            follower.Send(new CS_JoinFieldFollowReq { destUserNo = leaderUser, destCharNo = archer.charNo, fieldJoinType = E_FIELD_JOIN_TYPE.FRIEND });
            var where = follower.Next<SC_JoinFieldFollowReq>();
            Assert.Equal((E_RESULT.SUCCESSED, 1003u), (where.result, where.mapIndex));

            // The join must name the map the leader is in. Here it says 1002 while the leader is
            // in 1003, and it is refused as if the leader were not there.
            follower.Send(new CS_JoinFieldFollow { destUserNo = leaderUser, destCharNo = archer.charNo, mapIndex = 1002, charNo = mage.charNo, fieldJoinType = E_FIELD_JOIN_TYPE.FRIEND });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST, follower.Next<SC_JoinField>().eResult);

            follower.Send(new CS_JoinFieldFollow { destUserNo = leaderUser, destCharNo = archer.charNo, mapIndex = 1003, charNo = mage.charNo, fieldJoinType = E_FIELD_JOIN_TYPE.FRIEND });
            var join = follower.Next<SC_JoinField>();
            // Equal map numbers would not prove a shared field; the matching fieldSn does.
            Assert.Equal((E_RESULT.SUCCESSED, leaderJoin.fieldSn, E_FIELD_JOIN_TYPE.FRIEND), (join.eResult, join.fieldSn, join.fieldJoinType));
            // The follower appears a step beside the leader.
            Assert.Equal(leaderJoin.startPos.fX + Ostrel.Sandbox.Game.SandboxRules.FOLLOW_JOIN_OFFSET, join.startPos.fX);
            // The offset applies to X alone. The leader has not moved since joining, so its start
            // position is still the point to compare with.
            Assert.Equal(leaderJoin.startPos.fZ, join.startPos.fZ);
            Assert.Equal(join.actorId, leader.Next<SC_ActorSpawn>().actorInfo.actorId);
        }
    }
}
