/*
 * Supplies the client version number for packets as a long, constantly zero.
 */
namespace Ostrel;

public static class VelkClientVer
{
    public static long GetVerForPacket() => 0;
}
