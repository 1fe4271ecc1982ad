using Share;

namespace Ostrel.Sandbox.Tests.Servers;

public sealed class InfiltrationTests : IAsyncLifetime
{
    private const uint AllianceField = 2001;
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        _sandbox.SeedArcherAndMage("archer");
        _sandbox.SeedArcherAndMage("mage");
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static CS_InfiltrationJoinMatchTrans Ask(uint mapIndex) => new() { matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex = mapIndex };

    [Fact]
    public void BothMatchedWaitBeforeTheKeyAndEachStartsOnceIntoTheTargetWithItsQuest()
    {
        var (first, archer, _) = Entry.Play(_sandbox.Servers, "archer");
        var (second, mage, _) = Entry.Play(_sandbox.Servers, "mage", characterAt: 1);
        using (first)
        using (second)
        {
            Entry.Join(first, archer.charNo);
            Entry.Join(second, mage.charNo);
            first.TakeThrough<SC_ActorSpawn>();

            // The empire may not infiltrate its own field.
            first.Send(Ask(1001));
            Assert.Equal(E_RESULT.FAILED, first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single().result);

            first.Send(Ask(AllianceField));
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single().result);
            second.Send(Ask(AllianceField));
            var waited = second.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            Assert.Equal(E_RESULT.FAILED_JOIN_TRANS_WAITING, waited.result);
            var keyed = second.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            var partner = first.TakeThrough<SC_InfiltrationJoinMatchTrans>().OfType<SC_InfiltrationJoinMatchTrans>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, AllianceField, 10601), (keyed.result, keyed.mapIndex, keyed.questGroup));
            Assert.Equal((E_RESULT.SUCCESSED, keyed.joinKey), (partner.result, partner.joinKey));

            // A start with a key that matched another character is refused.
            second.Send(new CS_InfiltrationStartForParty { charNo = mage.charNo, joinKey = keyed.joinKey + 1 });
            Assert.Equal(E_RESULT.FAILED, second.TakeThrough<SC_InfiltrationStartForParty>().OfType<SC_InfiltrationStartForParty>().Single().eResult);

            first.Send(new CS_DisconnectHost());
            first.TakeThrough<SC_LeaveField>();
            first.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            var arrival = first.TakeThrough<SC_InfiltrationStartInThisField>();
            var joined = arrival.OfType<SC_JoinField>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, AllianceField, 10601u), (joined.eResult, joined.dwMapIndex, joined.infiltratorQuestGroupIndex));
            Assert.Equal(E_RESULT.SUCCESSED, arrival.OfType<SC_InfiltrationStartForParty>().Single().eResult);
            var started = arrival.OfType<SC_InfiltrationStartInThisField>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, archer.charNo, joined.fieldSn, 10601u), (started.eResult, started.charNo, started.fieldSn, started.infiltratorQuestGroupIndex));
            var tickets = arrival.OfType<SC_TicketSync>().Single(t => t.info.ticketType == E_TICKET_TYPE.INFILTRATION);
            Assert.Equal(2, tickets.info.tickets);

            first.Send(new CS_InfiltrationStartForParty { charNo = archer.charNo, joinKey = keyed.joinKey });
            Assert.Equal(E_RESULT.FAILED, first.TakeThrough<SC_InfiltrationStartForParty>().OfType<SC_InfiltrationStartForParty>().Single().eResult);
        }
    }
}
