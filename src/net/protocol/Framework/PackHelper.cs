/*
 * Lets a message read or write an enumeration field with one and the same call, since the
 * direction lies in the Serializer. The type of the ref argument picks the overload, and the
 * overload alone fixes the width at one byte or a four-byte int, whatever base type the
 * enumeration declares. Both ends must agree on that width, because no overload writes a marker
 * for it. No overload checks for a defined member either, so a reader can receive E_REALM 200 and
 * has to handle it.
 */
using QarnLib;

namespace Share;

/// <summary>
/// Puts protocol enumerations on the wire at their fixed widths. Each overload converts the value to its wire width,
/// serializes the temporary and converts the result back, so writing keeps only the bits that travel. One-byte values
/// read back widened without sign: a realm read from the byte 255 is 255, not -1.
/// </summary>
public static class PackHelper
{
    /// <summary>
    /// The enumeration is int-based but travels as one byte, so 300 would be sent as 300 - 256 =
    /// 44. The assignment back also runs when writing, which would leave 44 in the sender's own
    /// field.
    /// </summary>
    public static void Serialize(Serializer se, ref E_REALM eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_REALM)v; }
    /// <summary>
    /// This enumeration is byte-based, so the casts lose nothing; the temporary is still needed
    /// because a ref to an enumeration cannot be passed as a ref byte.
    /// </summary>
    public static void Serialize(Serializer se, ref E_GUILD_CATEGORY eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_GUILD_CATEGORY)v; }
    public static void Serialize(Serializer se, ref E_GUILD_JOIN_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_GUILD_JOIN_TYPE)v; }
    public static void Serialize(Serializer se, ref E_ARENA_LEAGUE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_ARENA_LEAGUE)v; }
    public static void Serialize(Serializer se, ref E_ARENA_MATCH_RESULT eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_ARENA_MATCH_RESULT)v; }
    public static void Serialize(Serializer se, ref E_ARENA_REWARD_WHY eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_ARENA_REWARD_WHY)v; }
    public static void Serialize(Serializer se, ref E_ARENA_REWARD_STATUS eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_ARENA_REWARD_STATUS)v; }
    public static void Serialize(Serializer se, ref E_PRESET_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_PRESET_TYPE)v; }
    public static void Serialize(Serializer se, ref E_CHAT_MSG_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_CHAT_MSG_TYPE)v; }
    public static void Serialize(Serializer se, ref E_CHAT_MSG_FORMAT_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_CHAT_MSG_FORMAT_TYPE)v; }
    /// <summary>
    /// Needs the int: EVENT_AREA is 1000, which one byte would cut to 232.
    /// </summary>
    public static void Serialize(Serializer se, ref E_REGION_TYPE eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_REGION_TYPE)v; }
    public static void Serialize(Serializer se, ref E_REGION_ACTION eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_REGION_ACTION)v; }
    public static void Serialize(Serializer se, ref HostObjective eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (HostObjective)v; }
    /// <summary>
    /// Int-based but sent as one byte, which holds its values 0 and 1; a new member above 255 would
    /// need a wider field.
    /// </summary>
    public static void Serialize(Serializer se, ref KillMobRewardType eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (KillMobRewardType)v; }
    /// <summary>
    /// Values up to TYPE_MAX, 20, would fit a byte, yet the field takes four; narrowing it on one
    /// end would shift whatever is read after it.
    /// </summary>
    public static void Serialize(Serializer se, ref FIELD_STATE eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (FIELD_STATE)v; }
    public static void Serialize(Serializer se, ref E_FIELD_JOIN_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_FIELD_JOIN_TYPE)v; }
    public static void Serialize(Serializer se, ref PlayerControlType eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (PlayerControlType)v; }
    public static void Serialize(Serializer se, ref E_REWARD_WHY eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_REWARD_WHY)v; }
    public static void Serialize(Serializer se, ref E_GUILD_DONATION_METHOD_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_GUILD_DONATION_METHOD_TYPE)v; }
    /// <summary>
    /// Service ids such as LIVE, 1206, do not fit a byte.
    /// </summary>
    public static void Serialize(Serializer se, ref E_LOGIN_SERVICE_ID eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_LOGIN_SERVICE_ID)v; }
    /// <summary>
    /// The int keeps sign and range: -1 and 9999 read back unchanged, where one byte would give 255
    /// and 15.
    /// </summary>
    public static void Serialize(Serializer se, ref E_LOGIN_MEM_TYPE eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_LOGIN_MEM_TYPE)v; }
    public static void Serialize(Serializer se, ref QUEST_CANCEL_REASON eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (QUEST_CANCEL_REASON)v; }
    public static void Serialize(Serializer se, ref QUEST_TARGET eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (QUEST_TARGET)v; }
    public static void Serialize(Serializer se, ref E_RANK_INDEX eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_RANK_INDEX)v; }
    public static void Serialize(Serializer se, ref E_RANK_ADJUST_STATE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_RANK_ADJUST_STATE)v; }
    public static void Serialize(Serializer se, ref E_OS_TYPE eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_OS_TYPE)v; }
    public static void Serialize(Serializer se, ref E_MARKET eVal) { byte v = (byte)eVal; se.Serialize(ref v); eVal = (E_MARKET)v; }
    public static void Serialize(Serializer se, ref E_PRICE_TYPE eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_PRICE_TYPE)v; }
    public static void Serialize(Serializer se, ref E_SPECIALIZE_SEQ eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_SPECIALIZE_SEQ)v; }
    /// <summary>
    /// Four bytes carry the code whole, sign included, with none of the cutting of the one-byte
    /// overloads.
    /// </summary>
    public static void Serialize(Serializer se, ref E_RESULT eVal) { int v = (int)eVal; se.Serialize(ref v); eVal = (E_RESULT)v; }
}
