using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Another user acted on the guild.</summary>
public sealed class SC_GuildActionDelivery : Packet
{
    public E_GUILD_ACTION_DELIVERY action;
    public long guildNo;

    /// <summary>User number of the acting user.</summary>
    public long reqUserNo;

    public SC_GuildActionDelivery()
        : base((ushort)CSID.SC_GuildActionDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref Unsafe.As<E_GUILD_ACTION_DELIVERY, byte>(ref action));
        se.Serialize(ref guildNo);
        se.Serialize(ref reqUserNo);
    }
}
