using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The records of the players of a field that a newcomer is sent: the area each last entered, and the seconds left of
/// the attack state in which a hit between characters of the two realms holds both for ten seconds.
/// </summary>
public sealed class PlayerRecordTests : IAsyncLifetime
{
    private const uint ContestedField = 5001;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start(clock: _clock);

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private (WireClient Client, long CharNo, uint ActorId) Enter(string loginId, E_REALM realm)
    {
        var servers = _sandbox.Servers;
        servers.SeedCharacter(servers.SeedAccount(loginId), realm, new CharacterRow
        {
            CharIndex = realm == E_REALM.EMPIRE ? 1000110u : 1000002u,
            Nick = loginId,
            Level = 50,
        });
        var (client, character, _) = Entry.Play(servers, loginId);
        uint actorId = Entry.Join(client, character.charNo, ContestedField).actorId;
        client.TakeAll();
        return (client, character.charNo, actorId);
    }

    /// <summary>The holding seconds of each player record a client joining the field now is sent, by nickname.</summary>
    private Dictionary<string, byte> Newcomer(string loginId, E_REALM realm) =>
        Records(loginId, realm).ToDictionary(info => info.userNick, info => info.attackStateHoldingSecs);

    private List<PlayerActorInfo> Records(string loginId, E_REALM realm)
    {
        var servers = _sandbox.Servers;
        servers.SeedCharacter(servers.SeedAccount(loginId), realm, new CharacterRow
        {
            CharIndex = realm == E_REALM.EMPIRE ? 1000110u : 1000002u, Nick = loginId, Level = 50,
        });
        var (client, character, _) = Entry.Play(servers, loginId);
        using (client)
        {
            // The join ends with whether mail waits, after the players already there; its answers wait for its save.
            client.Keep<SC_MailBoxStatus>(CSID.SC_MailBoxStatus);
            client.Send(new CS_JoinField { dwMapIndex = ContestedField, charNo = character.charNo });
            return [.. client.TakeThrough<SC_MailBoxStatus>().OfType<SC_ActorSpawn>().Select(spawn => spawn.actorInfo.infoDetail).OfType<PlayerActorInfo>()];
        }
    }

    [Fact]
    public void AHitBetweenTheRealmsHoldsBothInTheirAttackStateForTenSecondsAsNewcomersAreTold()
    {
        var (blade, bladeNo, bladeActor) = Enter("blade", E_REALM.EMPIRE);
        var (arrow, arrowNo, arrowActor) = Enter("arrow", E_REALM.ALLIANCE);
        using (blade)
        using (arrow)
        {
            var (bystander, _, _) = Enter("bystander", E_REALM.EMPIRE);
            using (bystander)
            {
                // Nobody has fought yet.
                Assert.All(Newcomer("early", E_REALM.EMPIRE).Values, secs => Assert.Equal(0, secs));

                // The blade stands on the archer and strikes until a hit lands; a miss holds no one.
                Pos3D at;
                lock (_sandbox.Servers.World.Sync)
                    at = _sandbox.Servers.World.OnlineCharacter(arrowNo)!.Position;
                blade.Send(new CS_CharacterMove { charNo = bladeNo, stPos = at, stPosTarget = at });
                bool landed = false;
                for (int i = 0; i < 40 && !landed; i++)
                {
                    _clock.Advance(TimeSpan.FromSeconds(1 / CombatReferee.HITS_PER_SECOND));
                    CombatTests.Paced(_sandbox.Servers, () => blade.Send(CombatTests.Report(bladeActor, arrowActor)));
                    landed = blade.TakeAll(200).OfType<SC_ActorAttack>().Any(hit => hit.victimActorId == arrowActor);
                }
                Assert.True(landed, "no hit of the blade landed on the archer");

                var fresh = Newcomer("fresh", E_REALM.ALLIANCE);
                Assert.Equal(((byte)10, (byte)10, (byte)0), (fresh["blade"], fresh["arrow"], fresh["bystander"]));

                // The seconds left are rounded up, and the state ends ten seconds after the hit.
                _clock.Advance(TimeSpan.FromSeconds(6.5));
                var later = Newcomer("later", E_REALM.ALLIANCE);
                Assert.Equal(((byte)4, (byte)4), (later["blade"], later["arrow"]));
                _clock.Advance(TimeSpan.FromSeconds(3.5));
                var last = Newcomer("last", E_REALM.ALLIANCE);
                Assert.Equal(((byte)0, (byte)0), (last["blade"], last["arrow"]));
            }
        }
    }

    [Fact]
    public void ANewcomerIsToldTheAreaEachPlayerLastEnteredAndNoneAfterItLeftIt()
    {
        var (blade, bladeNo, _) = Enter("blade", E_REALM.EMPIRE);
        using (blade)
        {
            Assert.Equal(0, Records("early", E_REALM.ALLIANCE).Single(r => r.userNick == "blade").areaIndex);
            uint wolfGrounds = ContestedField * 10000 + 2;
            void Report(E_REGION_ACTION action)
            {
                int seen = _sandbox.Servers.RequestsSeen(CSID.CS_CharacterRegion);
                blade.Send(new CS_CharacterRegion { charNo = bladeNo, regionType = E_REGION_TYPE.AREA, regionIndex = wolfGrounds, regionAction = action });
                Assert.True(SpinWait.SpinUntil(() => _sandbox.Servers.RequestsSeen(CSID.CS_CharacterRegion) > seen, TimeSpan.FromSeconds(5)));
            }

            Report(E_REGION_ACTION.ENTER);
            Assert.Equal((int)wolfGrounds, Records("fresh", E_REALM.ALLIANCE).Single(r => r.userNick == "blade").areaIndex);
            Report(E_REGION_ACTION.EXIT);
            Assert.Equal(0, Records("later", E_REALM.ALLIANCE).Single(r => r.userNick == "blade").areaIndex);
        }
    }
}
