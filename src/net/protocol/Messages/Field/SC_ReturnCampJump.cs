/*
 * Carries the outcome of a return camp jump, then the target map and area, then the reason for the
 * jump.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Moves the character to a return camp.</summary>
public sealed class SC_ReturnCampJump : Packet
{
    public E_RESULT eResult;
    public uint mapIndex;

    /// <summary>Scene id × 10000 + area number.</summary>
    public uint returnCampAreaIndex;

    public ReturnCampJumpReason reason;

    public SC_ReturnCampJump()
        : base((ushort)CSID.SC_ReturnCampJump)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref mapIndex);
        se.Serialize(ref returnCampAreaIndex);
        // Reinterprets the enum's storage as one byte, so ReturnCampJumpReason has to stay a
        // byte-sized enum.
        se.Serialize(ref Unsafe.As<ReturnCampJumpReason, byte>(ref reason));
    }
}
