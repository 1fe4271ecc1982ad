/*
 * Plays wire clients against a started sandbox server to check what joining a map returns, who
 * sees whom in a field, and who receives a relayed record. Entry.Play logs an account in and hands
 * back its character, a join puts that character into a field, and the answers are then read off
 * the client one at a time. Quiet closes a check by asserting that nothing further arrived.
 */
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class FieldTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits on a new instance before each test case, so no
    /// test shares a server or its accounts with another.
    /// </summary>
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        // Separate logins let several players be online at once; characterAt: 1 picks an account's
        // mage, and leaving it out picks the archer.
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
        _sandbox.SeedArcherAndMage("loner");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void AJoinBringsTheSeedStatusHitPointsFieldAndAreaStatesAndIsKeptAsTheLastMap()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Send(new CS_JoinField { dwMapIndex = 1003, charNo = archer.charNo });
            var join = client.Next<SC_JoinField>();
            Assert.Equal((E_RESULT.SUCCESSED, 1003u, archer.charNo), (join.eResult, join.dwMapIndex, join.charNo));
            Assert.NotEqual(0u, join.actorId);
            // The seed only has to be nonzero, since its value differs from join to join.
            Assert.NotEqual(0, client.Next<SC_AttackRandomSeed>().randSeed);
            var status = client.Next<SC_CharacterStatusHost>();
            Assert.Equal(archer.statusArr[0].totalAttackPoint, status.statusData.totalAttackPoint);
            var hp = client.Next<SC_CharacterHP>();
            Assert.True(hp.maxHP > 0 && hp.CurrentHP == hp.maxHP);
            Assert.Equal(FIELD_STATE.NORMAL, client.Next<SC_FieldInfo>().state);
            client.Next<SC_AreaStates>();
            // The six packets read above must be the whole answer to a join.
            Assert.True(client.Quiet());
        }
        // Reads the server's own row rather than the client's copy. The lookup needs the "debug:"
        // prefix, while seeding and Entry.Play take the bare login.
        var stored = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!.Users[0].Characters[0];
        Assert.Equal(1003u, stored.LastFieldMapIndex);
    }

    /// <summary>
    /// Both rows end in the same refusal: map 0 with the selected character, and map 1002 with a
    /// charNo one above it.
    /// </summary>
    [Theory]
    [InlineData(0u, true)]
    [InlineData(1002u, false)]
    public void OnlyTheSelectedCharacterJoinsAMap(uint mapIndex, bool selected)
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            client.Send(new CS_JoinField { dwMapIndex = mapIndex, charNo = selected ? archer.charNo : archer.charNo + 1 });
            Assert.Equal(E_RESULT.FAILED_NOT_CURRENT_CHARACTER, client.Next<SC_JoinField>().eResult);
            Assert.True(client.Quiet());
        }
    }

    [Fact]
    public void PlayersOfOneFieldSeeEachOtherComeAndGo()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            // The join order matters: the second player is told of the one already there, and the
            // first hears of the newcomer.
            var firstJoin = Entry.Join(first, archer.charNo);
            var secondJoin = Entry.Join(second, mage.charNo);
            Assert.Equal(firstJoin.fieldSn, secondJoin.fieldSn);
            var seenBySecond = second.Next<SC_ActorSpawn>().actorInfo;
            Assert.Equal(firstJoin.actorId, seenBySecond.actorId);
            var player = Assert.IsType<PlayerActorInfo>(seenBySecond.infoDetail);
            Assert.Equal(("바람궁수", 32), (player.userNick, player.character.nLv));
            Assert.Equal(secondJoin.actorId, first.Next<SC_ActorSpawn>().actorInfo.actorId);

            second.Send(new CS_DisconnectHost());
            Assert.Equal(E_RESULT.SUCCESSED, second.Next<SC_LeaveField>().eResult);
            Assert.Equal(secondJoin.actorId, first.Next<SC_ActorRemove>().actorId);
        }
    }

    [Fact]
    public void ARelayRecordReachesTheOtherPlayersOfTheFieldByteForByte()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        var (elsewhere, otherArcher, _) = Entry.Play(_sandbox.Servers, "loner");
        using (first)
        using (second)
        using (elsewhere)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            Entry.Join(elsewhere, otherArcher.charNo, mapIndex: 1005);
            // Takes the spawn notices off both queues, so that the relay is the next packet for
            // the second player and Quiet is meaningful for the first.
            second.Next<SC_ActorSpawn>();
            first.Next<SC_ActorSpawn>();
            byte[] record = [0x07, 0x00, 0xFF, 0x10, 0x00, 0x00, 0x80, 0x3F, 0x2A];
            first.Send(new CS_RelayAll { dataLen = (ushort)record.Length, data = record });
            var relayed = second.Next<CS_RelayAll>();
            Assert.Equal(record, relayed.data);
            Assert.Equal(record.Length, relayed.dataLen);
            // The sender gets no echo, and a player on map 1005 hears nothing.
            Assert.True(first.Quiet());
            Assert.True(elsewhere.Quiet(100));
        }
    }
}
