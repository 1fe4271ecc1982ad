/*
 * Carries one conflict field's state, time left, points, winner and three statistics lists. The
 * order of the calls in the body method is the layout of the message, so both ends must keep it.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The state of a conflict field with the statistics of both realms, sent unasked.</summary>
public sealed class SC_ConflictFieldNoti : Packet
{
    public int conflictIndex;
    public E_CONFLICT_EVENT_STATE eventState;

    /// <summary>Seconds left in the current state.</summary>
    public int remainedSeconds;

    public int pointOfEmpire;
    public int pointOfAlliance;
    public E_REALM winRealm;
    public ConflictStat[] allianceStats = [];
    public ConflictStat[] empireStats = [];
    public BaseConquestStat[] baseConquestStats = [];

    public SC_ConflictFieldNoti()
        : base((ushort)CSID.SC_ConflictFieldNoti)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref conflictIndex);
        se.Serialize(ref Unsafe.As<E_CONFLICT_EVENT_STATE, int>(ref eventState));
        se.Serialize(ref remainedSeconds);
        se.Serialize(ref pointOfEmpire);
        se.Serialize(ref pointOfAlliance);
        PackHelper.Serialize(se, ref winRealm);
        // Alliance comes before empire here, the reverse of the points above. Both arrays have the
        // same element type, so a swap would compile yet exchange the realms' statistics.
        se.SerializeVector(ref allianceStats);
        se.SerializeVector(ref empireStats);
        se.SerializeVector(ref baseConquestStats);
    }
}
