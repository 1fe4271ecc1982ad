/*
 * Ties a user and character to a game server, a map and a state, in a fixed field order.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Where a user is now.</summary>
public struct UserInfoSummaryLive : ISerializer<UserInfoSummaryLive>
{
    public long userNo;
    public long charNo;
    public int gameServerIndex;
    public E_USER_SUMMARY_STATE summaryState;
    public int mapIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charNo);
        se.Serialize(ref gameServerIndex);
        // Reinterprets the enum in place as one byte; a wider underlying type would be only partly
        // read or written.
        se.Serialize(ref Unsafe.As<E_USER_SUMMARY_STATE, byte>(ref summaryState));
        se.Serialize(ref mapIndex);
    }
}
