/*
 * Sends the cheat type as an int, followed by the command text.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A developer cheat command.</summary>
public sealed class CS_Cheat : Packet
{
    public E_CHEAT_TYPE cheatType;

    /// <summary>The command line.</summary>
    public string cmd = "";

    public CS_Cheat()
        : base((ushort)CSID.CS_Cheat)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Unsafe.As views the enum's own storage as an int without converting it, so E_CHEAT_TYPE
        // must stay four bytes wide.
        se.Serialize(ref Unsafe.As<E_CHEAT_TYPE, int>(ref cheatType));
        se.Serialize(ref cmd);
    }
}
