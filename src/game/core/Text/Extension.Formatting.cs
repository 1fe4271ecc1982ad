/*
 * Turns vectors, colours, audio keys, reflection members, bytes and game enums into text.
 * Parameter strings use the invariant culture, so a system locale's decimal comma cannot mix with
 * the commas between values. Reward names come from one switch that hands tickets to a second;
 * both throw DataNotFoundException for a value they do not list, whereas preset names fall back to
 * an empty text.
 */
using System.Numerics;
using System.Reflection;
using Hearth;
using Share;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>"x,y,z": the form <see cref="ToVector3(string)"/> reads back.</summary>
    public static string ToParameterString(this Vector3 value) =>
        string.Format(Invariant, "{0},{1},{2}", value.X, value.Y, value.Z);

    /// <summary>"r,g,b,a" of the float channels: the form <see cref="ToColor(string)"/> reads back.</summary>
    public static string ToParameterString(this Color value) =>
        string.Format(Invariant, "{0},{1},{2},{3}", value.R, value.G, value.B, value.A);

    public static string ToParameterString(this AudioKey value) => string.Format(Invariant, "{0}", value.Key);

    /// <summary>A parameter's name, first letter upper-cased, with its type: "Count(Int32)".</summary>
    public static string ToString_FieldTitle(this ParameterInfo value) => FieldTitle(value.Name ?? "", value.ParameterType);

    public static string ToString_FieldTitle(this FieldInfo value) => FieldTitle(value.Name, value.FieldType);

    /// <summary>
    /// Two upper-case digits per byte without separators: the bytes 10 and 255 give "0AFF", an
    /// empty array gives "".
    /// </summary>
    public static string ToString_Hex(this byte[] value) => Convert.ToHexString(value);

    public static string ToDisplayString(this int[] value) => string.Join(",", value.Select(v => v.ToString(Invariant)));

    /// <summary>
    /// The ticket type is read only for TICKET; other rewards ignore it. NONE gives an empty text
    /// but an unlisted type throws, so a new reward type needs its own arm before it is displayed.
    /// </summary>
    public static string ToDisplayString(this E_REWARD_TYPE value, E_TICKET_TYPE ticketType) => value switch
    {
        E_REWARD_TYPE.NONE => "",
        E_REWARD_TYPE.COIN => "골드",
        E_REWARD_TYPE.CHAR_CASH => "루비",
        E_REWARD_TYPE.ITEM => "아이템",
        E_REWARD_TYPE.REWARD_CHARACTER_ITEM => "아이템",
        E_REWARD_TYPE.REWARD_RANDOM => "랜덤",
        E_REWARD_TYPE.PACKAGE => "팩키지",
        E_REWARD_TYPE.HONOR => "명예",
        E_REWARD_TYPE.SELECT_PACKAGE => "선택권",
        E_REWARD_TYPE.INVEN_SLOT => "인벤토리슬롯",
        E_REWARD_TYPE.RUNE_SLOT => "룬슬롯",
        E_REWARD_TYPE.EXP => "경험치",
        E_REWARD_TYPE.TICKET => TicketDisplayString(ticketType),
        E_REWARD_TYPE.REWARD_RANDOM_SET => "랜덤세트",
        E_REWARD_TYPE.CHARACTER_TITLE => "칭호",
        E_REWARD_TYPE.OPAL => "오팔",
        _ => throw new DataNotFoundException(typeof(E_REWARD_TYPE), value.ToString()),
    };

    public static string ToDisplayString(this E_PRESET_TYPE value) => value switch
    {
        E_PRESET_TYPE.EXPLORATION => "프리셋A",
        E_PRESET_TYPE.RAID => "프리셋B",
        E_PRESET_TYPE.PVP => "결투장",
        _ => "",
    };

    /// <summary>
    /// There is no empty fallback here: an unlisted ticket type makes the whole reward text throw,
    /// with the ticket value in the key.
    /// </summary>
    private static string TicketDisplayString(E_TICKET_TYPE ticketType) => ticketType switch
    {
        E_TICKET_TYPE.RAID => "레이드 티켓",
        E_TICKET_TYPE.ARENA => "결투장 티켓",
        E_TICKET_TYPE.QUEST => "퀘스트 티켓",
        E_TICKET_TYPE.DUNGEON_CLEAR => "즉시 완료권",
        E_TICKET_TYPE.INFILTRATION => "침투 티켓",
        E_TICKET_TYPE.DUNGEON => "던전 입장권",
        E_TICKET_TYPE.ELITE_DUNGEON => "정예던전 입장권",
        _ => throw new DataNotFoundException(typeof(E_REWARD_TYPE), "TICKET" + ", " + ticketType),
    };

    private static string FieldTitle(string name, Type type)
    {
        // An empty name is kept as it is, because name[0] would throw; a one-letter name works,
        // since name[1..] is then empty.
        string title = name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
        return string.Format(Invariant, "{0}({1})", title, type.Name);
    }
}
