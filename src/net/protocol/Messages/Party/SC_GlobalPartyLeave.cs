using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>One member or bot left a party.</summary>
public sealed class SC_GlobalPartyLeave : Packet
{
    public long joinKey;

    /// <summary>0 when a bot left.</summary>
    public long charNo;

    /// <summary>When the character number is 0: the bot that left.</summary>
    public uint charNoIs0ThenThisIsBotActorId;

    public PartyWithdrawReason reason;

    public SC_GlobalPartyLeave()
        : base((ushort)CSID.SC_GlobalPartyLeave)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        se.Serialize(ref charNo);
        se.Serialize(ref charNoIs0ThenThisIsBotActorId);
        se.Serialize(ref Unsafe.As<PartyWithdrawReason, byte>(ref reason));
    }
}
