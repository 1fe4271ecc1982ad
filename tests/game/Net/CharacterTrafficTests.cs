/*
 * Checks the character messages of the game connection: the resurrection request with its lock,
 * the revival cool time and the status lists of the presets. Answers go through Receive, which
 * takes the same path as a message off the wire, while the conversions are called directly on
 * PacketFlow.
 */
using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

public class CharacterTrafficTests : ConnectionFixture
{
    /// <summary>
    /// Serialises the packet, queues it on the game actor and runs the pump, so the handler is done
    /// when this returns and the caller can assert at once. The packet must fit in 4096 bytes.
    /// </summary>
    private void Receive(Session session, Packet packet)
    {
        var buffer = new byte[4096];
        packet.Serialize(new SerializerWriter(buffer));
        GameActor.PushPacket(session, packet.Id, buffer);
        GameActor.Update();
    }

    [Theory]
    [InlineData(E_RESULT.SUCCESSED)]
    [InlineData(E_RESULT.FAILED)]
    public void TheResurrectionAnswerFreesTheRequestAndHandsItsCodeToTheSubscriber(E_RESULT result)
    {
        var session = OpenGameSession();
        var codes = new List<E_RESULT>();
        void Seen(E_RESULT code) => codes.Add(code);
        PacketFlow.OnSCCharacterResurrect += Seen;
        try
        {
            PacketFlow.Send_CharacterResurrect(default, default, 9);
            Assert.True(PacketLock<CS_CharacterResurrect>.IsLock);
            Receive(session, new SC_CharacterResurrect { result = result, remainCharCash = 5, remainUserCash = 6 });
            Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
            Assert.Equal([result], codes);
        }
        finally
        {
            // The event is static and would otherwise keep this list's handler into later tests.
            PacketFlow.OnSCCharacterResurrect -= Seen;
        }
    }

    /// <summary>
    /// No answer comes, so only time can free the lock: it still holds at 4.9 s and is gone at 5.1
    /// s.
    /// </summary>
    [Fact]
    public void AnUnansweredResurrectionRequestIsFreedAfterFiveSeconds()
    {
        PacketFlow.Send_CharacterResurrect(default, default, 0);
        Host.RunFor(4.9);
        Assert.True(PacketLock<CS_CharacterResurrect>.IsLock);
        Host.RunFor(0.2);
        Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
    }

    [Theory]
    [InlineData(1500, 1.5f)]
    [InlineData(0, 0f)]
    [InlineData(30000, 30f)]
    public void TheRevivalCoolTimeArrivesInMillisecondsAndIsKeptInSeconds(int milliseconds, float seconds) =>
        Assert.Equal(seconds, PacketFlow.RevivalCooltimeSeconds(milliseconds), 4);

    [Fact]
    public void EachPresetsStatusListIsReplacedAndMissingListsAreMade()
    {
        var data = new CharacterObjectData();
        // Preset 0 starts with three values and receives two, so a copy into the old list would
        // leave a trailing 9. Preset 1 gets a new list, and preset 2, for which nothing came,
        // stays null.
        data.StatusValues[0] = [9f, 9f, 9f];
        data.StatusExtraValues[0] = [9f];
        StatusList[] lists =
        [
            new() { totalAttackPoint = 10, totalDefencePoint = 20, statArr = [1f, 2f] },
            new() { totalAttackPoint = 30, totalDefencePoint = 40, statArr = [3f] },
        ];
        PacketFlow.ApplyStatusLists(data, lists);
        Assert.Equal([[1f, 2f], [3f], null], data.StatusValues);
        Assert.Equal([[10f, 20f], [30f, 40f], null], data.StatusExtraValues);
    }
}
