/*
 * Carries one integer as its whole body, which tests send and compare with its echo.
 */
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

public sealed class NumberPacket : Packet
{
    public const ushort ID = 40100;

    public int Number;

    public NumberPacket()
        : base(ID)
    {
    }

    public override void SerializeBody(Serializer se) => se.Serialize(ref Number);
}
