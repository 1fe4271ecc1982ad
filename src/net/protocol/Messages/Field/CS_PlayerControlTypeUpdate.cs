/*
 * Reports the control type and the auto-quest flag together, so a change to either is sent along
 * with the current value of the other.
 */
using QarnLib;

namespace Share;

/// <summary>Reports how the player now controls the character.</summary>
public sealed class CS_PlayerControlTypeUpdate : Packet
{
    public PlayerControlType controlType;
    public bool isAutoQuest;

    public CS_PlayerControlTypeUpdate()
        : base((ushort)CSID.CS_PlayerControlTypeUpdate)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref controlType);
        se.Serialize(ref isAutoQuest);
    }
}
