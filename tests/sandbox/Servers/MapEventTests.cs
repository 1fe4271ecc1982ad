/*
 * Checks what a field tells its players: which map events have run, and where a character stands
 * after joining. Each test enters with seeded characters, joins fields over the wire and reads the
 * answers. TakeThrough collects traffic up to the wanted packet, so field packets arriving in
 * between do not upset the checks. The join-spot test also compares the answer with the position
 * the world holds.
 */
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The map events a field runs on the server's word, and where a map starts the characters that join it.</summary>
public sealed class MapEventTests : IAsyncLifetime
{
    // The sample's first field, whose event file lists events 1 to 8.
    private const uint Plain = Ostrel.Sandbox.Game.SandboxRules.FIRST_MAP_EMPIRE;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// One client triggers events and the other watches, so what is read is the field's broadcast
    /// and not a reply to the sender.
    /// </summary>
    [Fact]
    public void AnEventRunsOnceForTheWholeFieldAndItsRecordIsReplayed()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            // Set up before the joins, ahead of any packet the later reads look for.
            second.Keep<SC_MapEventInvoked>(CSID.SC_MapEventInvoked);
            second.Keep<SC_ShowMeAllInvokedMapEvents>(CSID.SC_ShowMeAllInvokedMapEvents);
            Entry.Join(first, archer.charNo, Plain);
            Entry.Join(second, mage.charNo, Plain);
            // Only the first 4 and the 6 should be broadcast. The repeated 4 and the unlisted 404
            // lie between them, so if either went out, the second read would find it instead of 6.
            first.Send(new CS_MapEventInvoked { mapEventId = 4 });
            first.Send(new CS_MapEventInvoked { mapEventId = 4 });
            first.Send(new CS_MapEventInvoked { mapEventId = 404 });
            first.Send(new CS_MapEventInvoked { mapEventId = 6 });
            var run = second.TakeThrough<SC_MapEventInvoked>().OfType<SC_MapEventInvoked>().Single();
            Assert.Equal(4, run.mapEventId);
            Assert.Equal(6, second.TakeThrough<SC_MapEventInvoked>().OfType<SC_MapEventInvoked>().Single().mapEventId);

            // The record lists each event once, in the order they ran, for a client that asks
            // afterwards.
            second.Send(new CS_ShowMeAllInvokedMapEvents { mapIndex = Plain });
            var record = second.TakeThrough<SC_ShowMeAllInvokedMapEvents>().OfType<SC_ShowMeAllInvokedMapEvents>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, 2), (record.result, record.numOfMapEvents));
            Assert.Equal([4, 6], record.mapEvents);
            second.Send(new CS_ShowMeAllInvokedMapEvents { mapIndex = 1003 });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, second.TakeThrough<SC_ShowMeAllInvokedMapEvents>().OfType<SC_ShowMeAllInvokedMapEvents>().Single().result);
        }
    }

    [Fact]
    public void ASecondFieldStartsItsCharactersAtItsOwnStartPosition()
    {
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            var join = Entry.Join(client, archer.charNo, Ostrel.Sandbox.Game.SandboxRules.SECOND_MAP_EMPIRE);
            Assert.Equal((0f, -10f), (join.startPos.fX, join.startPos.fZ));
        }
    }

    [Fact]
    public async Task ACharacterWithAJoinSpotStandsThereOnEachJoinOfItsMapAndKeepsItAcrossARestart()
    {
        // The store's login key carries a debug: prefix before the name used to enter. After the
        // restart this row serves only for its MasterNo, which finds the online character in the
        // new world.
        var account = _sandbox.Servers.World.Accounts.FindByLogin("debug:archer")!;
        lock (_sandbox.Servers.World.Sync)
        {
            account.Users[0].Characters[0].JoinSpot = new Ostrel.Sandbox.Game.JoinSpotRow { MapIndex = Plain, X = 34f, Y = 1.25f, Z = 32f };
            // The spot is set directly on the row, so it must be saved here to survive the
            // restart.
            _sandbox.Servers.World.Accounts.Save();
        }
        await _sandbox.Restart();
        var (client, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // The spot names only Plain, so the second field must still use its own start of 0, 0,
            // -10. Returning to Plain shows that the spot is not used up by the first join.
            foreach (var (map, at) in new[] { (Plain, (34f, 1.25f, 32f)), (Ostrel.Sandbox.Game.SandboxRules.SECOND_MAP_EMPIRE, (0f, 0f, -10f)), (Plain, (34f, 1.25f, 32f)) })
            {
                // What the join before brought in after its answer (the field's monsters and nodes) is passed over.
                client.Send(new CS_JoinField { dwMapIndex = map, charNo = archer.charNo });
                var join = client.TakeThrough<SC_JoinField>().OfType<SC_JoinField>().Single();
                Assert.Equal(at, (join.startPos.fX, join.startPos.fY, join.startPos.fZ));
                Pos3D held;
                // The world's position must match the answer, or client and server would disagree
                // on where the character stands.
                lock (_sandbox.Servers.World.Sync)
                    held = _sandbox.Servers.World.Online(account.MasterNo)!.Position;
                Assert.Equal(at, (held.fX, held.fY, held.fZ));
            }
        }
    }
}
