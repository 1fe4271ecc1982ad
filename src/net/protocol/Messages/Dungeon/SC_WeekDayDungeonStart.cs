/*
 * Carries the entry result, the character's place in the dungeon, and the tickets and balances
 * left.
 */
using QarnLib;

namespace Share;

/// <summary>Places the character into the weekday dungeon.</summary>
public sealed class SC_WeekDayDungeonStart : Packet
{
    public E_RESULT result;
    public uint mapIndex;
    public long charNo;
    public uint actorId;
    public Pos3D startPos;

    /// <summary>Tickets after entry.</summary>
    public TicketSyncInfo ticketInfo;

    public long remainCoin;
    public long remainCharCash;
    public long remainUserCash;
    public long remainOpal;
    public long remainHonor;

    public SC_WeekDayDungeonStart()
        : base((ushort)CSID.SC_WeekDayDungeonStart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // No branch on the result follows, unlike in SC_WeekDayDungeonInfo, so the whole body
        // travels after a failure too.
        se.Serialize(ref mapIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref actorId);
        startPos.Serialize(se);
        ticketInfo.Serialize(se);
        // Five longs in a row: the compiler can't catch a swapped pair, which would show one
        // balance as another.
        se.Serialize(ref remainCoin);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        se.Serialize(ref remainOpal);
        se.Serialize(ref remainHonor);
    }
}
