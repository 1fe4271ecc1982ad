/*
 * Shares program-wide settings and packet counters through static members that start at 0.
 */
namespace Ostrel;

public class Configuration
{
    public static void Init()
    {
    }

    /// <summary>
    /// A plain public field: ++ on a long is not atomic, so concurrent writers need Interlocked.
    /// </summary>
    public static long PacketSendNum;

    public static long PacketReceiveNum;

    public static long PacketTimeNum;

    public static long LastUsedCharacterNumber { get; set; }
}
