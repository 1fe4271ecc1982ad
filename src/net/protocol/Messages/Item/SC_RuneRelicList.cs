using QarnLib;

namespace Share;

/// <summary>The rune slots of a character.</summary>
public sealed class SC_RuneRelicList : Packet
{
    /// <summary>The most rune slots that one message carries.</summary>
    public enum Define
    {
        MAX_SLOTS_IN_PACKET = 35,
    }

    public E_RESULT result;
    public long charNo;
    public int numOfSlots;
    public RuneSlot[] slots = [];

    /// <summary>Relic and position as int16, then the item serial.</summary>
    private const int RuneSlotBytes = 12;

    public SC_RuneRelicList()
        : base((ushort)CSID.SC_RuneRelicList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        int n = Sequences.Count(se, ref numOfSlots, slots.Length, RuneSlotBytes);
        if (se.IsReading())
            slots = new RuneSlot[n];
        for (int i = 0; i < n; i++)
            slots[i].SerializeFrom(se);
    }
}
