using Ostrel.DataTypes;

namespace Ostrel.DataTypes;

/// <summary>One chat line of "TBL_PK_MESSAGE" that a class may post on killing or on being killed.</summary>
[Table("TBL_PK_MESSAGE")]
public class PkMessageData
{
    public enum MessageType
    {
        Kill = 0,
        Dead = 1,
        Count = 2,
    }

    /// <summary>Character class index.</summary>
    [CSVFieldInfo("character_index")]
    public int CharacterIndex { get; set; }

    [CSVFieldInfo("type")]
    public MessageType Type { get; set; }

    /// <summary>Text id of the line.</summary>
    [CSVFieldInfo("message")]
    public int Message { get; set; }
}
