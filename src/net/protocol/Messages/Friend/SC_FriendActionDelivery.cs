/*
 * Reports which friend action took place, followed by the friend record of the character
 * concerned.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Another character acted on the character's friend relations.</summary>
public sealed class SC_FriendActionDelivery : Packet
{
    public E_FRIEND_ACTION_DELIVERY action;
    public FriendMemberInfo reqFriendMember;

    public SC_FriendActionDelivery()
        : base((ushort)CSID.SC_FriendActionDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Passes the enum as a single byte in place, which requires its underlying type to be
        // byte-sized.
        se.Serialize(ref Unsafe.As<E_FRIEND_ACTION_DELIVERY, byte>(ref action));
        reqFriendMember.Serialize(se);
    }
}
