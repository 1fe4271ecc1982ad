/*
 * Static entry points for infiltration: handlers for start, match and quest progress packets, a
 * packet factory and a match command. The bodies are empty and the factory returns null.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Infiltration
{
    public static void SC_InfiltrationStartInThisField(SC_InfiltrationStartInThisField packet)
    {
    }

    public static void SC_InfiltrationStartForParty(SC_InfiltrationStartForParty packet)
    {
    }

    public static void SC_InfiltrationJoinMatchTrans(SC_InfiltrationJoinMatchTrans packet)
    {
    }

    public static void SC_InfiltrationQuestProgress(SC_InfiltrationQuestProgress packet)
    {
    }

    /// <summary>
    /// Both keys are long, so the compiler won't notice them swapped; the character number comes
    /// first.
    /// </summary>
    public static CS_InfiltrationStartForParty? Create_CS_InfiltrationStartForPartyPacket(long characterNumber, long joinKey) => null;

    public static void CS_InfiltrationJoinMatchTrans(E_MATCH_CMD matchCmd, uint mapIndex)
    {
    }
}
