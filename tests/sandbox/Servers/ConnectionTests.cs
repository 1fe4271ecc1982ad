/*
 * Exercises how a player's connection to the sandbox servers ends and what can bring it back, over
 * real sockets. xUnit builds a new instance for each test, so InitializeAsync gives every test its
 * own running servers and two seeded logins. A test logs in through Entry.Play, keeps the
 * reconnect info handed out there, breaks or moves the connection, and then offers that info on a
 * new socket through Reconnect. What separates the cases is how the first connection went: a cut
 * leaves the key valid, while a requested close or a second login makes it worthless.
 */
using System.Net.Sockets;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class ConnectionTests : IAsyncLifetime
{
    private SandboxFixture _sandbox = null!;
    /// <summary>
    /// Master number of the "archer" account. The server-side helpers and the inquiry after a
    /// server change name the player by it, not by login or character number.
    /// </summary>
    private long _archer;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _archer = _sandbox.SeedArcherAndMage("archer").MasterNo;
        // The "mage" login is seeded with the same pair of characters, so tests that need a second
        // player pick its second one with characterAt: 1.
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Opens a fresh socket and makes the key and pass its first packet, then waits for the answer.
    /// The client is returned even when the answer is a refusal, because callers go on to read the
    /// field's packets or wait for the close; they own it and must dispose it.
    /// </summary>
    private static WireClient Reconnect(int port, SC_ReconnectInfo info, out SC_Reconnect answer)
    {
        var client = new WireClient(port);
        client.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass });
        answer = client.Next<SC_Reconnect>();
        return client;
    }

    [Fact]
    public void AfterACutSocketTheKeyBringsThePlayerBackIntoItsFieldWithItsActors()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        var (watcher, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (watcher)
        {
            int port = _sandbox.Servers.Game[0].Port;
            var join = Entry.Join(client, archer.charNo);
            var watcherJoin = Entry.Join(watcher, mage.charNo);
            // The spawns caused by the two joins are read here. Left in place, the watcher's could
            // be mistaken for the archer's return further down.
            watcher.Next<SC_ActorSpawn>();
            client.Next<SC_ActorSpawn>();
            _sandbox.Servers.CutSocket(_archer);
            client.UntilClosed();
            // A lost connection is announced with isConnect false besides the actor's removal. The
            // test of a proper close expects the removal without this notice.
            Assert.Equal((archer.charNo, false), ReconnectNotice(watcher));
            Assert.Equal(join.actorId, watcher.Next<SC_ActorRemove>().actorId);

            using var back = Reconnect(port, info, out var answer);
            // The request carries only key and pass, so map 1002 has to come from what the server
            // remembered about the player.
            Assert.Equal((E_RESULT.SUCCESSED, 1002), (answer.eResult, answer.mapIndex));
            var actors = back.Next<SC_ActorList>().actorInfo;
            // The returning player keeps the actor id of its first join. Order() makes the list's
            // own order irrelevant, but the expected array still relies on the archer, who joined
            // first, having the lower id.
            Assert.Equal([join.actorId, watcherJoin.actorId], actors.Select(a => a.actorId).Order());
            Assert.Equal(join.actorId, watcher.Next<SC_ActorSpawn>().actorInfo.actorId);
            Assert.Equal((archer.charNo, true), ReconnectNotice(watcher));

            // The player is in the field again: what the watcher relays reaches it.
            watcher.Send(new CS_RelayAll { dataLen = 2, data = [1, 2] });
            Assert.Equal([1, 2], back.Next<CS_RelayAll>().data);
        }
    }

    /// <summary>
    /// Next takes a packet off the connection, so it may run only once per notice. The "is var"
    /// pattern always matches and merely names that packet so two of its fields can be returned;
    /// the default branch is never reached.
    /// </summary>
    private static (long, bool) ReconnectNotice(WireClient watcher) =>
        watcher.Next<SC_FieldReconnectUser>() is var notice ? (notice.charNo, notice.isConnect) : default;

    [Fact]
    public void AClientThatClosesProperlyIsOfflineAndItsKeyBringsNothingBack()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        var (watcher, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (watcher)
        {
            var join = Entry.Join(client, archer.charNo);
            Entry.Join(watcher, mage.charNo);
            watcher.Next<SC_ActorSpawn>();
            // This request is what makes the close a proper one. Closing the socket without it
            // counts as a lost connection, and the key would still work.
            client.Send(new Qarn_CloseNetwork());
            client.UntilClosed();
            // Gone for good: the others see it leave with no word of a lost connection.
            Assert.Equal(join.actorId, watcher.Next<SC_ActorRemove>().actorId);
            // World is shared with the running servers, so its state is read under Sync.
            lock (_sandbox.Servers.World.Sync)
                Assert.Null(_sandbox.Servers.World.Online(_archer));
            using var stale = Reconnect(_sandbox.Servers.Game[0].Port, info, out var answer);
            Assert.Equal(E_RESULT.FAILED_WRONG_CONNECTPASS, answer.eResult);
        }
    }

    [Fact]
    public void AWrongReconnectKeyOrPassIsRefusedAndClosed()
    {
        var (client, _, info) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // One half of the pair is right in each case: first the key is one too high with the
            // correct pass, then the key is correct with a wrong pass. Both must match for a
            // reconnect.
            foreach (var (key, pass) in new[] { (info.reconnectKey + 1, info.reconnectPass), (info.reconnectKey, "WRONG") })
            {
                using var other = Reconnect(_sandbox.Servers.Game[0].Port, new SC_ReconnectInfo { reconnectKey = key, reconnectPass = pass }, out var answer);
                Assert.Equal(E_RESULT.FAILED_WRONG_CONNECTPASS, answer.eResult);
                other.UntilClosed();
            }
            // The failed attempts used this player's key and pass, yet its own connection has to
            // stay open.
            Assert.False(client.Closed);
        }
    }

    [Fact]
    public void ASecondLoginEjectsTheFirstClientAndItsKey()
    {
        var (first, _, info) = Entry.Play(_sandbox.Servers, "archer");
        using (first)
        {
            // The second login goes only as far as the inquiry, without selecting a character, and
            // that already ejects the first client.
            var (second, _, _) = Entry.Inquire(_sandbox.Servers, "archer");
            using (second)
            {
                Assert.Equal(E_RESULT.FAILED_LOGIN_DUPLICATE, first.Next<SC_DisconnectedFromServer>().eReason);
                first.UntilClosed();
                // If the old key survived the ejection, the first client could come straight back
                // and the two would keep displacing each other.
                using var stale = Reconnect(_sandbox.Servers.Game[0].Port, info, out var answer);
                Assert.Equal(E_RESULT.FAILED_WRONG_CONNECTPASS, answer.eResult);
                Assert.False(second.Closed);
            }
        }
    }

    [Fact]
    public void AServerChangeIsAnsweredOnTheNewServerWithPreparedAloneAndKeepsTheCharacter()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // Index 7 names no server, 0 is the server the player is already on, and 1 is the
            // other one. Only the last answer is used for its port and pass.
            client.Send(new CS_ChangeServer { serverIndex = 7 });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, client.Next<SC_ChangeServer>().result);
            client.Send(new CS_ChangeServer { serverIndex = 0 });
            Assert.Equal(E_RESULT.SUCCESSED_SAME_SERVER, client.Next<SC_ChangeServer>().result);
            client.Send(new CS_ChangeServer { serverIndex = 1 });
            var change = client.Next<SC_ChangeServer>();
            Assert.Equal((E_RESULT.SUCCESSED, _sandbox.Servers.Game[1].Port, "127.0.0.1"), (change.result, (int)change.serverPort, change.serverIp));
            // The client asks the old server to close, as it does before every move.
            client.Send(new Qarn_CloseNetwork());
            client.UntilClosed();

            using var moved = new WireClient(change.serverPort);
            // The pass from the change answer takes the place of a login on the new server. An
            // inquiry is otherwise answered with SC_InquiryUserInfo, so the Quiet check below
            // makes sure nothing follows the prepared packet.
            moved.Send(new CS_InquiryUserInfo { masterNo = _archer, szConnectPass = change.connectPass });
            Assert.Equal(E_RESULT.SUCCESSED, moved.Next<SC_ChangedServerIsPrepared>().result);
            Assert.True(moved.Quiet());
            // No character is selected on this connection, so the join works only if the selection
            // came along from the old server. Map 1004 differs from the usual 1002, which lets the
            // reconnect answer show that the new server's field is meant.
            Entry.Join(moved, archer.charNo, mapIndex: 1004);

            // The pass was for one connection, and the reconnect key still works, now on the new server.
            moved.Session.Close();
            using var back = Reconnect(change.serverPort, info, out var answer);
            Assert.Equal((E_RESULT.SUCCESSED, 1004), (answer.eResult, answer.mapIndex));
        }
    }

    [Fact]
    public void AServerChangeToAServerThatIsDownIsRefusedAndThePlayerStays()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            _sandbox.Servers.TakeDown(1);
            client.Send(new CS_ChangeServer { serverIndex = 1 });
            var change = client.Next<SC_ChangeServer>();
            // A refused change hands out no pass, and the join that follows shows the player can
            // carry on where it was.
            Assert.Equal((E_RESULT.FAILED_NOT_READY, ""), (change.result, change.connectPass));
            Entry.Join(client, archer.charNo);
        }
    }

    [Fact]
    public void ALoginEjectsTheFirstClientAlsoFromAnotherServer()
    {
        var (first, _, _) = Entry.Play(_sandbox.Servers, "archer");
        using (first)
        {
            first.Send(new CS_ChangeServer { serverIndex = 1 });
            var change = first.Next<SC_ChangeServer>();
            using var moved = new WireClient(change.serverPort);
            moved.Send(new CS_InquiryUserInfo { masterNo = _archer, szConnectPass = change.connectPass });
            moved.Next<SC_ChangedServerIsPrepared>();

            var (second, _, _) = Entry.Inquire(_sandbox.Servers, "archer");
            using (second)
            {
                // The notice has to arrive on the connection to the second server, since that is
                // where the player went with its pass.
                Assert.Equal(E_RESULT.FAILED_LOGIN_DUPLICATE, moved.Next<SC_DisconnectedFromServer>().eReason);
                moved.UntilClosed();
                Assert.False(second.Closed);
            }
        }
    }

    [Fact]
    public void ABadClientLosesOnlyItsOwnConnection()
    {
        var (good, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (good)
        {
            using (var early = new WireClient(_sandbox.Servers.Game[0].Port))
            {
                // A join on a socket that has made no inquiry ends in a close, even though the
                // character number belongs to a player who is online.
                early.Send(new CS_JoinField { dwMapIndex = 1002, charNo = archer.charNo });
                early.UntilClosed();
            }
            using (var truncated = new WireClient(_sandbox.Servers.Game[0].Port))
            {
                // The body stops before the pass, which the server answers like a wrong pass
                // before it closes the socket.
                truncated.Send(new ShortInquiry());
                Assert.Equal(E_RESULT.FAILED_WRONG_CONNECTPASS, truncated.Next<SC_InquiryUserInfo>().eResult);
                truncated.UntilClosed();
            }
            Entry.Join(good, archer.charNo);
            Assert.False(good.Closed);
        }
    }

    [Fact]
    public void APlayerWhosePongsGoUnansweredGetsNoAcknowledgementUntilItComesBack()
    {
        var (client, _, info) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            _sandbox.Servers.StopAnsweringPings(_archer);
            client.Send(new QarnLib.PacketPong());
            // Waiting in quiet first gives an acknowledgement time to arrive; a count read
            // straight after the send could be zero merely because it was early.
            Assert.True(client.Quiet(400));
            Assert.Equal(0, client.PongAcks);
            client.Session.Close();
            using var back = Reconnect(_sandbox.Servers.Game[0].Port, info, out var answer);
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            // Back, its pong is acknowledged again (a ping of the server's own may be acknowledged beside it).
            back.Settle();
            Assert.True(back.PongAcks >= 1);
        }
    }

    [Fact]
    public void AServerTakenDownAndBroughtUpTakesItsPlayersBack()
    {
        var (client, archer, info) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            Entry.Join(client, archer.charNo);
            // The port is noted before the shutdown and used again after BringUp, so the server
            // has to return on the same one.
            int port = _sandbox.Servers.Game[0].Port;
            _sandbox.Servers.TakeDown(0);
            client.UntilClosed();
            // Proves that nothing listens while the server is down. Dispose matters only if the
            // connect unexpectedly succeeds.
            Assert.Throws<SocketException>(() => new TcpClient("127.0.0.1", port).Dispose());
            _sandbox.Servers.BringUp(0);
            using var back = Reconnect(port, info, out var answer);
            Assert.Equal((E_RESULT.SUCCESSED, 1002), (answer.eResult, answer.mapIndex));
            // Nobody else was in the field, so a single actor means the player came back once and
            // left no double behind.
            Assert.Single(back.Next<SC_ActorList>().actorInfo);
        }
    }

    /// <summary>An account inquiry cut short after its master number.</summary>
    private sealed class ShortInquiry() : Packet((ushort)CSID.CS_InquiryUserInfo)
    {
        /// <summary>
        /// A field and not a constant, because Serialize takes it by reference.
        /// </summary>
        private long _masterNo = 100001;

        public override void SerializeBody(Serializer se) => se.Serialize(ref _masterNo);
    }
}
