using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>One member or bot joined a party: after the flag comes either the bot or the character, never both.</summary>
public sealed class SC_GlobalPartyJoinUpdate : Packet
{
    public long joinKey;
    public PartyType partyType;
    public E_REALM realm;
    public bool isBot;

    /// <summary>Only when a bot joined.</summary>
    public GlobalPartyBot bot;

    /// <summary>Only when a character joined.</summary>
    public GlobalPartyMember member;

    public SC_GlobalPartyJoinUpdate()
        : base((ushort)CSID.SC_GlobalPartyJoinUpdate)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        se.Serialize(ref Unsafe.As<PartyType, int>(ref partyType));
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref isBot);
        if (isBot)
            bot.Serialize(se);
        else
            member.Serialize(se);
    }
}
